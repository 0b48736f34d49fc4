/*
 * Checks how PageTemplates.Fill turns a template and a language's words into a page. Two tests
 * hand it a template, a language and a dictionary of words; the last gives it the shipped pages
 * folder and one template file, and gets back the pages keyed by language.
 */
using Vantor.Server.Pictures;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class PageTemplateTests
{
    /// <summary>
    /// {{lang}} is filled from the second argument, so the dictionary needs to hold only the text.
    /// </summary>
    [Theory]
    [InlineData("Race & win", "<p lang=\"fr\">Race &amp; win</p>")]
    [InlineData("<b>Bold</b>", "<p lang=\"fr\">&lt;b&gt;Bold&lt;/b&gt;</p>")]
    [InlineData("Say \"hi\"", "<p lang=\"fr\">Say &quot;hi&quot;</p>")]
    [InlineData("It's „ours“ — Ünïcödé", "<p lang=\"fr\">It's „ours“ — Ünïcödé</p>")]
    public void Words_go_into_a_page_as_text_and_never_as_markup(string words, string page) =>
        Assert.Equal(
            page,
            PageTemplates.Fill(
                "<p lang=\"{{lang}}\">{{text}}</p>",
                "fr",
                new Dictionary<string, string> { ["text"] = words }
            )
        );

    [Fact]
    public void A_language_that_lacks_a_word_of_a_page_is_named_with_the_word()
    {
        var error = Assert.Throws<InvalidDataException>(() =>
            PageTemplates.Fill(
                "<h1>{{title}}</h1><p>{{body}}</p>",
                "nl",
                new Dictionary<string, string> { ["title"] = "T" }
            )
        );

        // The quotes are part of the match, so nl cannot be found by chance inside another word of
        // the message.
        Assert.Contains("\"nl\"", error.Message);
        Assert.Contains("\"body\"", error.Message);
    }

    [Fact]
    public void Every_shipped_language_has_every_page_and_every_word_of_it()
    {
        var folder = Path.Combine(FixtureContent.Shipped, "server", "pages");
        var languages = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order();

        foreach (var template in Directory.GetFiles(folder, "*.html"))
        {
            var pages = PageTemplates.Fill(folder, template);
            // The languages come from the names of the *.json files, so a page that lacks one of
            // them, or has one more, fails here.
            Assert.Equal(languages, pages.Keys.Order());
            Assert.Contains(PageTemplates.Original, pages.Keys);
        }
    }
}
