/*
 * Covers the pieces of the track list screen: the arithmetic that lays cards out in columns, the
 * card for one track, and the badge that shows a track type. The layout tests call static
 * functions with plain numbers and need no running game. The card and badge tests show the real
 * controls through a Player, which steps the game, looks for text and clicks.
 */
using Vantor.Engine.Audio;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Lists;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Track.Lists;

public sealed class TrackListTests
{
    /// <summary>
    /// The padding is half of what the columns leave free. Three cells of 300 with two gaps of 20
    /// take 940 of 1000, which leaves 30 on each side.
    /// </summary>
    [Theory]
    [InlineData(1000f, 3, 300f, 20f, 30f)]
    [InlineData(1000f, 3, 305f, 20f, 22f)] // 22.5 goes to the even neighbour
    [InlineData(1000f, 3, 303f, 20f, 26f)] // 25.5 likewise, upward
    [InlineData(300f, 1, 300f, 20f, 0f)]
    public void The_columns_are_centred_to_a_whole_unit_halves_going_to_even(
        float viewport,
        int columns,
        float cell,
        float spacing,
        float padding
    ) => Assert.Equal(padding, TrackList.CentredPadding(viewport, columns, cell, spacing));

    /// <summary>
    /// Spacing counts only between columns, so three cells of 300 fit exactly in 940 and no longer
    /// in 939. A viewport narrower than one cell still gets one column.
    /// </summary>
    [Theory]
    [InlineData(1000f, 300f, 20f, 3)]
    [InlineData(940f, 300f, 20f, 3)]
    [InlineData(939f, 300f, 20f, 2)]
    [InlineData(100f, 300f, 20f, 1)]
    public void As_many_columns_as_fit_and_never_none(float viewport, float cell, float spacing, int columns) =>
        Assert.Equal(columns, TrackList.ColumnsIn(viewport, cell, spacing));
}

public sealed class TrackCardTests : IDisposable
{
    private readonly Player _player = new();
    private readonly TrackListEntry _card = new();
    private readonly List<TrackData> _pressed = [];

    public TrackCardTests() => _player.Show(() => Kit.Screen(0, _card));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_pressed_card_clicks_and_hands_over_its_track_named_by_its_short_id_when_it_has_no_name()
    {
        var track = new TrackData
        {
            ShortID = "K7QX2",
            StoredName = "",
            NumPlays = 41,
            TrackMetadata = new TrackMetadata(),
        };
        // The callback adds to a list, so the test can tell both which track was handed over and
        // that it happened once.
        _card.Setup(track, _pressed.Add, overrideTexture: null);
        _card.IncrementPlays();
        // The second call must change nothing: 41 plays become 42, not 43.
        _card.IncrementPlays();
        _player.Step().Sees("K7QX2").Sees("42");

        _player.Click("#Track card");
        Assert.Equal([track], _pressed);
        Assert.Contains(Mixer.Current.Playing, voice => voice.Path == Sounds.Button);
    }
}

public sealed class TrackTypeBadgeTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_badge_with_a_type_of_its_own_shows_it_from_the_start_and_one_without_waits_to_be_told()
    {
        var fixedBadge = new TrackTypeDisplayUI(defaultTrackType: TrackType.Motorsport);
        var toldBadge = new TrackTypeDisplayUI();
        _player.Show(() => Kit.Screen(0, Kit.Row(fixedBadge, toldBadge)));
        _player.Step();

        // A badge made without a type holds null, not the first value of the enumeration, so it
        // cannot pass for an Arcade badge before Setup.
        Assert.Equal((TrackType.Motorsport, null), (fixedBadge.Shown, toldBadge.Shown));
        _player.Sees("Motorsport");
        Assert.False(_player.Shows("Arcade"));

        toldBadge.Setup(TrackType.Arcade);
        _player.Step().Sees("Arcade");
        // Setting up one badge must leave the other as it was.
        Assert.Equal(TrackType.Motorsport, fixedBadge.Shown);
    }
}
