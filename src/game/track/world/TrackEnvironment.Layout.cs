using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Track.Terrain;

namespace Vantor.Game.Track.World;

public sealed partial class TrackEnvironment
{
    private const float ArShadowSize = 2000f;

    private readonly PostProcess _postProcess;
    private readonly Skydome _skydome = new();
    private readonly SunLight _sun = new();
    private readonly Node _arShadowObject = new Node("AR shadow")
        .With(
            new MeshRenderer(
                Shapes.Plane(ArShadowSize, ArShadowSize),
                new Material { Shading = Shading.ShadowCatcher, Blending = Blending.Transparent }
            )
        )
        .Inactive();

    /// <param name="camera">The node of the camera that gets the theme's weather and colour grade.</param>
    public TrackEnvironment(Node camera) => _postProcess = camera.Get<PostProcess>() ?? camera.Add<PostProcess>();

    /// <summary>Sectors of 64 m in quads of 2.7 m: few enough triangles and draws for a software renderer.</summary>
    public TerrainGenerator TerrainGenerator { get; } =
        new Node("Terrain") { Layer = Layers.Island }.Add(
            new TerrainGenerator
            {
                TerrainWidth = 2048f,
                TerrainHeight = 2048f,
                SectorQuadWidth = 24,
            }
        );

    protected override IHasNode Build() =>
        new Node("Scenery").Containing(TerrainGenerator, _skydome, _sun, _arShadowObject);
}
