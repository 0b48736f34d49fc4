using Vantor.Engine.Graphics;

namespace Vantor.Art.Cars;

/// <summary>A tyre on a spoked rim, made about y with its face up, then stood on edge for either side of the car.</summary>
internal static class WheelMeshes
{
    private const float Radius = Chassis.WheelRadius;

    // The face of the left wheel looks toward -x, and the right one is its mirror image.
    private static readonly Matrix4x4 ToLeft = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
    private static readonly Matrix4x4 ToRight = ToLeft * Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static (IReadOnlyList<CarPart> Left, IReadOnlyList<CarPart> Right) Build(
        WheelDesign design,
        int spokes,
        bool paintedRim,
        CarDetail detail
    )
    {
        var parts = new PartSet();
        Tyre(parts[PartRole.Tyre], design, detail);
        Rim(parts, design, spokes, paintedRim, detail);
        var made = parts.Build();
        return (Turned(made, ToLeft), Turned(made, ToRight));

        static IReadOnlyList<CarPart> Turned(IReadOnlyList<CarPart> parts, Matrix4x4 transform) =>
            [.. parts.Select(part => part with { Mesh = new MeshBuilder().Add(part.Mesh, transform).Build() })];
    }

    private static void Tyre(MeshBuilder tyre, WheelDesign design, CarDetail detail)
    {
        var (half, wall) = (design.TyreWidth / 2f, design.RimRadius + 0.02f);
        var tread = design.IsKnobbly && detail.WheelSides >= 16 ? Radius - 0.025f : Radius;
        Vector2[] profile =
            detail.WheelSides >= 16
                ?
                [
                    new(wall, -half),
                    new(tread - 0.06f, -half),
                    new(tread - 0.015f, -half + 0.035f),
                    new(tread, -half + 0.08f),
                    new(tread, half - 0.08f),
                    new(tread - 0.015f, half - 0.035f),
                    new(tread - 0.06f, half),
                    new(wall, half),
                ]
                : [new(wall, -half), new(tread, -half + 0.04f), new(tread, half - 0.04f), new(wall, half)];
        tyre.Add(Shapes.Lathe(profile, detail.WheelSides, creaseDegrees: 50f));
        if (tread < Radius)
            Knobs(tyre, design, detail);
    }

    // Two staggered rows of blocks, their tops exactly at the radius that the physics reads off the mesh.
    private static void Knobs(MeshBuilder tyre, WheelDesign design, CarDetail detail)
    {
        var knob = Shapes.Box(new Vector3(0.1f, design.TyreWidth * 0.42f, 0.03f));
        var count = detail.WheelSides / 2;
        for (var i = 0; i < count; i++)
        {
            foreach (var (row, shift) in (ReadOnlySpan<(float, float)>)[(-1f, 0f), (1f, 0.5f)])
            {
                var place = Matrix4x4.CreateTranslation(0f, row * design.TyreWidth * 0.22f, Radius - 0.015f);
                tyre.Add(knob, place * Matrix4x4.CreateRotationY(MathF.Tau * (i + shift) / count));
            }
        }
    }

    private static void Rim(PartSet parts, WheelDesign design, int spokes, bool paintedRim, CarDetail detail)
    {
        var face = design.TyreWidth / 2f - 0.01f;
        var (rim, inner) = (design.RimRadius, design.RimRadius + 0.02f);
        var metal = parts[paintedRim ? PartRole.Paint : PartRole.Rim];
        var sides = detail.WheelSides;

        if (!detail.HasSmallParts)
        {
            metal.Add(Shapes.Cylinder(inner, 0.02f, sides), Matrix4x4.CreateTranslation(0f, face - 0.02f, 0f));
            return;
        }

        // A lip from the tyre in to the barrel, and the barrel's inside back to the dark well.
        metal.Add(Shapes.Lathe([new(inner, face), new(rim, face), new(rim, face - 0.09f)], sides, creaseDegrees: 30f));
        if (detail.WheelSides < 16)
        {
            metal.Add(Shapes.Cylinder(rim, 0.02f, sides), Matrix4x4.CreateTranslation(0f, face - 0.04f, 0f));
            return;
        }
        // The dark well behind the spokes is drawn with the tyre, and the cap with the rim, to keep a wheel to two draws.
        parts[PartRole.Tyre].Add(Shapes.Cylinder(rim, 0.02f, sides), Matrix4x4.CreateTranslation(0f, face - 0.1f, 0f));

        var spoke = Shapes.Box(new Vector3(0.05f, 0.035f, rim - 0.05f));
        for (var i = 0; i < spokes; i++)
        {
            var turn = Matrix4x4.CreateRotationY(MathF.Tau * i / spokes);
            metal.Add(spoke, Matrix4x4.CreateTranslation(0f, face - 0.045f, (rim + 0.03f) / 2f) * turn);
        }
        metal.Add(Shapes.Cylinder(0.085f, 0.06f, 12), Matrix4x4.CreateTranslation(0f, face - 0.045f, 0f));
        metal.Add(Shapes.Cylinder(0.04f, 0.02f, 8), Matrix4x4.CreateTranslation(0f, face - 0.005f, 0f));
    }
}
