/*
 * Checks world content by loading it into a headless game: themes with their paints and preview
 * pictures, decorations with their variants, and advertising boards that change with a vehicle
 * brand. The test framework constructs the class anew for each test, so every test gets its own
 * game and disposes of it afterwards. The constructor registers the world content first, then
 * waits for the brand configurations, which the board test reads through their shared instance.
 */
using Vantor.Art.Scenery;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Tests.Game.Track.World;

public sealed class WorldContentTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public WorldContentTests()
    {
        WorldContent.AddTo(_game.App.Content);
        _game.Await(VehicleBrandConfigs.Load());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_theme_has_its_configuration_and_its_pictures()
    {
        var content = _game.App.Content;
        var themes = WorldThemeConfig.Instance;
        Assert.Same(themes.GetWorldTheme(themes.DefaultThemeName), themes.DefaultTheme);
        foreach (var meta in themes.WorldThemes)
        {
            var theme = _game.Await(content.Load<InGameWorldThemeConfig>(meta.InGameArcadeConfig).Task);

            Assert.Equal(meta.Name, theme.InternalName);
            // Only paints that a theme names and the recipes lack fail here; recipe paints that
            // the theme leaves out are allowed.
            Assert.Empty(theme.SceneryPaints.Keys.Except(SceneryRecipe.ReadPaints(content.Files).Keys));
            Assert.True(content.Exists(meta.PreviewSprite));
            Assert.Equal(16f / 9f, _game.Await(content.Load<Texture>(meta.SmallPreviewSprite).Task).Aspect, 0.01f);
        }
    }

    [Fact]
    public void Every_decoration_has_the_variants_that_the_catalogue_promises_and_each_can_be_built()
    {
        var files = _game.App.Content.Files;
        foreach (var config in files.ReadJson<WorldPieceConfig[]>("pieces/decorations.json"))
        {
            Assert.Equal(config.NumberOfVariants, SceneryRecipe.Read(files, config.AssetName).Variants.Length);
            // Variants are numbered from 1, so the count itself is the last valid number.
            for (var variant = 1; variant <= config.NumberOfVariants; variant++)
            {
                // Make returns a factory, and the trailing call builds the node.
                var node = DecorationTemplates.Make(files, config.AssetName, "Night", variant, lowQuality: false)();
                Assert.Equal(config.IsTutorialPiece, node.Require<DecorationPiece>().TerrainObjects.Length == 0);
            }
        }
    }

    [Fact]
    public void A_brand_takes_over_the_boards_that_it_has_advertisements_for()
    {
        var brands = VehicleBrandConfigs.Instance;
        var altrex = brands.GetBrandConfig("Altrex")!;
        MeshRenderer[] boards = [Board("BannerA"), Board("BannerC"), new(null, new Material())];
        // This board has no advertisement material to start with, so the component names its
        // location; it is also inactive, yet must still be branded.
        boards[2].With(new BrandingLocationIdentifier("BannerB", boards[2])).Inactive();
        var branding = new EnvironmentBranding(_game.Add(new Node().Containing(boards)));

        // With ads off, BannerC, which falls back to its default ad, ends up disabled, while the
        // two boards with Altrex ads stay enabled.
        branding.EnableDisableAds(false);
        branding.ApplyBranding(altrex);
        Assert.Equal(
            [altrex.GetAdMaterial("BannerA"), brands.GetDefaultAd("BannerC"), altrex.GetAdMaterial("BannerB")],
            boards.Select(board => board.Material)
        );
        Assert.Equal([true, false, true], boards.Select(board => board.Enabled));

        branding.ApplyBranding(null);
        Assert.Same(brands.GetDefaultAd("BannerA"), boards[0].Material);
        Assert.Equal([boards[0].Node, boards[1].Node], branding.GetAdObjects());

        MeshRenderer Board(string identifier) => new(null, brands.GetDefaultAd(identifier)!);
    }
}
