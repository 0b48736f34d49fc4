using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Terrain;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Layout;

/// <summary>Anything that is placed on a track's grid. It sits on the root of the piece, in the middle of its footprint.</summary>
public abstract class WorldPiece : Component
{
    private EnvironmentBranding? _branding;

    /// <summary>Cells along x and z, and levels.</summary>
    public int Width { get; init; } = 1;
    public int Length { get; init; } = 1;
    public int Height { get; init; } = 1;

    /// <summary>The type that the piece was made for, which need not be that of the track it is on.</summary>
    public TrackType TrackType { get; init; }

    /// <summary>Holds the volumes by which the editor tests whether the piece fits.</summary>
    public Node PlacementCollisionParent { get; init; } = new("Placement");

    /// <summary>The outline that the editor shows while the piece is being placed.</summary>
    public Node? EditorGhost { get; init; }
    public TerrainObject[] TerrainObjects { get; init; } = [];
    public TerrainHole[] TerrainHoles { get; init; } = [];

    public TrackTypeConfig TrackTypeConfig
    {
        get => field ??= TrackTypesConfig.Instance.GetConfig(TrackType);
        init;
    }

    /// <summary>These are known once the piece has been set up.</summary>
    public TrackLayout? TrackLayout { get; private set; }
    public WorldPieceConfig? Config { get; private set; }
    public int Variant { get; private set; }
    public int Seed { get; private set; }

    public float HeightWorldUnits => TrackTypeConfig.VerticalUnitSize * Height;

    /// <summary>Degrees, 0 up to 360, without the noise of having been a quaternion: a loaded yaw saves as it was.</summary>
    protected float Yaw => MathF.Round(Node.Rotation.EulerAngles.Y, 3) % 360f;

    public virtual void Setup(
        TrackLayout layout,
        WorldPieceConfig config,
        TerrainGenerator terrain,
        int variant,
        int seed
    )
    {
        (TrackLayout, Config, Variant, Seed) = (layout, config, variant, seed);
        foreach (var terrainObject in TerrainObjects)
            terrainObject.Setup(unchecked(seed + 1), terrain);
        foreach (var hole in TerrainHoles)
            hole.Setup(terrain);
    }

    public void Setup(
        TrackLayout layout,
        WorldPieceConfig config,
        TerrainGenerator terrain,
        int variant,
        WorldPieceSave save
    ) => Setup(layout, config, terrain, variant, save.Seed);

    public virtual void EditingStarted() { }

    public virtual void EditingStopped() { }

    public void PrepareForRace()
    {
        EditorGhost?.SetActive(false);
        PlacementCollisionParent.SetActive(false);
    }

    public void PrepareForEditing() => PlacementCollisionParent.SetActive(true);

    public void ApplyVehicleBrand(VehicleBrandConfig? brand) => _branding?.ApplyBranding(brand);

    public Node[] GetAdObjects() => _branding?.GetAdObjects() ?? [];

    public void EnableDisableAds(bool enable) => _branding?.EnableDisableAds(enable);

    public void EnableTerrainObjects(bool enable)
    {
        foreach (var terrainObject in TerrainObjects)
            terrainObject.Node.SetActive(enable);
    }

    public void DisableTerrainPositionUpdating(bool disable)
    {
        foreach (var terrainObject in TerrainObjects)
            terrainObject.DisableTerrainTransformUpdating(disable);
    }

    public Vector3 GetSideLocalCenterPosition(int side)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * side / TrackTypeConfig.PieceSides);
        return new Vector3(Width * sin, 0f, Length * cos) * TrackTypeConfig.GridWidth / 2f;
    }

    public Vector3 GetSideCenterPosition(int side) => Node.ToWorldPoint(GetSideLocalCenterPosition(side));

    /// <param name="normalizedPosition">In fractions of the piece's width, height and length.</param>
    public Vector3 GetWorldPosition(Vector3 normalizedPosition) =>
        Node.ToWorldPoint(
            normalizedPosition
                * new Vector3(TrackTypeConfig.GridWidth * Width, HeightWorldUnits, TrackTypeConfig.GridWidth * Length)
        );

    public Bounds GetBounds() => GetBoundsInOtherTransformsSpace(Node);

    /// <summary>The world box that the piece would fill if it stood where another node does.</summary>
    public Bounds GetBoundsInOtherTransformsSpace(Node other)
    {
        var bounds = Bounds.Empty;
        for (var side = 0; side < TrackTypeConfig.PieceSides; side++)
            bounds = bounds.Including(other.ToWorldPoint(GetSideLocalCenterPosition(side)));
        return bounds.Including(bounds.Center + Vector3.Up * HeightWorldUnits);
    }

    protected override void OnCreated()
    {
        EditorGhost?.SetActive(false);
        _branding = new EnvironmentBranding(Node);
    }

    protected static void SetActive(IEnumerable<Node> nodes, bool active)
    {
        foreach (var node in nodes)
            node.SetActive(active);
    }
}
