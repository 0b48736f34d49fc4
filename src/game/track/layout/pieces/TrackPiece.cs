using Vantor.Engine.Physics;
using Vantor.Engine.Splines;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Terrain;

namespace Vantor.Game.Track.Layout;

/// <summary>A piece of road, which joins its neighbours at two anchors and can be laid either way round.</summary>
public class TrackPiece : WorldPiece
{
    // Metres.
    private const float BridgeTestSpacing = 10f;
    private const float BridgeTestLift = 1f;
    private const float BridgeTestDepth = 1000f;

    /// <summary>From the start anchor to the end anchor, whichever way the piece is driven.</summary>
    public Spline Spline { get; set; } = null!;
    public MeshCollider TrackCollider { get; init; } = new();
    public MeshCollider WallCollder { get; init; } = new();
    public AnchorPosition StartAnchor { get; init; }
    public AnchorPosition EndAnchor { get; init; }

    /// <summary>The editor may reverse it.</summary>
    public bool IsRotateable { get; init; }

    /// <summary>What is shown for one direction only, on the piece and on its outline.</summary>
    public Node[] ForwardElements { get; init; } = [];
    public Node[] BackwardElements { get; init; } = [];

    /// <summary>In the order in which they are saved.</summary>
    public TrackPieceSupportBase[] Supports { get; init; } = [];
    public Node[] BridgeOnlyObjects { get; init; } = [];
    public Node[] NotBridgeOnlyObjects { get; init; } = [];
    public TrackPieceConditionalObject[] ConditionalObjects { get; init; } = [];
    public Node[] AdditionalPointsToCheckForBridges { get; init; } = [];

    /// <summary>Driven from its end anchor to its start anchor.</summary>
    public bool IsReversed { get; private set; }

    /// <summary>It runs over another piece.</summary>
    public bool IsBridge { get; private set; }

    public AnchorPosition FirstAnchor => IsReversed ? EndAnchor : StartAnchor;
    public AnchorPosition LastAnchor => IsReversed ? StartAnchor : EndAnchor;
    public List<AnchorPosition> AnchorPositions => [StartAnchor, EndAnchor];

    /// <summary>In the world.</summary>
    public Vector3 FirstSplinePoint => Spline.WorldPositionAt(IsReversed ? 1f : 0f);
    public Vector3 LastSplinePoint => Spline.WorldPositionAt(IsReversed ? 0f : 1f);

    /// <summary>The spline is in the piece and measured. A template builds it with the piece.</summary>
    public bool IsSplineInitialized => Spline is { HasNode: true, IsDestroyed: false };

    public void Setup(TrackLayout layout, WorldPieceConfig config, TerrainGenerator terrain, TrackPieceSave save)
    {
        Setup(layout, config, terrain, variant: 1, save);
        if (save.IsReversed)
            Reverse();
        SetIsBridge(save.IsBridge);
        TrackPieceSupportBase.DeserializeAll(Supports, save.Supports);
    }

    public TrackPieceSave Serialize() =>
        new()
        {
            TrackPieceName = Config?.AssetName,
            IsReversed = IsReversed,
            Supports = Array.ConvertAll(Supports, support => support.Serialize()),
            IsBridge = IsBridge,
            Rotation = Yaw,
            Seed = Seed,
            FullPos = Node.LocalPosition,
        };

    public void Reverse()
    {
        IsReversed = !IsReversed;
        ShowElementsOfDirection();
    }

    public void SetIsBridge(bool isBridge)
    {
        IsBridge = isBridge;
        SetActive(BridgeOnlyObjects, isBridge);
        SetActive(NotBridgeOnlyObjects, !isBridge);
    }

    public void UpdateSupports(LayerMask layerMask, LayerMask groundLayerMask)
    {
        foreach (var support in Supports)
            support.UpdateVisibility(layerMask, groundLayerMask);
    }

    public void HideSupports()
    {
        foreach (var support in Supports)
            support.SetVisibility(false);
    }

    /// <summary>Makes the piece a bridge if anything on those layers lies under its road.</summary>
    public void UpdateBridge(LayerMask layerMask) =>
        SetIsBridge(
            BridgeTestPoints()
                .Select(point => new Ray(point + Vector3.Up * BridgeTestLift, Vector3.Down))
                .Any(ray => PhysicsWorld.Current.Raycast(ray, BridgeTestDepth, layerMask, out _))
        );

    /// <summary>Before and after are in the order of the track.</summary>
    public void UpdateBridgeConditionalPieces(bool bridgeBefore, bool bridgeAfter)
    {
        var (atStart, atEnd) = IsReversed ? (bridgeAfter, bridgeBefore) : (bridgeBefore, bridgeAfter);
        foreach (var conditional in ConditionalObjects)
            conditional.Refresh(atStart, atEnd);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowElementsOfDirection();
        SetIsBridge(IsBridge);
    }

    private void ShowElementsOfDirection()
    {
        SetActive(ForwardElements, !IsReversed);
        SetActive(BackwardElements, IsReversed);
    }

    private IEnumerable<Vector3> BridgeTestPoints()
    {
        var step = BridgeTestSpacing / Spline.Node.Scale.X;
        for (var tf = 0f; tf < 0.99f; )
        {
            tf = Spline.Advance(tf, step);
            yield return Spline.WorldPositionAt(tf);
        }
        foreach (var point in AdditionalPointsToCheckForBridges)
            yield return point.Position;
    }
}
