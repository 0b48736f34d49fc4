/*
 * Builds the sea as three nodes centred on one origin: a visible mesh at height zero and two box
 * colliders below it. The colliders are staggered, so that a sinking car meets the respawn trigger
 * before it reaches the solid floor.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Track.World;

/// <summary>A theme's sea: its surface, a floor for pillars to stand on, and a trigger that fishes cars out.</summary>
public sealed record GroundPlaneTemplate
{
    private const float Extent = 6000f;
    private const float FloorDepth = 1.5f;
    private const float DrowningDepth = 0.5f;
    private const float Thickness = 10f;
    private const int Tiles = 6;

    public Color WaterColor { get; init; }

    public Node Build()
    {
        // The plainer material is a copy of this one, so both keep the theme's colour when
        // WaterQuality swaps them.
        var water = new Material { Shading = Shading.Water, Color = WaterColor };
        return new Node("Ground plane").Containing(
            new Node("Sea").With(
                new MeshRenderer(Surface(), water) { CastsShadow = false },
                new WaterQuality(lowEndWater: water with { Shading = Shading.SimpleWater })
            ),
            new Node("Floor") { Layer = Layers.GroundPlane }.With(SlabBelow(FloorDepth, isTrigger: false)),
            new Node("Respawn").With(SlabBelow(DrowningDepth, isTrigger: true), new RespawnTrigger())
        );
    }

    /// <summary>
    /// The depth is that of the slab's top face, so the centre lies half a thickness lower: 1.5
    /// gives a centre at -6.5 and a slab from -11.5 to -1.5.
    /// </summary>
    private static BoxCollider SlabBelow(float depth, bool isTrigger) =>
        new(new Vector3(Extent, Thickness, Extent))
        {
            Center = Vector3.Down * (depth + Thickness / 2f),
            IsTrigger = isTrigger,
        };

    private static Mesh Surface()
    {
        var mesh = new MeshBuilder();
        // Seven vertices a side bound six tiles, running from -3000 to 3000 in steps of 1000.
        for (var row = 0; row <= Tiles; row++)
        {
            for (var column = 0; column <= Tiles; column++)
                mesh.AddVertex((new Vector2(column, row) / Tiles - new Vector2(0.5f)).ToVector3XZ() * Extent);
        }
        mesh.AddGrid(0, Tiles + 1, Tiles + 1);
        return mesh.Build();
    }
}
