/*
 * Checks the still preview in two ways. One test signs in, forces low quality, loads the front end
 * and inspects the preview controller, its capture command and its hiding; the other calls QuadFor
 * with a bare camera and checks the geometry alone.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Frontend;

/// <summary>The still start-line preview that stands in for the 3D track on a low-quality machine.</summary>
public sealed class SimplePreviewTests : ServerTest
{
    [Fact]
    public void A_low_quality_machine_shows_the_car_on_a_start_line_of_the_tracks_type_without_building_the_track()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        StartupPopups.Clear(gamer);
        // Set before the scene loads, so the front end comes up with the still preview active and
        // the 3D one inactive.
        QualityManager.Required.SetBenchmarkScore(20f);
        gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);

        var simple = FrontendSimpleEnvironmentController.Required;
        Assert.False(simple.IsLoading);
        Assert.False(FrontendEnvironmentController.Required.IsActive);
        // The fixture's tracks have no start-line pictures: the backdrop of their type, and no picture on the quad.
        Assert.True(simple.IsShowingFallback);
        Assert.False(simple.IsShowingPicture);
        Assert.NotNull(simple.GetSpawnPointForVehicle(opponentVehicle: false, Vector3.Up));
        gamer.Player.Sees("Level 1");

        // The developer's capture saves the start-line camera's view once, as the picture a track would be given.
        var capture = FrontendSimpleEnvironmentController.CapturePath;
        // A picture left by an earlier run would satisfy the read below, so it is removed first;
        // File.Delete accepts a missing file.
        File.Delete(capture);
        gamer.App.Console.Execute("CaptureStartLine");
        gamer.Player.Wait(0.2f);
        // The flag has dropped by itself after the wait, so one command gives one capture.
        Assert.False(simple.TestCapture);
        var picture = Texture.Decode(File.ReadAllBytes(capture));
        Assert.Equal(1500, picture?.Width);

        // Hiding the tab has to switch off the preview's own node, not merely a parent, hence
        // IsActiveSelf.
        FrontendUI.Required.RaceTabUI.Hide();
        Assert.False(simple.Node.IsActiveSelf);
    }

    /// <summary>
    /// The height is 2 × 30 × tan(half the field of view): 60 degrees gives 60 × 0.57735 = 34.641,
    /// and 30 degrees gives 16.077. The width is the height times the picture's aspect, so 1600 by
    /// 900 gives 61.584.
    /// </summary>
    [Theory]
    [InlineData(60f, 1500, 1500, 34.641f, 34.641f)]
    [InlineData(60f, 1600, 900, 61.584f, 34.641f)]
    [InlineData(30f, 1500, 1500, 16.077f, 16.077f)]
    public void The_picture_fills_the_view_thirty_units_ahead(
        float fieldOfView,
        int width,
        int height,
        float quadWidth,
        float quadHeight
    )
    {
        var camera = new Camera { FieldOfView = fieldOfView };
        // The camera takes its place from its node. Unrotated, it looks along +Z, so 30 units
        // ahead of z = 3 is the expected 33.
        new global::Vantor.Engine.Scenes.Node("Camera").With(camera).At(new Vector3(1f, 2f, 3f));

        var (position, rotation, scale) = FrontendSimpleEnvironmentController.QuadFor(camera, width, height);

        Assert.Equal(new Vector3(1f, 2f, 33f), position);
        Assert.Equal(Quaternion.Identity, rotation);
        Assert.Equal(quadWidth, scale.X, 0.01f);
        Assert.Equal(quadHeight, scale.Y, 0.01f);
    }
}
