/*
 * Lays a RoadPath from the design and grid, then derives the whole piece from it. The road,
 * feature, outline and lamp builders append to one PartList, so they must all run before it is
 * built. Colliders, spline and placement volumes are made from the path alone, so lowQuality,
 * which only widens the spacing given to the road builders, does not reach them.
 */
namespace Vantor.Art.Pieces;

/// <summary>Turns a <see cref="RoadDesign"/> into a track piece. Safe on any thread.</summary>
public static class PieceGenerator
{
    public static PieceModel Generate(RoadDesign design, PieceGrid grid, bool isNight, bool lowQuality)
    {
        var path = new RoadPath(design, grid);
        var isArcade = design.Style == RoadStyle.Arcade;
        var parts = new PartList();
        var spacing = lowQuality ? 4.5f : 3f;

        if (isArcade)
            ArcadeRoad.Add(parts, path, spacing, isNight);
        else
            MotorsportRoad.Add(parts, path, spacing, isNight);
        AddFeature(parts, path);
        EditorOutline.Add(parts, path);
        var lamps = isNight ? StreetLamps.Add(parts, path) : [];

        // Needed before the model, since Height is the highest box top in grid levels, rounded up:
        // a top at 2.1 levels gives 3. An empty list would make Max throw.
        var volumes = PlacementVolumes.Of(path);
        return new PieceModel
        {
            Path = path,
            Height = MathX.CeilToInt(volumes.Max(box => box.Center.Y + box.Size.Y / 2f) / grid.Level),
            Parts = parts.Build(),
            RoadCollider = RoadColliders.Surface(path),
            WallCollider = RoadColliders.Walls(path),
            Spline = RoadSpline.Of(path),
            PlacementVolumes = volumes,
            PillarRows = PillarModel.RowsUnder(path),
            Pillar = isArcade ? PillarModel.Plastic : PillarModel.Concrete,
            Lamps = lamps,
            BoostZone = design.Feature == RoadFeature.Boost ? Stunts.BoostZone(path) : null,
            Pitfall = design.Feature == RoadFeature.Jump ? Stunts.Pitfall(path) : null,
        };
    }

    private static void AddFeature(PartList parts, RoadPath path)
    {
        // Features without an arm here give null, and the piece gets no extra parts.
        Action<PartList, RoadPath>? add = path.Design.Feature switch
        {
            RoadFeature.Start => Gantries.AddStart,
            RoadFeature.Finish => Gantries.AddFinish,
            RoadFeature.Boost => Stunts.AddBoostPad,
            RoadFeature.Jump => Stunts.AddJump,
            RoadFeature.Tunnel => Arches.AddTunnel,
            RoadFeature.Bridge => Arches.AddBridge,
            _ => null,
        };
        add?.Invoke(parts, path);
    }
}
