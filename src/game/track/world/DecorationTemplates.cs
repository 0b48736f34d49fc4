/*
 * Builds the node trees for placeable scenery in two stages. Make reads the theme and builds the
 * model straight away, then returns a function that only assembles nodes around that finished
 * model, so each call gives a new piece from the same model. The tutorial marker becomes a trigger
 * piece; any other name becomes a decoration with a size in cells, a placement volume, a ghost and
 * a plot of ground. Models are measured in metres, and InMetres scales their nodes to the track's
 * units.
 */
using Vantor.Art.Scenery;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Editor;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Terrain;

namespace Vantor.Game.Track.World;

/// <summary>Turns scenery into pieces that a track layout can place.</summary>
public static class DecorationTemplates
{
    private const string TutorialMarker = "TutorialMarker";
    /// <summary>
    /// A cell of 21 m is therefore 14 units across, and a level of 5.25 m is 3.5 units high.
    /// </summary>
    private const float MetresToAUnit = 1.5f;
    private const float CellMetres = 21f;
    private const float LevelMetres = 5.25f;
    private const float LampIntensity = 0.5f;

    // Of the footprint, so that neighbours may stand edge to edge.
    private const float PlacementShare = 0.85f;

    // Wide enough that no car on the road gets past it.
    private const float TutorialTriggerRadius = 9f;

    /// <summary>
    /// One material shared by the ghosts of all pieces, so a change to it shows on every one of
    /// them.
    /// </summary>
    private static readonly Material Ghost = new()
    {
        Shading = Shading.Unlit,
        Blending = Blending.Transparent,
        Color = Color.White.WithAlpha(0.45f),
    };

    /// <summary>Does the heavy work, on any thread. The template that it returns runs on the main thread.</summary>
    public static Func<Node> Make(ContentFiles files, string assetName, string theme, int variant, bool lowQuality)
    {
        var style = InGameWorldThemeConfig.Read(files, theme).SceneryStyle with { IsLowQuality = lowQuality };
        var model = SceneryWorkshop.Build(files, assetName, variant, style);
        return assetName == TutorialMarker ? () => Marker(model) : () => Decoration(assetName, model);
    }

    private static Node Decoration(string name, SceneryModel model)
    {
        // Measured up from the model's origin, so whatever reaches below it adds nothing. Sizes
        // round up to whole cells and levels: a footprint 30 m wide takes 2 cells, and a height of
        // 6 m takes 2 levels.
        var height = model.Bounds.Max.Y;
        var piece = new DecorationPiece
        {
            Width = MathX.CeilToInt(model.Footprint.X / CellMetres),
            Length = MathX.CeilToInt(model.Footprint.Y / CellMetres),
            Height = MathX.CeilToInt(height / LevelMetres),
            PlacementCollisionParent = Placement(model),
            EditorGhost = Outline(model),
            TerrainObjects = [PieceGround.Plot(model.Footprint, MetresToAUnit)],
        };
        // The ground plot stands beside the scaled node, not inside it, because Plot is already
        // given the metres in a unit; under InMetres it would be scaled twice.
        return new Node(name)
            .With(piece)
            .Containing(
                InMetres(Visuals(model), piece.PlacementCollisionParent, piece.EditorGhost),
                piece.TerrainObjects[0]
            );
    }

    private static Node Marker(SceneryModel model)
    {
        var piece = new TutorialTriggerPiece { EditorVisualisation = Visuals(model), EditorGhost = Outline(model) };
        // The trigger goes under InMetres with the model, so its radius of 9 is in metres, or 6
        // units on the track.
        var trigger = new Node("Trigger").With(
            new SphereCollider(TutorialTriggerRadius) { IsTrigger = true },
            new TutorialTrigger()
        );
        return new Node(TutorialMarker)
            .With(piece)
            .Containing(
                InMetres(piece.EditorVisualisation, piece.PlacementCollisionParent, piece.EditorGhost, trigger)
            );
    }

    private static Node InMetres(params Node[] children) =>
        new Node("Model") { LocalScale = new Vector3(1f / MetresToAUnit) }.Containing(children);

    /// <summary>The nodes that draw a model: its surfaces, its boards and its lamps.</summary>
    public static Node Visuals(SceneryModel model) =>
        new Node("Visuals")
            .With(new MeshCombineRoot())
            .Containing(
                model.Surfaces.Select(surface => new MeshRenderer(surface.Mesh, surface.Material) { IsStatic = true })
            )
            .Containing(model.Ads.Select(ad => Board(ad.Mesh, ad.AdIdentifier)))
            .Containing(model.Lights.Select(Lamp))
            .Containing(model.Rotors.Select(Rotor));

    // Turns with the race clock, so that a replay shows the same pose at the same moment.
    private static Node Rotor(SceneryRotor rotor) =>
        new Node("Rotor")
            .With(new AnimationRaceTimeSync(rotor.DegreesPerSecond))
            .Containing(rotor.Surfaces.Select(surface => new MeshRenderer(surface.Mesh, surface.Material)));

    /// <summary>
    /// EnvironmentBranding finds boards by comparing a renderer's material by reference with those
    /// of the default advertisements, so a copied material here would leave the board unfound. An
    /// unknown identifier throws when the visuals are built, not in Make.
    /// </summary>
    private static MeshRenderer Board(Mesh mesh, string adIdentifier) =>
        new(
            mesh,
            VehicleBrandConfigs.Instance.GetDefaultAd(adIdentifier)
                ?? throw new KeyNotFoundException($"There is no advertisement '{adIdentifier}'.")
        )
        {
            CastsShadow = false,
        };

    private static Node Lamp(SceneryLight light)
    {
        var lamp = new Node("Lamp")
            .With(
                new Light
                {
                    Color = light.Color,
                    Range = light.Range,
                    Intensity = LampIntensity,
                    IsStatic = true,
                }
            )
            .At(light.Position);
        // The flare grows with the light's reach: a range of 12 gives a size of 3.
        if (light.Glares)
            lamp.With(
                new LensFlare
                {
                    Color = light.Color,
                    Size = light.Range / 4f,
                    Material = EffectMaterials.Glow,
                },
                new FadeLensFlare()
            );
        return lamp;
    }

    /// <summary>
    /// The box keeps its full height but only 0.85 of the footprint: 21 m becomes 17.85 m, which
    /// leaves 3.15 m between neighbours. Raising its centre by half the height rests it on the
    /// model's origin level.
    /// </summary>
    private static Node Placement(SceneryModel model)
    {
        var size = (model.Footprint * PlacementShare).ToVector3XZ().WithY(model.Bounds.Max.Y);
        var volume = new BoxCollider(size) { Center = Vector3.Up * size.Y / 2f };
        return new Node("Placement").Containing(
            new Node("Volume") { Layer = Layers.EditorDecorationPlacement }.With(volume)
        );
    }

    /// <summary>
    /// Draws the surfaces alone, without boards, lamps or rotors.
    /// </summary>
    private static Node Outline(SceneryModel model) =>
        new Node("Ghost").Containing(model.Surfaces.Select(surface => new MeshRenderer(surface.Mesh, Ghost)));
}
