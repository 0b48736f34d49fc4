/*
 * Builds the gantry, painted lines and extras of a start or finish piece. AddStart and AddFinish
 * each find one line frame on the path and hand it to the helpers, which place everything relative
 * to it, with negative depth meaning before the line. The road style decides the frame's colours
 * and how wide the paint reaches. Start markings go into separate roles, so a plain line or a
 * chequered one with its banner can be shown, while the finish always has the chequers.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>What stands over the start and finish lines, and what is painted around them.</summary>
internal static class Gantries
{
    public const float Height = 6.8f;
    public const float BufferDepth = 1.6f;
    private const float BeamHeight = 1.7f;
    private const float BeamDepth = 1.1f;
    /// <summary>
    /// The beam spans 5.1 to 6.8, so its middle is at 5.95. The lights and the banner are centred
    /// on it too.
    /// </summary>
    private const float BeamMiddle = Height - BeamHeight / 2f;
    private const int CountdownLights = 4;

    public static void AddStart(PartList parts, RoadPath path)
    {
        var line = path.At(StartGrid.StartLine);
        AddFrame(parts, path, line);
        AddCountdownLights(parts, line);
        AddGridSlots(parts[PieceMaterials.Marking], path);

        var edge = PaintedEdge(path);
        parts[PieceMaterials.Marking, PartRole.StartLine].Paint(path, line, 0.6f, -edge, edge, PieceColors.White);
        AddChequeredLine(parts[PieceMaterials.Marking, PartRole.StartFinishLine], path, line);
        AddChequeredBanner(parts[PieceMaterials.Marking, PartRole.StartFinishLine], path, line);
    }

    public static void AddFinish(PartList parts, RoadPath path)
    {
        var line = path.At(StartGrid.FinishLine);
        AddFrame(parts, path, line);
        AddChequeredLine(parts[PieceMaterials.Marking], path, line);
        AddChequeredBanner(parts[PieceMaterials.Marking], path, line);
        AddBuffer(parts[PieceMaterials.Plastic], path);
    }

    private static bool IsArcade(RoadPath path) => path.Design.Style == RoadStyle.Arcade;

    private static float PaintedEdge(RoadPath path) =>
        IsArcade(path) ? ArcadeRoad.DeckEdge : MotorsportRoad.AsphaltEdge;

    private static void AddFrame(PartList parts, RoadPath path, RoadFrame line)
    {
        const float footing = 3f;
        var plastic = parts[PieceMaterials.Plastic];
        var (posts, beam) = IsArcade(path)
            ? (PieceColors.White, PieceColors.Orange)
            : (PieceColors.Steel, PieceColors.Red);
        var reach = path.OuterOffset + 0.45f;
        foreach (var right in (float[])[-reach, reach])
        {
            // The post is 9.4 tall around a centre at 1.7, so it runs from 3 below the road up to
            // 6.4. That hides its top inside the beam.
            var post = Shapes.RoundedBox(new Vector3(1f, Height + footing - 0.4f, 0.9f), 0.25f);
            plastic.Add(post, line.Place(right, (Height - footing - 0.4f) / 2f), posts);
            plastic.Add(Shapes.RoundedBox(new Vector3(1.3f, 1.9f, 1.7f), 0.3f), line.Place(right, 0.2f), beam);
            AddPennant(plastic, line, right);
        }
        plastic.Add(
            Shapes.RoundedBox(new Vector3(2f * reach + 1.6f, BeamHeight, BeamDepth), 0.3f),
            line.Place(0f, BeamMiddle),
            beam
        );
    }

    private static void AddPennant(MeshBuilder plastic, RoadFrame line, float right)
    {
        // The sign mirrors the flag, so that its tip points away from the road on both sides.
        var outward = MathX.Sign(right);
        var flag = Shapes.Extrude([new(0f, 0f), new(0f, 1f), new(outward * 1.8f, 0.5f)], 0.05f);
        plastic.Bar(line.Offset(right, Height), line.Offset(right, Height + 2f), 0.1f, PieceColors.White);
        plastic.Add(flag, line.Place(right, Height + 1f), PieceColors.Yellow);
    }

    /// <summary>Three red and a green, in a housing on the side that the grid sees.</summary>
    private static void AddCountdownLights(PartList parts, RoadFrame line)
    {
        const float spacing = 1.45f;
        // This is the front face of the housing: the box is 0.8 deep and centred 0.4 behind it,
        // which also sinks its back into the beam.
        const float front = -BeamDepth / 2f - 0.4f;
        var housing = Shapes.RoundedBox(new Vector3(CountdownLights * spacing + 0.4f, BeamHeight + 0.2f, 0.8f), 0.25f);
        parts[PieceMaterials.Plastic].Add(housing, line.Place(0f, BeamMiddle, front + 0.4f), PieceColors.Ink);
        for (var i = 0; i < CountdownLights; i++)
        {
            var color = i < CountdownLights - 1 ? Color.Hex(0xFF2A2A) : PieceColors.Green;
            // Centres the row on the road: four lights stand at -2.175, -0.725, 0.725 and 2.175.
            var place = line.Place((i - (CountdownLights - 1) / 2f) * spacing, BeamMiddle, front);
            // The dark lens is always there. The lit one is wider and bulges further, so it covers
            // the dark lens whenever its part is shown.
            parts[PieceMaterials.Plastic].Add(Lens(0.54f, 0.1f), place, color.Darker(0.72f));
            // Separate gives each light its own part, added from left to right. The indexer would
            // merge all four into one, and they could no longer be switched singly.
            parts.Separate(PieceMaterials.Lamp, PartRole.CountdownLight).Add(Lens(0.6f, 0.2f), place, color);
        }

        static Mesh Lens(float radius, float bulge) =>
            new MeshBuilder()
                .Add(
                    Shapes.Lathe([new(radius, 0f), new(radius * 0.7f, bulge * 0.8f), new(0f, bulge)], 14),
                    Matrix4x4.CreateRotationX(-MathF.PI / 2f)
                )
                .Build();
    }

    private static void AddGridSlots(MeshBuilder paint, RoadPath path)
    {
        const float halfWidth = 1.1f;
        const float stroke = 0.16f;
        const float arm = 1.3f;
        foreach (var slot in StartGrid.Race(path))
        {
            // The slot's Z less the footprint's Y serves as a distance from the start of the path,
            // and 1.7 more puts the bar ahead of that point.
            var front = path.Beyond(path.At(0f), slot.Z - path.Footprint.Y + 1.7f);
            var (left, right) = (slot.X - halfWidth, slot.X + halfWidth);
            paint.Paint(path, front, 2f * stroke, left, right, PieceColors.White);
            // Paint only runs onward, so each arm starts its own length behind the bar and ends at
            // it. The result is a bracket open to the rear.
            paint.Paint(path, path.Beyond(front, -arm), arm, left, left + stroke, PieceColors.White);
            paint.Paint(path, path.Beyond(front, -arm), arm, right - stroke, right, PieceColors.White);
        }
    }

    private static Color Chequer(int row, int column) => (row + column) % 2 == 0 ? PieceColors.White : PieceColors.Ink;

    private static void AddChequeredLine(MeshBuilder paint, RoadPath path, RoadFrame line)
    {
        const int columns = 12;
        var edge = PaintedEdge(path);
        // The squares are sized to fill the painted width exactly: with an edge of 4.6 they
        // measure about 0.77, and three rows cover 2.3 beyond the line.
        var square = 2f * edge / columns;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var left = column * square - edge;
                paint.Paint(path, path.Beyond(line, row * square), square, left, left + square, Chequer(row, column));
            }
        }
    }

    private static void AddChequeredBanner(MeshBuilder paint, RoadPath path, RoadFrame line)
    {
        const float square = 0.55f;
        // Rounding down before doubling keeps the count even and the banner within the road's
        // outer edges. An offset of 6 gives 20 columns, 11 wide.
        var columns = 2 * (int)(path.OuterOffset / square);
        var quad = Shapes.Quad(square, square);
        foreach (var facing in (Matrix4x4[])[Matrix4x4.Identity, Matrix4x4.CreateRotationY(MathF.PI)])
        {
            for (var i = 0; i < 2 * columns; i++)
            {
                var (row, column) = Math.DivRem(i, columns);
                // Two rows meet at the beam's middle, and the extra 0.02 holds the squares clear
                // of the beam's face.
                var spot = new Vector3(
                    (column + 0.5f - columns / 2f) * square,
                    (row - 0.5f) * square,
                    -BeamDepth / 2f - 0.02f
                );
                paint.Add(
                    quad,
                    Matrix4x4.CreateTranslation(spot) * facing * line.Place(0f, BeamMiddle),
                    Chequer(row, column)
                );
            }
        }
    }

    /// <summary>A row of soft blocks at the end of the run-off.</summary>
    private static void AddBuffer(MeshBuilder plastic, RoadPath path)
    {
        const int blocks = 5;
        var width = 2f * path.WallOffset / blocks;
        var block = Shapes.RoundedBox(new Vector3(width, 1.5f, BufferDepth - 0.1f), 0.3f);
        for (var i = 0; i < blocks; i++)
        {
            // Integer division makes blocks / 2 equal 2, so the offsets run from -2 to 2 widths.
            // An even number of blocks would sit off centre. The depth keeps the row just inside
            // the end of the path.
            var place = path.At(1f).Place((i - blocks / 2) * width, 0.7f, -BufferDepth / 2f);
            plastic.Add(block, place, i % 2 == 0 ? PieceColors.Red : PieceColors.White);
        }
    }
}
