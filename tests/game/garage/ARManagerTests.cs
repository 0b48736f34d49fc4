/*
 * Checks how ARManager finds a surface in the modelled room, stands content on it and holds it
 * there. The constructor builds a session origin with the camera inside it, adds both to a test
 * player and calls Begin. A test then calls StartPlacingObject, turns the camera with Aim or
 * AimAlong, which also step a frame, and reads the manager's state and the nodes. The scale is
 * carried by the session origin, so a point of the room appears at the origin's position plus the
 * point times the scale.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Game.Garage;
using static Vantor.Game.Garage.ARManager.ScanningState;

namespace Vantor.Tests.Game.Garage;

public sealed class ARManagerTests : IDisposable
{
    private static readonly Vector3 Eye = new(0f, 1.5f, -1.8f);

    private readonly Player _player = new();
    private readonly Node _origin = new("Session origin");
    private readonly VirtualCamera _camera = new();
    /// <summary>
    /// Starts far from the room's middle, so content and surface can't meet by chance.
    /// </summary>
    private readonly Node _content = new Node("Content").At(new Vector3(50f, 0f, 50f));
    private readonly ARManager _manager;

    public ARManagerTests()
    {
        _manager = new ARManager(_origin, _camera, new Atmosphere());
        _origin.Containing(new Node("Camera").At(Eye).With(_camera));
        _player.Add(new Node("AR").With(_manager).Containing(_origin, _content));
        _manager.Begin();
    }

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(16f)]
    public void Content_is_shown_on_the_surface_the_camera_aims_at_facing_the_camera(float scale)
    {
        // Hidden after placing has begun, so that finding it active later proves the manager
        // showed it on reaching a surface.
        _manager.StartPlacingObject(_content, scale);
        _content.SetActive(false);
        Aim(ModelledRoom.Table.Centre);

        Assert.Equal(PlacingObject, _manager.CurrentState);
        Assert.True(_content.IsActiveSelf);
        var tableShownAt = _origin.Position + ModelledRoom.Table.Centre * scale;
        Assert.True(Vector3.Distance(tableShownAt, _content.Position) < 1e-3f);
        Assert.Equal(new Vector3(scale), _origin.LocalScale);

        // Height is dropped so that the facing is judged on the ground alone. A dot product above
        // 0.999 allows about 2.5 degrees of error.
        var toCamera = (_camera.Node.Position - _content.Position).WithY(0f).Normalized;
        Assert.True(Vector3.Dot(_content.Forward, toCamera) > 0.999f);
    }

    /// <summary>
    /// The last column is a flag: 0 means at the aim, anything else pulled in. The third row
    /// divided by its scale of 16 is 0.2 by 0.1, the same size in the room as the second.
    /// </summary>
    public static TheoryData<float, float, float, float> Footprints =>
        new()
        {
            // Half-size across the ground in the content's metres, the scale, and where it must stand on the table,
            // aimed at the table's far left corner: a small car stands at the aim, a larger one is pulled in from both
            // edges, and one longer than the table is deep stands in the middle of its depth.
            { 0f, 0f, 1f, 0f },
            { 0.2f, 0.1f, 1f, 1f },
            { 3.2f, 1.6f, 16f, 1f },
            { 0.2f, 0.6f, 1f, 1f },
        };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void Content_with_a_size_stands_whole_on_the_surface_however_near_its_edge_it_is_aimed(
        float halfWidth,
        float halfLength,
        float scale,
        float pulledIn
    )
    {
        var table = ModelledRoom.Table;
        _manager.ObjectFootprint = new Vector2(halfWidth, halfLength);
        _manager.StartPlacingObject(_content, scale);
        // One centimetre inside the corner on both axes, so the aim still meets the table.
        var corner = table.Centre + new Vector3(-table.Size.X / 2f + 0.01f, 0f, table.Size.Y / 2f - 0.01f);
        Aim(corner);
        // The first step may move and scale the origin, and Aim works from where the origin and
        // camera are now, so the aim is taken again.
        Aim(corner);

        Assert.Equal(PlacingObject, _manager.CurrentState);
        // Undoes the origin's position, turn and scale in order to compare in the room's metres.
        var standsAt = _origin.Rotation.Inverted * (_content.Position - _origin.Position) / scale;
        var turn = _origin.Rotation.Inverted * _content.Rotation;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f)])
        {
            // The footprint is in the content's metres and so is divided by the scale too: 3.2 at
            // a scale of 16 reaches 0.2 from the middle.
            var edge = standsAt + turn * new Vector3(x * halfWidth, 0f, z * halfLength) / scale - table.Centre;
            Assert.InRange(MathF.Abs(edge.X), 0f, table.Size.X / 2f + 1e-3f);
            // Content longer than the table is deep must overhang, so its depth is checked by its
            // middle further down.
            if (halfLength / scale * 2f < table.Size.Y)
                Assert.InRange(MathF.Abs(edge.Z), 0f, table.Size.Y / 2f + 1e-3f);
        }
        if (pulledIn == 0f)
            Assert.True(Vector3.Distance(corner, standsAt) < 1e-3f);
        else
            Assert.True(Vector3.Distance(corner, standsAt) > 0.05f);
        if (halfLength / scale * 2f >= table.Size.Y)
            Assert.Equal(table.Centre.Z, standsAt.Z, 3);
    }

    [Fact]
    public void Aiming_off_every_surface_leaves_the_content_and_says_whether_one_was_found()
    {
        _manager.StartPlacingObject(_content, 1f);
        _content.SetActive(false);
        AimAlong(Vector3.Up);
        // Before any surface has been found the state is LookingForSurface and the content stays
        // hidden. Once one has been found, aiming away gives PlacingObjectNotTargetingPlane and
        // the origin keeps its last place.
        Assert.Equal(LookingForSurface, _manager.CurrentState);
        Assert.False(_content.IsActiveSelf);

        Aim(Vector3.Zero);
        var placedAt = _origin.Position;
        AimAlong(Vector3.Up);
        Assert.Equal(PlacingObjectNotTargetingPlane, _manager.CurrentState);
        Assert.Equal(placedAt, _origin.Position);

        // A confirmation, undone, starts the search afresh.
        _manager.IsObjectLockedInPosition = true;
        // A frame is stepped after each change of the lock, so the manager passes through the
        // locked state before it is released.
        _player.Step();
        _manager.IsObjectLockedInPosition = false;
        _player.Step();
        Assert.Equal(LookingForSurface, _manager.CurrentState);
    }

    [Fact]
    public void Locked_content_stays_put_while_the_camera_moves_and_its_distance_sets_the_clipping()
    {
        _manager.StartPlacingObject(_content, 16f);
        Aim(Vector3.Zero);
        _manager.IsObjectLockedInPosition = true;
        // Turned before the pose is read, so a turn that arrived a frame late would show up as a
        // difference.
        _manager.ObjectAngleXZ = 90f;
        var (position, rotation) = (_content.Position, _content.Rotation);

        _camera.Node.Position = _content.Position + new Vector3(2f, 0f, 0f);
        AimAlong(new Vector3(1f, -1f, 0f));

        Assert.Equal(ObjectPlaced, _manager.CurrentState);
        Assert.Equal((position, rotation), (_content.Position, _content.Rotation));
        // The camera stands 2 from the content, so the far plane is 2 + 16 * 80 = 1282.
        Assert.Equal(2f + 16f * 80f, _camera.Far, 3);
        Assert.Equal(4f, RenderWorld.Current.ShadowDistance, 3);
    }

    [Fact]
    public void Stopping_hides_the_content_and_the_state_then_stays_as_it_was_left()
    {
        _manager.StartPlacingObject(_content, 1f);
        Aim(Vector3.Zero);
        _manager.StopPlacingObject();
        // Several frames go by to show that a stopped manager doesn't take up the search again.
        _player.Step(3);

        Assert.Equal(Initializing, _manager.CurrentState);
        Assert.False(_content.IsActiveSelf);
        Assert.Null(_manager.ObjectBeingPlaced);
    }

    /// <summary>
    /// The sign gives the direction: from (1, 0) to (0, 1) is +90 and the way back is -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, 1f, 0f, 0f)]
    public void A_quarter_circle_around_the_car_turns_it_a_quarter(
        float fromX,
        float fromY,
        float toX,
        float toY,
        float degrees
    ) => Assert.Equal(degrees, ARGarage.SignedAngle(new Vector2(fromX, fromY), new Vector2(toX, toY)), 3);

    // Points the camera at a point of the room, as a player turning toward it would.
    private void Aim(Vector3 inRoom) =>
        AimAlong(_origin.Position + inRoom * _manager.ArToWorldScale - _camera.Node.Position);

    /// <summary>
    /// Turns the camera and steps one frame, in which the manager looks for a surface. The
    /// direction must not be zero, as it is normalised; it may be straight up, parallel to the up
    /// vector.
    /// </summary>
    private void AimAlong(Vector3 direction)
    {
        _camera.Node.Rotation = Quaternion.LookAlong(direction.Normalized, Vector3.Up);
        _player.Step();
    }
}
