/*
 * Photographs the cars on a real starting grid and gathers the pictures into contact sheets.
 * `Walk` first puts the catalogue's ready-made pictures on sheets, then makes one sheet by day and
 * one by night, which `CloseUps` fills from a track of each type. `CloseUps` opens a practice
 * race, takes over the view with its own camera, and stands, shoots and removes one car after
 * another. `Previews` has to run first, because it loads the vehicle configs.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;
using Vantor.Tools.Driving;
using Vantor.Tools.Scripts;
using Vantor.Tools.Showcase;

namespace Vantor.Tools.Touring;

/// <summary>Every car close up, by day and by night with its lamps lit, one large picture a body style, and the catalogue's pictures.</summary>
public static class CarSheets
{
    private const int Columns = 6;
    private const int CellWidth = 400;
    private const int CellHeight = 260;
    private const float DisplayWheelSpeed = 540f;

    /// <summary>
    /// The tracks supply the light: `Walk` takes the second name of each pair for the night sheet
    /// and the first for the day sheet.
    /// </summary>
    private static readonly (TrackType Type, string Day, string Night)[] Tracks =
    [
        (TrackType.Arcade, "first-lap", "neon-knot"),
        (TrackType.Motorsport, "harbour-ring", "midnight-grand-prix"),
    ];

    public static void Walk(Driver driver)
    {
        Previews(driver);
        foreach (var isNight in (ReadOnlySpan<bool>)[false, true])
        {
            // One sheet is shared by both track types, so a car valid for both appears on it
            // twice, once on each track.
            var sheet = new ContactSheet(Columns);
            foreach (var (type, day, night) in Tracks)
                CloseUps(driver, type, isNight ? night : day, isNight, sheet);
            sheet.Save(driver, isNight ? "cars-night" : "cars-day");
        }
    }

    private static void Previews(Driver driver)
    {
        driver.Await(VehicleConfigs.Load());
        var sheet = new ContactSheet(Columns);
        foreach (var vehicle in VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles)
        {
            var picture = driver.App.Content.Load<Texture>(vehicle.PreviewTextureReference);
            sheet.Add($"{vehicle.Identifier} {vehicle.FullName}", picture, driver);
        }
        sheet.Save(driver, "cars-previews");

        var lineUps = new ContactSheet(2);
        foreach (var size in (ReadOnlySpan<int>)[5, 7])
        {
            var picture = driver.App.Content.Load<Texture>($"{CarContent.LineUps}motorsport-{size}-car");
            lineUps.Add($"motorsport-{size}-car", picture, driver);
        }
        lineUps.Save(driver, "cars-line-ups");
    }

    // Each car stands on the first grid slot in turn; the first of each style is also shown large.
    private static void CloseUps(Driver driver, TrackType type, string track, bool isNight, ContactSheet sheet)
    {
        driver.Await(PracticeRace.On(track, laps: 1));
        var camera = driver.Add(new Camera { Order = 1, Far = 3000f });
        // The race brings its own cameras; with them off, only the one added here is left enabled.
        foreach (var other in driver.App.Scenes.FindAll<Camera>().Where(other => other != camera))
            other.Enabled = false;
        TrackEnvironment.Required.SetFogAndShadowDistance(
            TrackController.Required.TrackTypeConfig,
            close: true,
            instant: true
        );

        // Sorted by grid position, so that the lowest one is used whatever order the spawnpoints
        // are listed in.
        var slot = TrackController
            .Required.StartTrackPiece.RaceSpawnpoints.OrderBy(point => point.Position)
            .First()
            .Node;
        // Starts empty on each call, so a style gets its large pictures once per track type and
        // time of day.
        var styles = new HashSet<string>();
        foreach (
            var vehicle in VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles.Where(vehicle =>
                vehicle.ValidTrackTypes.Contains(type)
            )
        )
        {
            // Car, lamps, wheel spinner and capture all hang from this stand, so destroying it at
            // the end of the turn clears the slot for the next car.
            var stand = driver.Add(new Node("Stand")).At(slot.Position, slot.Rotation);
            var car = driver.Await(
                vehicle.InstantiateAsync(VehicleConfig.ModelType.InGame, isInGame: true, isNight, stand)
            );
            car.Require<InGameVehicleModel>().NightThemeLights?.SetActive(isNight);
            if (isNight)
                stand.AddChild(Headlamps());

            Look(driver, camera, stand, yaw: 218f, pitch: 13f, distance: 7.2f);
            sheet.Add(
                $"{vehicle.Identifier} {vehicle.FullName}",
                driver.App.Host.Renderer.Capture(camera, CellWidth, CellHeight)
            );

            var style = driver.Await(StyleOf(vehicle));
            // `Add` returns false for a style already met, which skips the large pictures for
            // later cars of that style.
            if (styles.Add(style))
            {
                Look(driver, camera, stand, yaw: 232f, pitch: 9f, distance: 6.4f);
                Save(driver, camera, $"cars-{(isNight ? "night" : "day")}-{style}");
                // Side on, the car rolls its wheels as a car on show does: the rims are caught mid-turn.
                var model = car.Require<InGameVehicleModel>();
                // Added only after the first large picture, so the wheels are still there; the two
                // steps inside `Look` then turn them before the side view is saved.
                stand.AddChild(new TutorialVehicleWheelSpinner(model.Wheels, DisplayWheelSpeed).Node);
                stand.Add(new TutorialVehicleCapture { Name = $"{vehicle.Identifier}-side" });
                Look(driver, camera, stand, yaw: 270f, pitch: 3f, distance: 7.5f);
                Save(driver, camera, $"cars-side-{(isNight ? "night" : "day")}-{style}");
            }
            stand.Destroy();
            driver.Step();
        }
    }

    /// <summary>
    /// The style is read from the car's template, which is held only until the method returns; the
    /// string outlives it.
    /// </summary>
    private static async Task<string> StyleOf(VehicleConfig vehicle)
    {
        using var template = App.Current.Content.Load<CarTemplate>(vehicle.AssetConfig.IngameModelAssetReference);
        return (await template).Model.Style;
    }

    /// <summary>
    /// Sits 2 above and 1 ahead of the stand's origin, tilted 14 degrees down onto the road in
    /// front of the car.
    /// </summary>
    private static Light Headlamps() =>
        new Light
        {
            Color = Color.Hex(0xFFF3D6),
            Intensity = 1.7f,
            Range = 48f,
            SpotAngle = 64f,
        }.At(new Vector3(0f, 2f, 1f), Quaternion.Euler(14f, 0f, 0f));

    /// <summary>
    /// Circles a point 0.6 above the stand, with yaw counted from the car's own heading: 180 looks
    /// at its nose, 218 is 38 degrees off that, 270 is square on to its side. A pitch of 13 at
    /// distance 7.2 raises the camera by about 1.6, to 2.2 above the stand. The two steps let the
    /// new pose take effect before a capture.
    /// </summary>
    private static void Look(Driver driver, Camera camera, Node stand, float yaw, float pitch, float distance)
    {
        var target = stand.ToWorldPoint(new Vector3(0f, 0.6f, 0f));
        var back = stand.Rotation * Quaternion.Euler(pitch, yaw, 0f) * Vector3.Forward * distance;
        camera.FieldOfView = 38f;
        camera.Near = 0.2f;
        camera.Node.Position = target - back;
        camera.Node.LookAt(target);
        driver.Step(2);
    }

    /// <summary>
    /// Captures straight from the given camera at 1280 by 720. The folder is created if it isn't
    /// there yet, and a picture of the same name is overwritten.
    /// </summary>
    private static void Save(Driver driver, Camera camera, string name) =>
        File.WriteAllBytes(
            Path.Combine(Directory.CreateDirectory(driver.ShotFolder).FullName, name + ".png"),
            driver.App.Host.Renderer.Capture(camera, 1280, 720).ToPng()
        );
}
