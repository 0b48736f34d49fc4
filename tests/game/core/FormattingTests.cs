/*
 * Checks the helpers that turn times, sizes and names into text, along with two pieces of vector
 * arithmetic. Each table row is one input with its expected result, chosen mostly at the edges
 * where a unit or a rule changes. The player supplies the clock and the localised strings that
 * several of the helpers read.
 */
using Vantor.Game.Core;

namespace Vantor.Tests.Game.Core;

public sealed class FormattingTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Cut off rather than rounded, so 59.9999 does not turn into a minute. Minutes run on past an
    /// hour: 3725 = 62 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.000")]
    [InlineData(1.0019f, "0:01.001")]
    [InlineData(59.9999f, "0:59.999")]
    [InlineData(3725f, "62:05.000")]
    public void Race_times_truncate(float seconds, string text) =>
        Assert.Equal(text, TimeUtils.SecondsToMinutesSecondsMillisecondsString(seconds));

    /// <summary>
    /// The second unit is the one directly below the first and is left out when zero: 3 days and 40
    /// minutes have no hours, so they give 3d. Weeks need more than 7 days, and a past time gets a
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData("8.05:00:00", "1w 1d")]
    [InlineData("14.00:00:00", "2w")]
    [InlineData("7.00:00:00", "7d")]
    [InlineData("3.00:40:00", "3d")]
    [InlineData("1.00:00:00", "1d")]
    [InlineData("05:07:00", "5h 7m")]
    [InlineData("01:00:00", "1h")]
    [InlineData("00:01:30", "1m 30s")]
    [InlineData("00:01:00", "1m")]
    [InlineData("-00:00:30", "-30s")]
    public void Spans_have_two_units_at_most(string span, string text) =>
        Assert.Equal(text, TimeUtils.GetTimeUntil(Time.Utc + TimeSpan.Parse(span)));

    /// <summary>
    /// Each letter of the first argument stands for one name.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("A", "A")]
    [InlineData("AB", "A and B")]
    [InlineData("ABC", "A, B and C")]
    [InlineData("ABCD", "A, B and 3 others")]
    public void Lists_of_names_become_a_phrase(string names, string phrase) =>
        Assert.Equal(phrase, LocalizedStringsConfig.Instance.FormatList([.. names.Select(name => $"{name}")]));

    /// <summary>
    /// The limit is exclusive: 359 seconds still count as online, 360 no longer do.
    /// </summary>
    [Theory]
    [InlineData(359, "Online now")]
    [InlineData(360, "Last online 6m ago")]
    public void A_player_is_online_for_six_minutes(int secondsAgo, string text) =>
        Assert.Equal(
            text,
            LocalizedStringsConfig.Instance.GetPlayerOnlineStatusString(Time.Utc.AddSeconds(-secondsAgo))
        );

    /// <summary>
    /// The unit changes before four digits would show, so 1023 is 1.0KB. The smallest long is
    /// included because negating it overflows.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0 bytes")]
    [InlineData(512, "512B")]
    [InlineData(1023, "1.0KB")]
    [InlineData(1_572_864, "1.5MB")]
    [InlineData(-2048, "-2.0KB")]
    [InlineData(long.MinValue, "-8.0EB")]
    [InlineData(long.MaxValue, "8.0EB")]
    public void Sizes_stay_under_a_thousand(long bytes, string text) =>
        Assert.Equal(text, AssetBundleDownloader.SizeSuffix(bytes));

    /// <summary>
    /// The result runs from 0 up to 360, so a quarter turn clockwise is 270 and not -90. Length
    /// plays no part, and a zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(1, 0, 0, -1, 270)]
    [InlineData(2, 2, 1, 1, 0)]
    [InlineData(0, 0, -1, -1, 0)]
    public void Full_circle_angles_run_counter_clockwise(float x1, float y1, float x2, float y2, float degrees) =>
        Assert.Equal(degrees, MathUtils.Angle360(new Vector2(x1, y1), new Vector2(x2, y2)), 1e-3f);

    /// <summary>
    /// The segment runs along x from 0 to 10, so y and z drop out and x is clamped to its ends.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    [InlineData(12, 10)]
    public void A_point_projects_onto_a_segment_and_no_further(float x, float projected) =>
        Assert.Equal(
            new Vector3(projected, 0f, 0f),
            MathUtils.ProjectPointOnLineSegment(Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(x, 5f, 1f))
        );
}
