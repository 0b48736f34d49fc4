/*
 * Samples the surfaces of BodyShape into rows along z and columns of angle, and puts the faces
 * into the PartSet under the role each belongs to. Build is the way in: the body first, then the
 * cabin and the arch walls where the style has them, then the stripes. No step hands anything to
 * the next; they share only the shape, the detail and the part set. Stripes are solved on the
 * exact surfaces, not on the sampled grid.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Cars;

/// <summary>Lofts the body, the glasshouse, the stripes and the inner walls of the arches of one style at one level of detail.</summary>
internal sealed class BodyLoft(BodyShape shape, CarDetail detail, PartSet parts)
{
    // Degrees of the painted rail that frames the glass at the roof's edge.
    private const float RailDegrees = 7f;

    // Metres either side of a pillar's middle.
    private const float PillarHalfWidth = 0.06f;

    // Stripes stand this far off the paint, in metres.
    private const float StripeLift = 0.006f;

    /// <summary>
    /// Metres in y: the band on each flank runs from 0.565 to 0.635.
    /// </summary>
    private const float FlankStripeHeight = 0.6f;
    private const float FlankStripeHalfHeight = 0.035f;

    public void Build(StripeKind stripes)
    {
        Body();
        if (shape.HasCabin)
            Cabin();
        if (shape.Style.HasArches)
            ArchWalls();
        Stripes(stripes);
    }

    private void Body()
    {
        // Even spacing alone would step over the places where the outline bends fast, so rows are
        // added at both tips, across each arch and at the cabin's ends.
        var extra = new List<float>();
        extra.AddRange(EndRows(shape.Front - shape.Style.NoseRounding, shape.Front));
        extra.AddRange(EndRows(shape.Rear + shape.Style.TailRounding, shape.Rear));
        var archRadius = Chassis.WheelRadius + shape.Style.ArchClearance;
        foreach (var axle in (ReadOnlySpan<float>)[Chassis.Axle, -Chassis.Axle])
        {
            // The offsets follow a sine and so crowd at the feet of the arch, where the sill
            // climbs steepest. With ArchRows at 2 they are 0, ±0.71 and ±1 times the radius.
            for (var step = -detail.ArchRows; step <= detail.ArchRows; step++)
                extra.Add(axle + archRadius * MathF.Sin(MathF.PI / 2f * step / detail.ArchRows));
        }
        if (shape.HasCabin)
            extra.AddRange([shape.CabinRear, shape.CabinFront]);

        var rows = SurfaceGrid.Samples(shape.Rear, shape.Front, detail.RowSpacing, extra);
        // One full turn that starts and ends in the middle of the underside, which keeps the seam
        // there. 24 columns are 15 degrees each.
        var columns = SurfaceGrid.Samples(-MathF.PI / 2f, 1.5f * MathF.PI, MathF.Tau / detail.Columns);
        var grid = new SurfaceGrid(shape.Body, rows, columns, Middle);
        // The limit is on the sine of the angle, not on the height: at a roundness of 4, -0.75
        // lies 0.87 of the way from the middle down to the sill.
        grid.AddTo(parts, (_, angle) => MathF.Sin(angle) < -0.75f ? PartRole.Trim : PartRole.Paint);
    }

    /// <summary>
    /// Leaves out the start of the rounding and ends exactly on the tip, with rows closing up
    /// toward it because EndScale drops fastest there. Four rows lie at 0.38, 0.71, 0.92 and 1 of
    /// the way.
    /// </summary>
    private IEnumerable<float> EndRows(float from, float to)
    {
        for (var i = 1; i <= detail.EndRows; i++)
            yield return from + (to - from) * MathF.Sin(MathF.PI / 2f * i / detail.EndRows);
    }

    /// <summary>
    /// Needs only to lie inside the body: normals and stripe faces are turned to point away from
    /// it.
    /// </summary>
    private Vector3 Middle(float z) => new(0f, (shape.SillAt(z) + shape.DeckAt(z)) / 2f, z);

    private void Cabin()
    {
        var cabin = shape.Style.Cabin!;
        // Roles change at the roof's ends and at both edges of a pillar, so rows are asked for
        // there to let paint and glass meet on a row.
        var rows = SurfaceGrid.Samples(
            shape.CabinRear,
            shape.CabinFront,
            detail.RowSpacing,
            [
                cabin.RoofFrom,
                cabin.RoofTo,
                .. cabin.Pillars.Select(z => z - PillarHalfWidth),
                .. cabin.Pillars.Select(z => z + PillarHalfWidth),
            ]
        );
        var roofEdge = MathX.DegreesToRadians * cabin.RoofAngle;
        var railEdge = MathX.DegreesToRadians * (cabin.RoofAngle + RailDegrees);
        // The same for the borders of roof and rail: a RoofAngle of 34 gives 49, 56, 124 and 131
        // degrees.
        var columns = SurfaceGrid.Samples(
            0f,
            MathF.PI,
            MathF.PI / detail.CabinColumns,
            MathF.PI / 2f - railEdge,
            MathF.PI / 2f - roofEdge,
            MathF.PI / 2f + roofEdge,
            MathF.PI / 2f + railEdge
        );
        // 0.2 below the deck is lower than the cabin's foot, and so inside it.
        var grid = new SurfaceGrid(shape.Cabin, rows, columns, z => new Vector3(0f, shape.DeckAt(z) - 0.2f, z));
        grid.AddTo(parts, RoleOf);

        PartRole? RoleOf(float z, float angle)
        {
            var fromTop = MathF.Abs(angle - MathF.PI / 2f);
            var isRoof = fromTop <= roofEdge && z >= cabin.RoofFrom && z <= cabin.RoofTo;
            // The rail has no limit in z, so it also frames the glass before and behind the roof
            // panel.
            var isRail = fromTop > roofEdge && fromTop <= railEdge;
            var isPillar = fromTop > roofEdge && cabin.Pillars.Any(pillar => MathF.Abs(z - pillar) < PillarHalfWidth);
            return isRoof || isRail || isPillar ? PartRole.Paint : PartRole.Glass;
        }
    }

    /// <summary>Dark walls inside each arch, so that no one sees through the car past its wheels.</summary>
    private void ArchWalls()
    {
        // The wall stands 3 cm inboard of the tyre's inner face.
        var side = Chassis.HubSide - shape.Style.Wheel.TyreWidth / 2f - 0.03f;
        var radius = Chassis.WheelRadius + shape.Style.ArchClearance;
        var trim = parts[PartRole.Trim];
        foreach (var axle in (ReadOnlySpan<float>)[Chassis.Axle, -Chassis.Axle])
        {
            var outline = new List<Vector2>();
            for (var step = 0; step <= detail.ArchRows * 2; step++)
            {
                // These are the same z values as the arch rows in Body, taken from front to rear,
                // so the wall's edge meets the body at its own rows.
                var z = axle + radius * MathF.Cos(MathF.PI * step / (detail.ArchRows * 2));
                outline.Add(new Vector2(z, shape.SillAt(z)));
            }
            // Closes the outline below the plain sill, rear corner first, to carry on round the
            // loop without crossing it.
            outline.Add(new Vector2(axle - radius, shape.PlainSillAt(axle - radius) - 0.02f));
            outline.Add(new Vector2(axle + radius, shape.PlainSillAt(axle + radius) - 0.02f));

            foreach (var x in (ReadOnlySpan<float>)[side, -side])
            {
                // Where the body is narrower than the wall's place, the wall would stand outside
                // it.
                if (shape.HalfWidthAt(axle) < MathF.Abs(x))
                    continue;
                Vector3[] corners = [.. outline.Select(point => new Vector3(x, point.Y, point.X))];
                trim.AddFace(Color.White, corners);
                // The same face wound the other way, so that it shows from both sides.
                trim.AddFace(Color.White, [.. corners.Reverse()]);
            }
        }
    }

    private void Stripes(StripeKind stripes)
    {
        switch (stripes)
        {
            case StripeKind.Twin:
                TopStripe(0.1f, 0.26f);
                TopStripe(-0.26f, -0.1f);
                break;
            case StripeKind.Centre:
                TopStripe(-0.2f, 0.2f);
                break;
            case StripeKind.Flank:
                FlankStripe(1f);
                FlankStripe(-1f);
                break;
        }
    }

    /// <summary>A band between two distances right of the middle, over the bonnet, the painted roof and the boot.</summary>
    private void TopStripe(float left, float right)
    {
        var cabin = shape.Style.Cabin;
        // Twice as many rows as the body has, to keep the thin lift clear of the paint between
        // rows.
        var rows = SurfaceGrid.Samples(shape.Rear, shape.Front, detail.RowSpacing / 2f);
        Strip(rows, Across);

        Vector3[]? Across(float z)
        {
            var inCabin = cabin is not null && z > shape.CabinRear && z < shape.CabinFront;
            // A null row breaks the band, here over the front and rear glass.
            if (inCabin && (z < cabin!.RoofFrom || z > cabin.RoofTo))
                return null;
            // Leaves out rows too narrow for the band, as near the tips, where the solver would
            // find no angle for its edge. An edge at 0.26 needs a half width of 0.325.
            if (!inCabin && shape.HalfWidthAt(z) * shape.EndScale(z) * 0.8f < MathF.Max(-left, right))
                return null;

            return [At(left), At((left + right) / 2f), At(right)];

            Vector3 At(float x)
            {
                // Surface, inner point and angle solver must all be of the same kind, cabin or
                // body.
                var (surface, middle) = inCabin
                    ? ((Func<float, float, Vector3>)shape.Cabin, new Vector3(0f, shape.DeckAt(z) - 0.2f, z))
                    : (shape.Body, Middle(z));
                var angle = inCabin ? shape.CabinAngleAt(z, x) : shape.TopAngleAt(z, x);
                return Lifted(surface, z, angle, middle);
            }
        }
    }

    private void FlankStripe(float side)
    {
        var rows = SurfaceGrid.Samples(shape.Rear, shape.Front, detail.RowSpacing / 2f);
        Strip(rows, Across);

        Vector3[]? Across(float z)
        {
            var (low, high) = (FlankStripeHeight - FlankStripeHalfHeight, FlankStripeHeight + FlankStripeHalfHeight);
            // Needs a sill no higher than 0.515 and a deck of at least 0.755, so the band breaks
            // wherever an arch rises into it.
            if (shape.SillAt(z) + 0.05f > low || shape.DeckAt(z) - 0.12f < high || shape.EndScale(z) < 0.9f)
                return null;

            return [At(low), At(high)];

            Vector3 At(float y)
            {
                var point = Lifted(shape.Body, z, shape.FlankAngleAt(z, y), Middle(z));
                // Solved and lifted on the right flank, then mirrored, as FlankAngleAt searches
                // only that side.
                return point with { X = point.X * side };
            }
        }
    }

    /// <summary>
    /// Where the surface is too degenerate for a normal, NormalOf gives zero and the point stays on
    /// the paint.
    /// </summary>
    private static Vector3 Lifted(Func<float, float, Vector3> surface, float z, float angle, Vector3 middle) =>
        surface(z, angle) + BodyShape.NormalOf(surface, z, angle, middle) * StripeLift;

    /// <summary>Joins each row's points to the next row's, where both rows have them.</summary>
    private void Strip(float[] rows, Func<float, Vector3[]?> across)
    {
        var builder = parts[PartRole.Accent];
        Vector3[]? previous = null;
        var previousFirst = 0;
        foreach (var z in rows)
        {
            var points = across(z);
            // Taken before the row's vertices go in, so it is the index of the first of them.
            var first = builder.VertexCount;
            if (points is not null)
            {
                foreach (var point in points)
                    builder.AddVertex(point);
                // A row after a gap has nothing to join to and starts a new piece. Rows that do
                // join must have equally many points.
                for (var k = 0; previous is not null && k < points.Length - 1; k++)
                {
                    PartSet.AddQuadFacing(
                        builder,
                        previousFirst + k,
                        first + k,
                        first + k + 1,
                        previousFirst + k + 1,
                        previous[k],
                        points[k],
                        points[k + 1],
                        OutwardOf(points[k])
                    );
                }
            }
            (previous, previousFirst) = (points, first);
        }

        // The quads are turned by this direction, so a mirrored flank needs no winding of its own.
        Vector3 OutwardOf(Vector3 point) => point - Middle(point.Z);
    }
}
