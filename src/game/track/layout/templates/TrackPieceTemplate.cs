/*
 * Assembles the node tree of one track piece from its generated model and attaches the piece
 * component to the root. Build adds the parts that are always there, the adverts, lamps and
 * trigger volumes, then calls Piece, which adds the spline, colliders, supports and direction
 * elements and hands them to the component. For a start, StartPiece wraps Piece and adds lines,
 * countdown lights and spawn points. The helpers share _root, so a second Build on one instance
 * would add everything again to the same node.
 */
using Vantor.Art.Pieces;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Engine.Splines;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Splines;
using static Vantor.Game.Track.Layout.TrackPieceConditionalObject.Conditions;

namespace Vantor.Game.Track.Layout;

/// <summary>Builds the nodes of one track piece from its generated model.</summary>
internal sealed class TrackPieceTemplate(WorldPieceConfig config, PieceModel model)
{
    private static readonly string[] AdSlots = ["BannerA", "BannerB", "BannerC"];

    // Everything still in a piece may be combined with its neighbours' once the track is laid out.
    private readonly Node _root = new Node(config.AssetName).With(new MeshCombineRoot());

    private RoadPath Path => model.Path;
    private RoadDesign Design => model.Path.Design;

    public static TrackType TrackTypeOf(RoadDesign design) =>
        design.Style == RoadStyle.Arcade ? TrackType.Arcade : TrackType.Motorsport;

    public Node Build()
    {
        Add(Show(PartRole.Always));
        Add(new Node("Adverts").Containing(Adverts()));
        _root.Containing(model.Lamps.Select(Lamp));
        if (model.BoostZone is { } boostZone)
            Add(Box(boostZone, Layers.Default, isTrigger: true).With(new BoostTrigger()));
        if (model.Pitfall is { } pitfall)
            Add(Box(pitfall, Layers.Default, isTrigger: true).With(new RespawnTrigger()));

        // The argument is evaluated before With runs, so the nodes that Piece or StartPiece adds
        // are already in the tree when the component is attached.
        return _root.With(Design.Feature == RoadFeature.Start ? StartPiece() : Piece<TrackPiece>());
    }

    private static AnchorPosition Anchor(PieceAnchor anchor) => new(anchor.Side, anchor.Cell, anchor.Level);

    private static Node Box(PieceBox box, int layer, bool isTrigger = false) =>
        new Node("Volume") { Layer = layer }
            .With(new BoxCollider(box.Size) { IsTrigger = isTrigger })
            .At(box.Center, box.Rotation);

    private static Node Lamp(Vector3 position) =>
        new Node("Lamp")
            .With(
                new Light
                {
                    Color = Color.Hex(0xFFE9C4),
                    Intensity = 0.7f,
                    Range = 34f,
                    IsStatic = true,
                }
            )
            .At(position);

    private static MeshRenderer Renderer(PiecePart part) =>
        new(part.Mesh, part.Material)
        {
            CastsShadow = part.CastsShadow,
            IsStatic = part.Role != PartRole.CountdownLight,
        };

    private T Add<T>(T child)
        where T : IHasNode => _root.AddChild(child);

    private IEnumerable<PiecePart> Parts(PartRole role) => model.Parts.Where(part => part.Role == role);

    /// <summary>
    /// A role without parts still gives a node, only an empty one, so callers can attach or hide
    /// the result without a check.
    /// </summary>
    private Node Show(PartRole role) => new Node(role.ToString()).Containing(Parts(role).Select(Renderer));

    private T Piece<T>()
        where T : TrackPiece, new()
    {
        // ToArray builds each support once. The same objects go into the node tree and into the
        // component's Supports; a lazy query would build a second set when read again.
        var supports = model.PillarRows.Select(Support).ToArray();
        var ground = new Groundwork(Path, new Node("Supports").Containing(supports), Abutments());
        _root.Containing(ground.Nodes);
        // Both arrow nodes are used twice: as children of EditorGhost and as members of
        // ForwardElements and BackwardElements. Under the inactive ghost neither is seen. The
        // backward arrows are also inactive themselves, as is the other backward element, so a new
        // piece starts out forward even when its ghost is shown.
        var (forwardArrows, backwardArrows) = (Show(PartRole.GhostForward), Show(PartRole.GhostBackward));

        return new T
        {
            TrackType = TrackTypeOf(Design),
            Width = Design.Width,
            Length = Design.Length,
            Height = model.Height,
            StartAnchor = Anchor(Path.Start),
            EndAnchor = Anchor(Path.End),
            IsRotateable = config.IsRotateable,
            Spline = Add(new Spline(model.Spline.Select(WithMetadata)).With(new TrackSpline())),
            TrackCollider = Add(new Node("Road") { Layer = Layers.TrackCollision })
                .Add(new MeshCollider(model.RoadCollider)),
            WallCollder = Add(new Node("Walls") { Layer = Layers.TrackWallsCollision })
                .Add(new MeshCollider(model.WallCollider)),
            PlacementCollisionParent = Add(new Node("Placement"))
                .Containing(model.PlacementVolumes.Select(box => Box(box, Layers.EditorPlacement))),
            EditorGhost = Add(Show(PartRole.Ghost).Containing(forwardArrows, backwardArrows).Inactive()),
            ForwardElements = [Add(Show(PartRole.Forward)), forwardArrows],
            BackwardElements = [Add(Show(PartRole.Backward).Inactive()), backwardArrows.Inactive()],
            Supports = supports,
            TerrainObjects = ground.TerrainObjects,
            BridgeOnlyObjects = ground.BridgeOnly,
            NotBridgeOnlyObjects = ground.NotBridgeOnly,
            ConditionalObjects = ground.Abutments,
        };
    }

    private StartTrackPiece StartPiece()
    {
        var piece = Piece<StartTrackPiece>();
        piece.StartLine = Add(Show(PartRole.StartLine).Inactive());
        piece.StartFinishLine = Add(Show(PartRole.StartFinishLine));
        // Each light is hidden by itself under an active parent, so activating one shows it
        // without the others. The spread runs the Select at once; left lazy, no light would be
        // hidden until something read the list.
        piece.CountdownObjects = [.. Add(Show(PartRole.CountdownLight)).Children.Select(light => light.Inactive())];
        piece.RaceSpawnpoints = SpawnPoints(StartGrid.Race(Path));
        piece.TimeTrialSpawnpoints = SpawnPoints(StartGrid.TimeTrial(Path));
        piece.TutorialSpawnpoints = SpawnPoints(StartGrid.Tutorial(Path));
        return piece;
    }

    /// <summary>
    /// Spawn points keep the order of the slots and are numbered from 1, so slots[0] becomes number
    /// 1.
    /// </summary>
    private VehicleSpawnPoint[] SpawnPoints(Vector3[] slots) =>
        [.. slots.Select((slot, index) => Add(new VehicleSpawnPoint(index + 1).At(slot)))];

    /// <summary>
    /// A line point is flagged as start or finish only if the whole design has that feature; on any
    /// other design it carries neither flag. The road is symmetrical about the spline, so both
    /// sides take the same half width.
    /// </summary>
    private ControlPoint WithMetadata(RoadPoint point) =>
        point.Point with
        {
            Metadata = new RacingSplinePointMetadata(
                new()
                {
                    LeftWidth = point.HalfWidth,
                    RightWidth = point.HalfWidth,
                    IsStartLine = point.IsLine && Design.Feature == RoadFeature.Start,
                    IsFinishLine = point.IsLine && Design.Feature == RoadFeature.Finish,
                    BadPlaceToRespawn = point.IsBadPlaceToRespawn,
                    AiSpeedModifier = Design.AiSpeed,
                }
            ),
        };

    /// <summary>
    /// The slot moves on by one with each board and is offset by config.Order. With Order 4, boards
    /// 0, 1 and 2 take slots 1, 2 and 0: BannerB, BannerC, BannerA. A slot without a default advert
    /// keeps the board's own material.
    /// </summary>
    private IEnumerable<MeshRenderer> Adverts() =>
        Parts(PartRole.Advert)
            .Select(
                (boards, index) =>
                    new MeshRenderer(
                        boards.Mesh,
                        VehicleBrandConfigs.Instance.GetDefaultAd(AdSlots[(index + config.Order) % AdSlots.Length])
                            ?? boards.Material
                    )
                    {
                        CastsShadow = false,
                    }
            );

    private TrackPieceConditionalObject[] Abutments() =>
        [
            Show(PartRole.AbutmentBefore).Inactive().Add(new TrackPieceConditionalObject(ShowIfBridgeBefore)),
            Show(PartRole.AbutmentAfter).Inactive().Add(new TrackPieceConditionalObject(ShowIfBridgeAfter)),
        ];

    /// <summary>
    /// A single frame becomes a bare pillar. A row of three becomes three inactive pillars inside
    /// an inactive group, so a pillar there is seen only when both it and its group are active.
    /// </summary>
    private TrackPieceSupportBase Support(RoadFrame[] row)
    {
        if (row is [var only])
            return Pillar(only);

        var pillars = Array.ConvertAll(row, Pillar);
        return new TrackPieceSupportGroup(pillars).Containing(pillars).Inactive();
    }

    private TrackPieceSupport Pillar(RoadFrame top)
    {
        var look = model.Pillar;
        var (column, foot) = (Part(look.Column), Part(look.Foot));
        // The pillar itself turns only by the heading. The cap cancels that and applies the
        // frame's full rotation: heading * (inverse heading * rotation) = rotation. So the cap
        // follows the road's tilt while column and foot do not.
        var cap = Part(look.Cap).At(Vector3.Zero, top.Heading.Inverted * top.Rotation);
        var pillar = new TrackPieceSupport
        {
            MiddlePiece = column,
            BottomPiece = foot,
            Size = new Vector2(look.Thickness),
        };
        // Cancels the grid's scale: at a scale of 2 the pillar gets 0.5, so under a parent scaled
        // by 2 it keeps its modelled thickness.
        pillar.Node.LocalScale = Vector3.One / Path.Grid.Scale;
        return pillar.Containing(cap, column, foot).At(top.Position, top.Heading).Inactive();

        Node Part(Mesh mesh) => new MeshRenderer(mesh, look.Material) { IsStatic = true }.Node;
    }
}
