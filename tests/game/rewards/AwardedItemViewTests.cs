/*
 * Checks how AwardedItemConfig turns a prize into a view, a name and a picture, and how those
 * views behave on screen. No player is signed in: the constructor loads only the vehicle and track
 * piece catalogues that the lookups need. Tests that need a view on screen go through ShowView, or
 * through Show where they use the members of GenericAwardedItemUI, while Picture serves those that
 * only ask whether a picture exists.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Tests.Game.Rewards;

public sealed class AwardedItemViewTests : IDisposable
{
    private readonly Player _player = new();

    public AwardedItemViewTests()
    {
        // Both catalogues must be in before a test runs, as the tests read their Instance
        // directly.
        _player.Await(VehicleConfigs.Load());
        _player.Await(WorldPieceConfigs.Load());
    }

    private static AwardedItemConfig Config => AwardedItemConfig.Instance;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Each row holds the type as the prize data spells it, the exact view class, the name shown
    /// and whether a picture is expected. A new kind of prize needs a row here.
    /// </summary>
    public static TheoryData<string, Type, string, bool> Kinds =>
        new()
        {
            { "currency", typeof(GenericAwardedItemUI), "Coins", true },
            { "gacha_currency", typeof(GenericAwardedItemUI), "Keys", true },
            { "trophies", typeof(GenericAwardedItemUI), "Trophies", true },
            { "crate", typeof(GenericAwardedItemUI), "Crate", true },
            { "player_icon", typeof(IconAwardedItemUI), "Player Icon", true },
            { "racing_club_points", typeof(RaceClubPointsAwardedItemUI), "Club Points", true },
            { "vehicle_rarity", typeof(Vantor.Game.Garage.Awards.VehicleOfRarityAwardedItemUI), "Vehicle", false },
            { "real_item", typeof(RealItemAwardedItemUI), "Prize", true },
            // Named by a detail that these prizes lack, so without a picture.
            { "vehicle", typeof(GachaVehicleAwardedItemUI), "Vehicle", false },
            {
                "vehicle_upgrade",
                typeof(Vantor.Game.Garage.Awards.VehicleUpgradeAwardedItemUI),
                "Upgrade Points",
                false
            },
            { "track", typeof(GenericAwardedItemUI), "Track Piece", false },
            { "world_theme", typeof(WorldThemeAwardedItemUI), "Track Location", false },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_prize_has_its_view_its_name_and_a_picture_unless_it_has_none(
        string type,
        Type view,
        string name,
        bool hasPicture
    )
    {
        // Every kind is given the same name detail, which only the player icon can use: it is no
        // track piece or theme, and a vehicle is looked up by its identifier instead.
        var prize = Prizes.Of(type, 5, false, ("name", "icon_03"));

        // The config returns a function that builds the view, hence the second pair of brackets.
        // IsType wants the exact class, so a derived view would fail.
        Assert.IsType(view, Config.GetUIPrefabForAward(prize)());
        Assert.Equal(name, Config.GetAwardTypeName(prize));
        using var picture = Config.GetIconTextureForItem(prize);
        // A prize without a picture still gets a loaded handle, whose Sprite is null, so callers
        // need not treat it as a failure or wait for it.
        Assert.True(picture.IsLoaded);
        Assert.Equal(hasPicture, picture.Sprite is not null);
    }

    [Fact]
    public void Named_things_that_the_catalogues_lack_have_no_picture_and_a_track_piece_is_reported()
    {
        // The names that should be found are taken from the catalogues themselves, so the test
        // holds when their content changes.
        var vehicle = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[0].Identifier;
        var piece = WorldPieceConfigs.Instance.PieceConfigs.First(config => config.IsTrack).AssetName;
        var theme = WorldThemeConfig.Instance.DefaultThemeName;

        Assert.NotNull(Picture(Prizes.Of("vehicle", 1, false, ("identifier", vehicle))));
        Assert.NotNull(Picture(Prizes.Of("track", 1, false, ("name", piece))));
        Assert.NotNull(Picture(Prizes.Of("world_theme", 1, false, ("name", theme))));
        Assert.Null(Picture(Prizes.Of("vehicle", 1, false, ("identifier", "no-such-car"))));
        Assert.Null(Picture(Prizes.Of("world_theme", 1, false, ("name", "Moon"))));
        Assert.Null(Picture(Prizes.Of("track", 1, false, ("name", "no-such-piece"))));
        // Of the three unknown names, the track piece is the one whose log entry is checked.
        Assert.Contains(_player.App.Log.History, entry => entry.Text == "Couldn't find track config no-such-piece");

        Assert.NotNull(
            Config.GetSecondarySpriteForItem(Prizes.Of("vehicle_upgrade", 40, false, ("identifier", vehicle)))
        );
        Assert.Null(Config.GetSecondarySpriteForItem(Prizes.Of("currency", 40)));
    }

    /// <summary>
    /// The picture and view lookups name the unknown number in their message, while the name lookup
    /// throws a different exception type, so a caller catching one does not catch the other.
    /// </summary>
    [Fact]
    public void A_type_the_game_does_not_know_is_refused_by_every_lookup()
    {
        var prize = Prizes.OfUnknownType(12);

        var icon = Assert.Throws<InvalidOperationException>(() => Config.GetIconTextureForItem(prize));
        var view = Assert.Throws<InvalidOperationException>(() => Config.GetUIPrefabForAward(prize));
        Assert.Equal("Invalid award type: 12", icon.Message);
        Assert.Equal("Invalid award type: 12", view.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Config.GetAwardTypeName(prize));
    }

    [Fact]
    public void A_view_shows_the_quantity_taken_and_a_second_setup_replaces_the_picture()
    {
        var view = Show(Prizes.Of("trophies", -20));
        _player.Sees("-20");
        // Kept before the second Setup, which works on the same view, so that the two pictures can
        // be compared.
        var trophies = view.PrizeImage.Sprite;

        view.Setup(Prizes.Of("gacha_currency", 2), AwardedItemSource.Race, false, false);
        _player.Sees("2").NoLongerSees("-20");
        Assert.NotNull(view.PrizeImage.Sprite);
        Assert.NotSame(trophies, view.PrizeImage.Sprite);
    }

    /// <summary>
    /// The cast inside Show also requires the icon's view to derive from GenericAwardedItemUI.
    /// </summary>
    [Fact]
    public void A_player_icon_shows_no_quantity()
    {
        var view = Show(Prizes.Of("player_icon", 7, false, ("name", "icon_03")));
        Assert.NotNull(view.PrizeImage.Sprite);
        Assert.False(_player.Shows("7"));
    }

    [Fact]
    public void Awarding_calls_back_before_it_returns_even_without_a_profile_to_credit()
    {
        var view = Show(Prizes.Of("currency", 25));
        var calls = 0;
        // The count is read straight after the call with no step between, so the callback has to
        // run inside it. A second award runs its own callback once and not the first again: 1 + 10
        // = 11.
        view.ShowItemBeingAwarded(() => calls++);
        Assert.Equal(1, calls);

        view.ShowItemBeingAwarded(() => calls += 10);
        Assert.Equal(11, calls);
    }

    /// <summary>
    /// Every prize carries the name Desert, yet only the theme shows it; a single crate shows its
    /// type name. From two upwards a crate shows its count, whereas currency shows a count even for
    /// one.
    /// </summary>
    [Theory]
    [InlineData("crate", 1, "Crate")]
    [InlineData("world_theme", 1, "Desert")]
    [InlineData("currency", 1, "1")]
    [InlineData("crate", 2, "2")]
    public void A_single_crate_or_theme_is_named_and_counted_prizes_show_their_count(
        string type,
        int quantity,
        string shown
    )
    {
        ShowView(Prizes.Of(type, quantity, details: ("name", "Desert")));
        Assert.True(_player.Shows(shown), $"{shown} on screen:\n{_player.Screen}");
    }

    [Fact]
    public void A_theme_shows_its_picture_across_the_card_and_awards_from_it()
    {
        var view = ShowView(Prizes.Of("world_theme", 1, details: ("name", "Snow")));
        var picture = view.Node.GetInTree<Image>().Single(image => image.Node.Name == "Prize image");
        // The picture may arrive some frames after Setup, so the test waits for it before
        // measuring.
        _player.Until(() => picture.Sprite is not null);

        Assert.True(_player.Shows("Snow"), $"On screen:\n{_player.Screen}");
        Assert.Equal(16f / 9f, picture.Sprite!.Aspect, 0.01f);
        Assert.True(picture.Node.Rect.Size.X > 120f, $"The picture is {picture.Node.Rect.Size.X} wide.");
        var calls = 0;
        view.ShowItemBeingAwarded(() => calls++);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// A quantity of 1 leaves ValueText null and not empty. Thousands are grouped, so 1500 is
    /// written as + 1,500.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(250, "+ 250")]
    [InlineData(1500, "+ 1,500")]
    public void A_prize_badge_writes_its_quantity_after_a_plus_unless_there_is_one(int quantity, string? shown)
    {
        var badge = new PrizeAwardUI();
        _player.Show(() => Kit.Screen(CanvasOrder.Screen, badge.Node.Align(Anchor.Center)));
        badge.Show(Prizes.Of("currency", quantity));
        _player.Wait(0.5f);

        Assert.Equal(shown, badge.ValueText);
        Assert.NotNull(badge.Node.GetInTree<Image>().Single().Sprite);
        if (shown is not null)
            Assert.True(_player.Shows(shown));
    }

    /// <summary>
    /// Throws for kinds whose view is not a GenericAwardedItemUI; those tests call ShowView.
    /// </summary>
    private GenericAwardedItemUI Show(AwardedItem prize) => (GenericAwardedItemUI)ShowView(prize);

    /// <summary>
    /// The view is put on screen first and set up afterwards. The single step then lets the screen
    /// catch up, so that callers can read it at once.
    /// </summary>
    private AwardedItemUI ShowView(AwardedItem prize)
    {
        var view = Config.GetUIPrefabForAward(prize)();
        _player.Show(() => Kit.Screen(CanvasOrder.Screen, view.Node.Align(Anchor.Center)));
        view.Setup(prize, AwardedItemSource.Race, itemBeingAwarded: true, itemHasBeenAwarded: false);
        _player.Step();
        return view;
    }

    /// <summary>
    /// The handle is released before the sprite is returned, so the result is only fit for a null
    /// check.
    /// </summary>
    private static Sprite? Picture(AwardedItem prize)
    {
        using var picture = Config.GetIconTextureForItem(prize);
        return picture.Sprite;
    }
}
