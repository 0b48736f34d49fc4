/*
 * Checks PluralRule, which sorts a count into the grammatical category whose wording a language
 * uses for it. One theory runs the same boundary counts through each language and compares the
 * whole row of answers at once. A separate test covers the lowest long, which has no positive
 * counterpart.
 */
using Vantor.Engine.Localisation;

namespace Vantor.Tests.Engine.Localisation;

public sealed class PluralRuleTests
{
    /// <summary>
    /// The expected rows below match these by position, so adding a count here means adding a word
    /// to each row. The teens and 111 and 112 are here because Slavic rules treat them apart from
    /// 1, 2, 21 and 22. The negative counts show that the sign is ignored: -22 sorts as 22.
    /// </summary>
    private static readonly long[] Counts = [0, 1, 2, 4, 5, 11, 12, 14, 21, 22, 25, 101, 111, 112, 1_000_000, -1, -22];

    /// <summary>
    /// Some rows differ in a single place. French takes 0 as one, Spanish and French set a million
    /// apart as many, and Polish takes 21 as many where Russian takes it as one. The row for es-CL
    /// equals that for es, so a region without a rule of its own uses its language's.
    /// </summary>
    [Theory]
    //                         0     1    2     4     5     11    12    14    21    22    25    101   111   112   1e6   -1   -22
    [InlineData(
        "en",
        "one other",
        "other one other other other other other other other other other other other other other one other"
    )]
    [InlineData(
        "de",
        "one other",
        "other one other other other other other other other other other other other other other one other"
    )]
    [InlineData(
        "nl",
        "one other",
        "other one other other other other other other other other other other other other other one other"
    )]
    [InlineData(
        "bg",
        "one other",
        "other one other other other other other other other other other other other other other one other"
    )]
    [InlineData(
        "hu",
        "one other",
        "other one other other other other other other other other other other other other other one other"
    )]
    [InlineData(
        "es",
        "one many other",
        "other one other other other other other other other other other other other other many one other"
    )]
    [InlineData(
        "es-CL",
        "one many other",
        "other one other other other other other other other other other other other other many one other"
    )]
    [InlineData(
        "fr",
        "one many other",
        "one one other other other other other other other other other other other other many one other"
    )]
    [InlineData(
        "cs",
        "one few other",
        "other one few few other other other other other other other other other other other one other"
    )]
    [InlineData(
        "sk",
        "one few other",
        "other one few few other other other other other other other other other other other one other"
    )]
    [InlineData("ru", "one few many", "many one few few many many many many one few many one many many many one few")]
    [InlineData("uk", "one few many", "many one few few many many many many one few many one many many many one few")]
    [InlineData("pl", "one few many", "many one few few many many many many many few many many many many many one few")]
    [InlineData(
        "ja",
        "other",
        "other other other other other other other other other other other other other other other other other"
    )]
    public void Each_language_sorts_the_boundary_counts_into_its_own_categories(
        string language,
        string categories,
        string expected
    )
    {
        var rule = PluralRule.For(language);

        // The order of the categories is checked too, not just which ones there are.
        Assert.Equal(categories, string.Join(" ", rule.Categories).ToLowerInvariant());
        Assert.Equal(expected, string.Join(" ", Counts.Select(count => rule.Of(count))).ToLowerInvariant());
        // The general category is the fallback for a missing form, so it must be one that the
        // language uses.
        Assert.Contains(rule.General, rule.Categories);
    }

    /// <summary>
    /// Negating long.MinValue does not fit in a long, so a rule that first took the absolute value
    /// would fail. The number ends in 08, which Russian sorts under many.
    /// </summary>
    [Fact]
    public void The_largest_debt_is_counted_without_overflowing() =>
        Assert.Equal(PluralCategory.Many, PluralRule.For("ru").Of(long.MinValue));
}
