/*
 * Assembles an indoor scene from simple meshes and painted textures under a single node. Build
 * takes the floor and table planes from ModelledRoom, so the walls, window and table follow those
 * surfaces, while the rug, sofa and lamp stand at fixed spots. Every mesh goes through Part, which
 * sets its place, shadow casting and static flag. Plain materials are shared fields, but those of
 * the floor, table top and rug are made anew on each Build. Daylight is not applied here; it is
 * left for the caller to use.
 */
using SkiaSharp;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Garage;

/// <summary>
/// The living room that cars are shown in on a machine that cannot see a real one: a wooden floor and a table where the
/// room's surfaces are, walls with a sunny window, a sofa, a rug and a lamp.
/// </summary>
public static class RoomModel
{
    private const float WallHeight = 2.7f;
    private const float WallThickness = 0.12f;
    private const float TableThickness = 0.05f;
    private const float LegSide = 0.06f;

    /// <summary>Daylight through the window, and the warm bounce of a lived-in room.</summary>
    public static readonly Atmosphere Daylight = new()
    {
        SunElevation = 38f,
        SunAzimuth = 205f,
        SunColor = Color.Hex(0xFFE9C8),
        SunIntensity = 0.95f,
        SkyAmbient = Color.Hex(0xC9C2B8),
        GroundAmbient = Color.Hex(0x8A7360),
        Zenith = Color.Hex(0x8EB8E8),
        Horizon = Color.Hex(0xDCEBFA),
        CloudCover = 0.2f,
        FogStart = 500f,
        FogEnd = 5000f,
    };

    private static readonly Material Wall = new() { Color = Color.Hex(0xE9E1D3), Smoothness = 0.1f };
    private static readonly Material Skirting = new() { Color = Color.Hex(0xF7F4EE), Smoothness = 0.4f };
    /// <summary>
    /// Used as it is for the table legs, and as the base of Boards, which keeps its other settings
    /// but replaces colour and texture.
    /// </summary>
    private static readonly Material Wood = new() { Color = Color.Hex(0x9A6A45), Smoothness = 0.55f };
    private static readonly Material Fabric = new() { Color = Color.Hex(0x3F5C7A), Smoothness = 0.05f };
    private static readonly Material Cushion = new() { Color = Color.Hex(0xE8A33D), Smoothness = 0.05f };
    private static readonly Material Brass = new()
    {
        Color = Color.Hex(0xC9A15A),
        Smoothness = 0.7f,
        Metallic = 0.8f,
    };
    private static readonly Material Shade = new() { Color = Color.Hex(0xFFF4DC), Glow = 0.6f };
    /// <summary>
    /// Unlit, so the pane keeps its bright colour whatever light falls on that wall.
    /// </summary>
    private static readonly Material Sky = new()
    {
        Color = Color.Hex(0xBFE3FF),
        Glow = 1f,
        Shading = Shading.Unlit,
    };

    public static Node Build()
    {
        var floor = ModelledRoom.Floor;
        // A plane's size is two-dimensional: its X runs along the room's x axis, and its Y along
        // z, as depth.
        var (width, depth) = (floor.Size.X, floor.Size.Y);
        // The rug lies 4 mm above the floor, because two surfaces at the same height would flicker
        // through each other.
        return new Node("Room").Containing(
            Part("Floor", Shapes.Plane(width, depth), Floorboards(), Vector3.Zero, castsShadow: false),
            Part("Rug", Shapes.Plane(2.6f, 1.8f), Rug(), new Vector3(0.2f, 0.004f, 0.4f), castsShadow: false),
            Walls(width, depth),
            Window(depth),
            Table(ModelledRoom.Table),
            Sofa(new Vector3(-1.6f, 0f, 1.4f)),
            Lamp(new Vector3(2.4f, 0f, 2.0f))
        );
    }

    /// <summary>
    /// Walls are centred on the floor's edges, so half their thickness, 0.06, reaches into the
    /// room. None of these parts casts a shadow; a closed box that did would keep the sun off
    /// everything inside.
    /// </summary>
    private static Node Walls(float width, float depth)
    {
        var walls = new Node("Walls");
        // Boxes are centred on their position, so lifting them by half the wall height puts their
        // lower edge on the floor.
        var height = new Vector3(0f, WallHeight / 2f, 0f);
        foreach (
            var (name, at, size) in (ReadOnlySpan<(string, Vector3, Vector3)>)
                [
                    ("Back", new Vector3(0f, 0f, depth / 2f), new Vector3(width, WallHeight, WallThickness)),
                    ("Front", new Vector3(0f, 0f, -depth / 2f), new Vector3(width, WallHeight, WallThickness)),
                    ("Left", new Vector3(-width / 2f, 0f, 0f), new Vector3(WallThickness, WallHeight, depth)),
                    ("Right", new Vector3(width / 2f, 0f, 0f), new Vector3(WallThickness, WallHeight, depth)),
                ]
        )
        {
            walls.Containing(Part(name, Shapes.Box(size), Wall, at + height, castsShadow: false));
            // The skirting is the wall's box cut to 0.1 high and grown by 0.02 in x and z. A wall
            // 0.12 thick gets a skirting of 0.14, which stands out 0.01 on each side, and the lift
            // of 0.05 below rests it on the floor.
            var skirting = size with { Y = 0.1f } + new Vector3(0.02f, 0f, 0.02f);
            walls.Containing(Part(name + " skirting", Shapes.Box(skirting), Skirting, at + Vector3.Up * 0.05f, false));
        }
        // Centred at wall height with a thickness of 0.05, the ceiling spans 2.675 to 2.725 and
        // overlaps the walls' tops, leaving no gap for light to show through.
        var ceiling = Part(
            "Ceiling",
            Shapes.Box(new Vector3(width, 0.05f, depth)),
            Wall,
            Vector3.Up * WallHeight,
            false
        );
        return walls.Containing(ceiling);
    }

    // A bright pane on the back wall, in the direction that the daylight comes from.
    private static Node Window(float depth)
    {
        // Half the wall's thickness leads to its inner face, and another 0.01 keeps the pane just
        // in front of it. The pane spans 0.85 to 2.05 in height; the sill's top, at 0.855,
        // slightly overlaps its lower edge.
        var at = new Vector3(-0.6f, 1.45f, depth / 2f - WallThickness / 2f - 0.01f);
        return new Node("Window").Containing(
            Part("Pane", Shapes.Quad(1.6f, 1.2f), Sky, at, castsShadow: false),
            Part(
                "Sill",
                Shapes.Box(new Vector3(1.8f, 0.05f, 0.16f)),
                Skirting,
                at + new Vector3(0f, -0.62f, -0.05f),
                false
            )
        );
    }

    private static Node Table(RoomPlane top)
    {
        // The node sits at the centre of the plane, so local height 0 is the surface that things
        // stand on and all parts hang below it. Raising the top's box would bury whatever rests on
        // the plane.
        var table = new Node("Table").At(top.Centre);
        table.Containing(
            Part(
                "Top",
                Shapes.RoundedBox(new Vector3(top.Size.X, TableThickness, top.Size.Y), 0.02f),
                TableTop(),
                Vector3.Down * (TableThickness / 2f)
            )
        );
        // Legs fill what is left between the underside of the top and the floor, so the plane must
        // be higher than TableThickness. For a plane at 0.75 they are 0.7 long and centred at
        // -0.4, ending at -0.75, which is the floor.
        var legHeight = top.Centre.Y - TableThickness;
        // Leg centres are 0.08 in from the edges; with half a leg being 0.03, the outer faces stay
        // 0.05 inside the top.
        var (x, z) = (top.Size.X / 2f - 0.08f, top.Size.Y / 2f - 0.08f);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(x, z), new(-x, z), new(x, -z), new(-x, -z)])
        {
            var leg = Shapes.Box(new Vector3(LegSide, legHeight, LegSide));
            table.Containing(Part("Leg", leg, Wood, new Vector3(corner.X, -TableThickness - legHeight / 2f, corner.Y)));
        }
        return table;
    }

    /// <summary>
    /// The quarter turn lays the sofa's 2.0 length along the room's z axis; the offsets below are
    /// in its own unturned space. Parts overlap on purpose of fit: the seat ends at 0.42 while the
    /// back starts at 0.37 and the arms at 0.40, so the rounded edges leave no gaps. The cushion's
    /// lower edge is at 0.42, right on the seat.
    /// </summary>
    private static Node Sofa(Vector3 at) =>
        new Node("Sofa")
            .At(at, Quaternion.Euler(0f, 90f, 0f))
            .Containing(
                Part("Seat", Shapes.RoundedBox(new Vector3(2.0f, 0.42f, 0.9f), 0.08f, 2), Fabric, Vector3.Up * 0.21f),
                Part(
                    "Back",
                    Shapes.RoundedBox(new Vector3(2.0f, 0.5f, 0.22f), 0.08f, 2),
                    Fabric,
                    new Vector3(0f, 0.62f, -0.36f)
                ),
                Part(
                    "Arm",
                    Shapes.RoundedBox(new Vector3(0.22f, 0.3f, 0.9f), 0.08f, 2),
                    Fabric,
                    new Vector3(-1.0f, 0.55f, 0f)
                ),
                Part(
                    "Arm",
                    Shapes.RoundedBox(new Vector3(0.22f, 0.3f, 0.9f), 0.08f, 2),
                    Fabric,
                    new Vector3(1.0f, 0.55f, 0f)
                ),
                Part(
                    "Cushion",
                    Shapes.RoundedBox(new Vector3(0.45f, 0.4f, 0.14f), 0.06f, 2),
                    Cushion,
                    new Vector3(-0.6f, 0.62f, -0.22f)
                )
            );

    /// <summary>
    /// Heights are centres again: the foot spans 0 to 0.03 and the stem 0.02 to 1.42, so the stem
    /// starts inside the foot. No light is added; the shade only looks lit through its material's
    /// glow.
    /// </summary>
    private static Node Lamp(Vector3 at) =>
        new Node("Lamp")
            .At(at)
            .Containing(
                Part("Foot", Shapes.Cylinder(0.18f, 0.03f, 24), Brass, Vector3.Up * 0.015f),
                Part("Stem", Shapes.Cylinder(0.015f, 1.4f, 8), Brass, Vector3.Up * 0.72f),
                Part("Shade", Shapes.Cone(0.28f, 0.32f, 24, 0.18f), Shade, Vector3.Up * 1.5f)
            );

    /// <summary>
    /// Marks each part static, so a piece that should move later needs a renderer set up
    /// differently from this.
    /// </summary>
    private static Node Part(string name, Mesh mesh, Material material, Vector3 at, bool castsShadow = true) =>
        new Node(name).At(at).With(new MeshRenderer(mesh, material) { CastsShadow = castsShadow, IsStatic = true });

    // One picture for the whole floor: boards about 15 cm wide, with staggered joints and a little grain.
    private static Material Floorboards() => Boards(count: 40, seed: 7, jointEvery: 300);

    // The table's top: a few wide planks, polished, on which a race's track stands.
    private static Material TableTop() => Boards(count: 8, seed: 3, jointEvery: 2048) with { Smoothness = 0.7f };

    /// <summary>
    /// Paints planks side by side along the picture's x axis, each running its full height. The
    /// colour is set to white so that it does not tint the painted wood.
    /// </summary>
    private static Material Boards(int count, int seed, int jointEvery) =>
        Wood with
        {
            Color = Color.White,
            Texture = Texture.Paint(
                1024,
                1024,
                canvas =>
                {
                    // Plank width in pixels: 1024 / 40 = 25.6 for the floor and 1024 / 8 = 128 for
                    // the table top.
                    var board = 1024f / count;
                    // A fixed seed repeats the same planks each time. Tones and joints draw from
                    // this one sequence, so an extra call to it changes everything painted after
                    // that point.
                    var random = new Random(seed);
                    using var seam = new SKPaint { Color = new SKColor(0x5E, 0x3F, 0x28), StrokeWidth = 2f };
                    using var grain = new SKPaint { Color = new SKColor(0x70, 0x4A, 0x2E, 0x50), StrokeWidth = 1f };
                    using var tone = new SKPaint();
                    for (var index = 0; index < count; index++)
                    {
                        var x = index * board;
                        // The upper bounds are exclusive, so red, for instance, ranges from 150 to
                        // 181. The fill has to come before the grain and seams, which it would
                        // otherwise cover.
                        tone.Color = new SKColor(
                            (byte)random.Next(150, 182),
                            (byte)random.Next(100, 122),
                            (byte)random.Next(62, 80)
                        );
                        canvas.DrawRect(x, 0f, board, 1024f, tone);
                        // Three grain lines at the quarters of the plank, each drifting 2 pixels
                        // sideways over its length. On a 128-pixel plank they start 32, 64 and 96
                        // pixels in.
                        for (var line = 1; line < 4; line++)
                            canvas.DrawLine(x + line * board / 4f, 0f, x + line * board / 4f + 2f, 1024f, grain);
                        canvas.DrawLine(x, 0f, x, 1024f, seam);
                        // The random start staggers the joints between neighbours. At 300 the
                        // following gaps are 300 to 499 pixels, giving each floorboard two to four
                        // joints. At 2048 the first joint often falls beyond the picture and a
                        // second always does, so a table plank has one joint or none.
                        for (
                            var joint = random.Next(0, jointEvery);
                            joint < 1024;
                            joint += jointEvery + random.Next(0, 200)
                        )
                            canvas.DrawLine(x, joint, x + board, joint, seam);
                    }
                }
            ),
        };

    private static Material Rug() =>
        Fabric with
        {
            Color = Color.White,
            Texture = Texture.Paint(
                256,
                256,
                canvas =>
                {
                    canvas.Clear(new SKColor(0xB8, 0x4A, 0x3E));
                    using var border = new SKPaint
                    {
                        Color = new SKColor(0xF2, 0xE6, 0xD0),
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 10f,
                    };
                    // Starting at 14 and 228 wide, the border ends at 242, which leaves the same
                    // 14-pixel margin on every side of the 256-pixel picture.
                    canvas.DrawRect(14f, 14f, 228f, 228f, border);
                    using var inner = new SKPaint
                    {
                        Color = new SKColor(0x2F, 0x4F, 0x6F),
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = 6f,
                    };
                    canvas.DrawRect(36f, 36f, 184f, 184f, inner);
                    using var diamond = new SKPaint { Color = new SKColor(0xE8, 0xA3, 0x3D) };
                    canvas.Save();
                    // Turns the canvas about the picture's centre, so the square from 87 to 169
                    // becomes a diamond reaching about 58 pixels from 128, clear of the inner
                    // frame. Restore ends the rotation for anything drawn later.
                    canvas.RotateDegrees(45f, 128f, 128f);
                    canvas.DrawRect(87f, 87f, 82f, 82f, diamond);
                    canvas.Restore();
                }
            ),
        };
}
