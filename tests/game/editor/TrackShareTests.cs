/*
 * Checks the share link's exact text: the track's code in the path, then a letter for the place of
 * sharing and the sharer's ID.
 */
using Vantor.Game.Core;
using Vantor.Game.Editor.Share;

namespace Vantor.Tests.Game.Editor;

public sealed class TrackShareTests
{
    [Theory]
    [InlineData(TrackShare.Source.Upload, "u")]
    [InlineData(TrackShare.Source.RaceFinished, "e")]
    [InlineData(TrackShare.Source.TrackInfo, "t")]
    public void A_link_names_the_track_where_it_was_shared_from_and_who_shared_it(
        TrackShare.Source source,
        string letter
    )
    {
        using var player = new Player();

        Assert.Equal(
            $"{SupportConfig.Instance.SiteRoot}/track/abc123?s={letter}&u=P7",
            TrackShare.LinkOf("abc123", source, "P7")
        );
    }

    [Fact]
    public void A_source_without_a_letter_is_refused()
    {
        using var player = new Player();

        // The cast lets an undeclared value through the compiler, and the method must throw
        // instead of building a link without a letter.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrackShare.LinkOf("abc123", (TrackShare.Source)3, "P7"));
    }
}
