using Vantor.Art.Cars;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// Shadows of a car's own shape, for a body that the plain soft oval would misdraw. An open-wheeler's wheels stand
/// apart from its narrow body, so its shadow is the body and four patches, with ground showing between them.
/// </summary>
public static class CarShadows
{
    private const int TextureSize = 64;

    // Metres: half a tyre's width, and the softness of every edge.
    private const float HalfTyreWidth = 0.16f;
    private const float Softness = 0.15f;

    // Half the width of an open-wheeler's body and nose, in metres, and the share of its length that they run.
    private const float HalfBodyWidth = 0.32f;
    private const float BodyLength = 0.9f;

    private static readonly Lazy<Material> OpenWheeler = new(() =>
        EffectMaterials.Blob with
        {
            Texture = Texture.FromPixels(
                TextureSize,
                TextureSize,
                (x, y) => Color.White.WithAlpha(OpenWheelerAt(x, y))
            ),
        }
    );

    /// <summary>The shadow of a body style, or none for the plain one.</summary>
    public static Material? For(string style) => style == "formula" ? OpenWheeler.Value : null;

    /// <summary>How dark an open-wheeler's shadow is at a point of the patch, in metres from its middle.</summary>
    public static float OpenWheelerOpacity(Vector2 point)
    {
        var body =
            Soft(MathF.Abs(point.X) - HalfBodyWidth) * Soft(MathF.Abs(point.Y) - Chassis.Size.Z / 2f * BodyLength);
        var wheels = 0f;
        foreach (var hub in Chassis.Hubs)
        {
            var offset = point - new Vector2(hub.X, hub.Z);
            var across = MathF.Abs(offset.X) - HalfTyreWidth;
            var along = MathF.Abs(offset.Y) - Chassis.WheelRadius;
            wheels = MathF.Max(wheels, Soft(across) * Soft(along));
        }
        return MathF.Max(body, wheels);
    }

    // Solid inside an edge, clear a softness beyond it.
    private static float Soft(float beyondEdge) => MathX.SmoothStep(Softness, 0f, beyondEdge);

    private static float OpenWheelerAt(int x, int y)
    {
        var half = (Chassis.Size.ToVector2XZ() + new Vector2(VehicleShadow.Spread)) / 2f;
        var unit = new Vector2(x, y) * 2f / (TextureSize - 1) - Vector2.One;
        return OpenWheelerOpacity(unit * half);
    }
}
