using Vantor.Art.Cars;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Poses cars in their garage paint for a picture, seen from ahead and to the left, with a shadow under each.</summary>
internal static class CarPortrait
{
    public const int PreviewSize = 256;
    public const int LineUpPictureSize = 512;

    private const float ShadowOpacity = 0.32f;

    // Metres between neighbours in a line-up, across and back.
    private const float LineUpSpacing = 2.3f;
    private const float LineUpStagger = 1.4f;

    private static readonly Quaternion ToView = Quaternion.Euler(17f, 212f, 0f).Inverted;

    private static readonly Material Shadow = new()
    {
        Shading = Shading.Unlit,
        Blending = Blending.Transparent,
        Color = Color.Black.WithAlpha(ShadowOpacity),
    };

    /// <summary>The number of cars that a line-up's name asks for, such as "motorsport-5-car"; 0 for no line-up.</summary>
    public static int LineUpSize(string name) =>
        name.Split('-') is ["motorsport", var count, "car"] && int.TryParse(count, out var cars) && cars > 0 ? cars : 0;

    /// <summary>A V of cars, the first in front in the middle.</summary>
    public static Matrix4x4 PlaceInLineUp(int place)
    {
        var rank = (place + 1) / 2;
        var side = place % 2 == 0 ? 1f : -1f;
        return Matrix4x4.CreateTranslation(side * rank * LineUpSpacing, 0f, -rank * LineUpStagger);
    }

    public static Texture Draw(IReadOnlyList<(CarModel Model, CarPaint Paint, Matrix4x4 Place)> cars, int size)
    {
        var parts = new List<(Mesh, Material)>();
        foreach (var (model, paint, place) in cars)
        {
            var level = model.Levels[0];
            foreach (var part in level.Body)
                parts.Add((new MeshBuilder().Add(part.Mesh, place).Build(), MaterialOf(part.Role, paint)));
            foreach (var hub in Chassis.Hubs)
            {
                var at = Matrix4x4.CreateTranslation(hub) * place;
                foreach (var part in hub.X < 0f ? level.LeftWheel : level.RightWheel)
                    parts.Add((new MeshBuilder().Add(part.Mesh, at).Build(), MaterialOf(part.Role, paint)));
            }
            var footprint = Matrix4x4.CreateScale(model.Bounds.Size.X + 0.3f, 1f, model.Bounds.Size.Z + 0.3f) * place;
            parts.Add((new MeshBuilder().Add(Shapes.Cylinder(0.5f, 0.002f, 24), footprint).Build(), Shadow));
        }
        return Vantor.Art.Pieces.PieceThumbnail.Draw(parts, ToView, size, isGlossy: true);
    }

    private static Material MaterialOf(PartRole role, CarPaint paint) =>
        role switch
        {
            PartRole.Paint => paint.BodyMaterial,
            PartRole.Accent => paint.AccentMaterial,
            PartRole.Rim => paint.RimMaterial ?? CarMaterials.Rim,
            PartRole.Glass => paint.GlassMaterial ?? CarMaterials.Windscreen,
            _ => CarMaterials.Of(role),
        };
}
