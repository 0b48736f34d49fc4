/*
 * Assembles the menu's node tree in code. Build makes one orbit camera, two car slots and two
 * friendly race framings, hands those same objects to the preview's controller and then hangs them
 * under the root beside the interface screens. SimplePreview repeats the pattern with cars,
 * cameras and a controller of its own, so the two previews share no nodes. An object has to be
 * both given to its controller and placed in the tree. FrontendUI climbs to the top of this tree
 * and searches it by interface, so a pop-up that it should find must stand somewhere under this
 * root.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Splines;
using Vantor.Game.Garage;
using Vantor.Game.Racing.Cameras;
using Vantor.Game.Remote;
using Vantor.Game.Rewards;
using Vantor.Game.Social;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;

namespace Vantor.Game.Frontend;

/// <summary>The menu: its interface, the 3D preview of the current event's track and the pieces that they share.</summary>
public static class FrontendScene
{
    public const string Name = "Frontend";

    /// <summary>
    /// Horizontal distance of the camera path from the middle of the slot; the height is set apart
    /// from it, so changing one leaves the other alone.
    /// </summary>
    private const float PathRadius = 6.5f;
    private const float PathHeight = 2.2f;
    private const int PathPoints = 8;
    /// <summary>
    /// Turns the whole ring of points. With eight points 45 degrees apart, the path runs through
    /// 40, 85, 130 and so on to 355 degrees.
    /// </summary>
    private const float FirstPointDegrees = 40f;

    public static Node Build()
    {
        // Made first, because both slots and the preview's controller take this one camera.
        var orbit = OrbitCamera();
        var (player, playerNode) = SpawnPoint("Player car");
        var (opponent, opponentNode) = SpawnPoint("Opponent car");
        // Both slots get the same camera and the same name, so the index, 0 for the player and 1
        // for the opponent, is the only argument that tells them apart.
        player.Setup(orbit, 0, "frontend");
        opponent.Setup(orbit, 1, "frontend");
        var (framing0, framing1) = (FriendlyFraming(), FriendlyFraming());
        var preview = new FrontendEnvironmentController(player, opponent, orbit, framing0, framing1);
        var simple = SimplePreview();

        return new Node(Name)
            .With(new FrontendStartup(), new FrontendController())
            .Containing(
                new Node("Preview")
                    .With(preview, new TrackIntroCamera())
                    .Containing(playerNode, opponentNode, orbit, framing0, framing1),
                simple,
                new FrontendUI(),
                new ProfileUI(),
                new GachaPopupUI(),
                new ToyScanUI(),
                new BarcodeEntryUI(),
                new BarcodeHelpUI(),
                new ARGarage(),
                new PhotoCaptureUI(),
                new WebPopupUI(),
                new DailyPrizeUI(),
                new InboxUI(),
                new Garage.Vehicles.VehicleSelectionUI(),
                new RealItemClaimUI(),
                new RealItemInfoUI(),
                new RacingClubJoinUI(),
                new PrizePopupUI(),
                new DooberController(),
                new GachaCurrencyAwardUI(),
                RemoteControlTab.Build(),
                SocialWindows.Build()
            );
    }

    // The low-quality backdrop: the start-line views of both track types, a picture in front of them, and two cars.
    private static Node SimplePreview()
    {
        var (motorsport, arcade) = (new FrontendStartLineCameras(), new FrontendStartLineCameras());
        var (player, playerNode) = SpawnPoint("Simple player car");
        var (opponent, opponentNode) = SpawnPoint("Simple opponent car");
        var (motorsportBackdrop, arcadeBackdrop) = (StartLineBackdrops.Motorsport(), StartLineBackdrops.Arcade());
        // Unlit, free of fog and without a shadow, so that the scene's lighting leaves the
        // picture's colours alone; double-sided, so that it shows whichever way the quad faces.
        var picture = new MeshRenderer(
            Shapes.Quad(1f, 1f),
            new Material
            {
                Shading = Shading.Unlit,
                IsFogged = false,
                IsDoubleSided = true,
            }
        )
        {
            CastsShadow = false,
        };
        // The picture starts switched off. The controller is given its renderer rather than this
        // node, and nothing in this class switches it on.
        var quad = new Node("Start-line picture").With(picture);
        quad.SetActive(false);
        var controller = new FrontendSimpleEnvironmentController(
            motorsport,
            arcade,
            player,
            opponent,
            motorsportBackdrop,
            arcadeBackdrop,
            picture
        );
        return new Node("Simple preview")
            .With(controller)
            .Containing(motorsport, arcade, playerNode, opponentNode, motorsportBackdrop, arcadeBackdrop, quad);
    }

    private static VehicleOrbitCamera OrbitCamera()
    {
        // A blend time of zero makes this camera cut in rather than glide. Its priority of 30 is
        // below the 40 of the friendly race framings, which start disabled.
        var lens = new VirtualCamera
        {
            FieldOfView = 50f,
            Priority = 30,
            BlendSeconds = 0f,
        };
        var orbit = new VehicleOrbitCamera(lens) { FocalPoint = new Vector2(0.12f, 0.18f) };
        // The node needs no variable, since Build places it in the tree through the orbit
        // component attached here. The field of view is read from the lens, so the 50 is written
        // once.
        new Node("Orbit camera").With(lens, orbit, new HorizontalFieldOfViewCamera(lens.FieldOfView));
        return orbit;
    }

    // A slot that the preview moves onto the grid, with the closed path that the camera circles it on.
    private static (GarageVehicleSpawnPoint Slot, Node Node) SpawnPoint(string name)
    {
        // What the camera looks at: a point 0.6 above the slot's origin, so a camera at the path's
        // height of 2.2 looks slightly down on the car.
        var lookAt = new Node("Look at").At(Vector3.Up * 0.6f);
        var points = new ControlPoint[PathPoints];
        for (var i = 0; i < PathPoints; i++)
        {
            // The sum is done in floats, so no step is rounded: point 2 lies at 40 + 360 * 2 / 8 =
            // 130 degrees. The last point is at 355, and the closed spline joins it to the first,
            // which is why the first is not repeated.
            var around =
                Quaternion.Euler(0f, FirstPointDegrees + 360f * i / PathPoints, 0f) * Vector3.Forward * PathRadius;
            // The turn is about the vertical axis and leaves the point at height zero, so the
            // height is put in afterwards. The points share one look-at node, which keeps the car
            // as the target all the way round.
            points[i] = new ControlPoint(around.WithY(PathHeight)) { Metadata = new SplineLookAtMetadata(lookAt) };
        }

        var vehicle = new Node("Vehicle");
        var activator = new GarageVehicleSpawnPointActivator();
        var slot = new GarageVehicleSpawnPoint(
            new Spline(points, isClosed: true),
            vehicle,
            activator,
            new Node("Vehicle select camera")
        );
        // The tree takes the very path, vehicle, activator and camera node that the slot refers
        // to; new ones here would leave the slot working on nodes outside the scene.
        var node = new Node(name)
            .With(slot)
            .Containing(
                lookAt,
                new Node("Camera path").With(slot.Spline),
                vehicle,
                new Node("Pickable").With(activator),
                slot.VehicleSelectCamera
            );
        return (slot, node);
    }

    /// <summary>
    /// Called twice by Build, so that each framing has its own node and can be moved and enabled
    /// separately. It starts disabled.
    /// </summary>
    private static VirtualCamera FriendlyFraming()
    {
        var camera = new VirtualCamera
        {
            FieldOfView = 50f,
            Priority = 40,
            Enabled = false,
        };
        new Node("Friendly race framing").With(camera, new HorizontalFieldOfViewCamera(camera.FieldOfView));
        return camera;
    }
}
