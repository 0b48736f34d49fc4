using Vantor.Art.Pieces;
using Vantor.Game.Core;
using Vantor.Game.Track.Terrain;

namespace Vantor.Game.Track.Layout;

/// <summary>
/// What lies under a track piece. Plastic stands on pillars over an island. Asphalt lies on a bank of earth, unless it
/// is a bridge: then it stands on pillars in a valley.
/// </summary>
internal sealed class Groundwork
{
    private const float LineSpacing = 3f;

    private readonly RoadPath _path;

    public Groundwork(RoadPath path, Node pillars, TrackPieceConditionalObject[] abutments)
    {
        _path = path;
        if (path.Design.Style == RoadStyle.Arcade)
        {
            TerrainObjects = [PieceGround.Island(path.Footprint.Size)];
            Nodes = [pillars, TerrainObjects[0].Node];
        }
        else if (path.Design.Feature == RoadFeature.Bridge)
        {
            TerrainObjects = [Bed(followsRoad: false)];
            Nodes = [pillars, Valley(TerrainObjects[0])];
        }
        else
        {
            TerrainObjects = [Bed(followsRoad: true), Bed(followsRoad: false)];
            Abutments = abutments;
            NotBridgeOnly = [new Node("Bank").Containing([TerrainObjects[0], .. abutments])];
            BridgeOnly = [pillars.Inactive(), Valley(TerrainObjects[1]).Inactive()];
            Nodes = [.. NotBridgeOnly, .. BridgeOnly];
        }

        foreach (var terrainObject in TerrainObjects)
            terrainObject.Node.Layer = Layers.TrackPieceTerrain;
    }

    /// <summary>To go directly under the piece's root.</summary>
    public Node[] Nodes { get; }
    public TerrainObject[] TerrainObjects { get; }
    public Node[] BridgeOnly { get; } = [];
    public Node[] NotBridgeOnly { get; } = [];
    public TrackPieceConditionalObject[] Abutments { get; } = [];

    // Held at the level of the start piece. Its mask keeps the neighbours' banks from rising through the deck.
    private static Node Valley(TerrainObject bed) =>
        new TerrainVerticalPositionFixer().Named("Valley").At(-TrackLayout.StartPosition).Containing(bed).Node;

    private TerrainObject Bed(bool followsRoad) =>
        PieceGround.RoadBed(
            [
                .. _path
                    .SmoothFrames(LineSpacing)
                    .Select(frame => followsRoad ? frame.Position : frame.Position.WithY(0f)),
            ],
            _path.OuterOffset
        );
}
