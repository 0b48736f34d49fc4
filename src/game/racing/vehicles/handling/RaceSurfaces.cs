using Vantor.Engine.Content;
using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>What a race gives its cars to drive on: the ground's materials, and somewhere to leave tyre marks.</summary>
public sealed record RaceSurfaces(RaceSurfaces.Surface Road, RaceSurfaces.Surface OffRoad)
{
    public static ContentRef Address => ConfigAssets.Prefix + nameof(RaceSurfaces);

    public static ContentSource Source(ContentFiles files) =>
        new(
            ConfigAssets.Prefix,
            Has: name => name == nameof(RaceSurfaces),
            Load: name => Task.FromResult<object>(files.ReadJson<RaceSurfaces>(ConfigAssets.PathOf(name)))
        );

    /// <summary>Adds the <see cref="GroundMaterialManager"/> and the <see cref="TireMarksRenderer"/> under a node.</summary>
    public static async Task AddTo(Node parent)
    {
        using var handle = App.Current.Content.Load<RaceSurfaces>(Address);
        var (road, offRoad) = await handle;
        var materials = new GroundMaterialManager(
            road.On(Layers.TrackCollision),
            offRoad.On(Layers.Island),
            offRoad.On(Layers.GroundPlane)
        );
        parent.AddChild(materials.With(new TireMarksRenderer()));
    }

    /// <summary>A <see cref="GroundMaterial"/> that is not yet tied to a layer.</summary>
    public sealed record Surface(int SurfaceType, float Grip, float Drag, Color MarkColor)
    {
        public GroundMaterial On(int layer) =>
            new()
            {
                Layer = layer,
                SurfaceType = SurfaceType,
                Grip = Grip,
                Drag = Drag,
                MarkColor = MarkColor,
            };
    }
}
