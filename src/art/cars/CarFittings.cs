/*
 * Sets lamps and fittings on the body, as meshes added to the PartSet under their roles. AddLamps
 * does the style's lamps in one go and fills the two lists of lamp positions; Add takes one
 * fitting, and neither needs the other to run first. Both ask BodyShape where the surface is,
 * through EndAt for nose and tail and through Deck for the top, then build a mesh about its own
 * origin and move it into place. Matrices are multiplied in the order they apply, leftmost first.
 * The level of detail decides which parts appear and how many sides they have.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Cars;

/// <summary>Lamps, wings, scoops, bars and the rest, set on a lofted body.</summary>
internal sealed class CarFittings(BodyShape shape, CarDetail detail, PartSet parts)
{
    // How far a lens stands out of the paint, and its surround out of the body, in metres.
    private const float LensDepth = 0.08f;

    /// <summary>
    /// Goes last in a product, after the part is in place, so that position and shape are both
    /// reflected: x of 0.6 becomes -0.6.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>
    /// Points in the car's space, empty until AddLamps runs. Each lamp gives one, at the x of its
    /// design; the mirrored lamp is drawn but not listed.
    /// </summary>
    public List<Vector3> HeadLamps { get; } = [];
    public List<Vector3> TailLamps { get; } = [];

    public void AddLamps()
    {
        foreach (var lamp in shape.Style.Lamps)
        {
            var nose = lamp.Kind == LampKind.Head;
            var (x, y) = (lamp.Center.X, lamp.Center.Y);
            // The design gives only x and y; z is searched for on the face of the nose or the
            // tail.
            var middle = new Vector3(x, y, shape.EndAt(x, y, nose));
            var facing = FaceAt(x, y, nose);
            (nose ? HeadLamps : TailLamps).Add(middle + facing * 0.03f);

            // Sunk into the body, turned to follow it, so that no corner of the lens stands clear.
            var depth = detail.HasSmallParts ? LensDepth : LensDepth / 2f;
            var turn = Turning(Vector3.UnitZ, facing);
            var lens = lamp.IsRound
                ? Shapes.Cylinder(lamp.Size.X / 2f, depth, detail.Columns >= 24 ? 16 : 8)
                : Block(new Vector3(lamp.Size, depth));
            // A cylinder stands along y, so it is laid along z first, the axis that the turn
            // starts from.
            var upright = lamp.IsRound ? Matrix4x4.CreateRotationX(MathF.PI / 2f) : Matrix4x4.Identity;
            var role = nose ? PartRole.HeadLamp : PartRole.TailLamp;
            // With a depth of 0.08 the lens is centred 2.4 cm behind the paint and its front
            // stands 1.6 cm out.
            Both(role, lens, upright * turn * Matrix4x4.CreateTranslation(middle - facing * depth * 0.3f));
            if (detail.HasSmallParts)
            {
                // 2.5 cm wider than the lens on each side, and sunk deeper: its front stands about
                // 0.6 cm out, so the lens rises 1 cm above it.
                var rim = lamp.IsRound
                    ? Shapes.Cylinder(lamp.Size.X / 2f + 0.025f, depth, detail.Columns >= 24 ? 16 : 8)
                    : Shapes.Box(new Vector3(lamp.Size + new Vector2(0.05f), depth));
                Both(PartRole.Trim, rim, upright * turn * Matrix4x4.CreateTranslation(middle - facing * depth * 0.42f));
            }
        }
    }

    /// <summary>The outward normal of the nose or the tail at a point of its face.</summary>
    private Vector3 FaceAt(float x, float y, bool nose)
    {
        const float Step = 0.04f;
        // Slopes of the face, from samples 4 cm either side. A nose that falls back 0.5 per metre
        // to the right has a slope of -0.5, and so faces along (0.5, 0, 1).
        var acrossSlope = (shape.EndAt(x + Step, y, nose) - shape.EndAt(x - Step, y, nose)) / (2f * Step);
        var upSlope = (shape.EndAt(x, y + Step, nose) - shape.EndAt(x, y - Step, nose)) / (2f * Step);
        var ahead = nose ? 1f : -1f;
        return Vector3.Normalize(new Vector3(-acrossSlope * ahead, -upSlope * ahead, 1f) * ahead);
    }

    /// <summary>
    /// Drops what this level of detail leaves out, then resolves the snap, then builds, so the
    /// builders below get a place in the car's space.
    /// </summary>
    public void Add(FittingDesign design)
    {
        if (!detail.HasSmallParts && design.Kind is not (FittingKind.Wing or FittingKind.Block))
            return;

        var at = design.At;
        // The snap replaces one coordinate of At in a copy; To stays as designed. On the tail a
        // positive z still points forward, into the car.
        var fitting = design.Snap switch
        {
            FittingSnap.Nose => design with { At = at with { Z = shape.EndAt(at.X, at.Y, nose: true) + at.Z } },
            FittingSnap.Tail => design with { At = at with { Z = shape.EndAt(at.X, at.Y, nose: false) + at.Z } },
            FittingSnap.Deck => design with { At = at with { Y = Deck(at.X, at.Z) + at.Y } },
            _ => design,
        };

        switch (fitting.Kind)
        {
            case FittingKind.Wing:
                Wing(fitting);
                break;
            case FittingKind.Block:
                Place(fitting, Block(fitting.Size), Tilt(fitting));
                break;
            case FittingKind.Scoop:
                Scoop(fitting);
                break;
            case FittingKind.Tube:
                Tube(fitting);
                break;
            case FittingKind.Helmet:
                Helmet(fitting);
                break;
            case FittingKind.Pod:
                Place(
                    fitting,
                    Shapes.Sphere(fitting.Size.X, detail.Columns >= 24 ? 10 : 6),
                    Matrix4x4.CreateTranslation(fitting.At)
                );
                break;
            case FittingKind.Fin:
                Fin(fitting);
                break;
        }
    }

    /// <summary>
    /// Turns about the fitting's own centre before moving it. A positive angle lifts the front
    /// edge.
    /// </summary>
    private static Matrix4x4 Tilt(FittingDesign fitting) =>
        Matrix4x4.CreateRotationX(-fitting.Angle * MathX.DegreesToRadians) * Matrix4x4.CreateTranslation(fitting.At);

    /// <summary>An aerofoil with end plates, on two struts that reach down into the body.</summary>
    private void Wing(FittingDesign wing)
    {
        var (span, chord, thickness) = (wing.Size.X, wing.Size.Z, wing.Size.Y);
        var section = new Vector2[detail.HasSmallParts ? 12 : 6];
        for (var i = 0; i < section.Length; i++)
        {
            // Walks round the section, with along at 1 on the trailing edge and 0 on the leading
            // one. The bulge is fuller toward the front and above: at mid chord it is 0.455 of the
            // thickness up and 0.195 down.
            var around = MathF.Tau * i / section.Length;
            var along = (MathF.Cos(around) + 1f) / 2f;
            var bulge =
                MathF.Sin(around) * thickness / 2f * (1f - along * 0.7f) * (MathF.Sin(around) > 0f ? 1.4f : 0.6f);
            section[i] = new Vector2(chord * (0.5f - along), bulge);
        }

        // Laid out in the xy plane and given its span along z, then turned across the car.
        var turn = Matrix4x4.CreateRotationY(-MathF.PI / 2f);
        var foil = Shapes.Extrude(section, span, creaseDegrees: 60f);
        Place(wing, foil, turn * Tilt(wing));

        // A wing over the cabin lies on the roof, and needs neither plates nor struts.
        var onRoof = shape.HasCabin && wing.At.Z > shape.CabinRear && wing.At.Z < shape.CabinFront;
        if (!detail.HasSmallParts || onRoof)
            return;

        var plate = Shapes.Box(new Vector3(0.03f, thickness * 4f + 0.08f, chord * 1.05f));
        // The plates hang one thickness below the wing and stay level, as the wing's angle is not
        // applied to them.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Place(wing, plate, Matrix4x4.CreateTranslation(wing.At + new Vector3(side * span / 2f, -thickness, 0f)));

        // Struts reach from the wing to the body, whether it stands above the tail or hangs under the nose.
        var deck = Deck(wing.At.X, wing.At.Z);
        // Each strut runs past the surface, 8 cm into the body from above or 2 cm over the
        // measured height from below, to leave no gap. Beyond nose or tail that height is the
        // sill's. A wing at 1.2 over a deck of 0.9 gets struts from 0.82 to 1.2.
        var (low, high) = wing.At.Y > deck ? (deck - 0.08f, wing.At.Y) : (wing.At.Y, deck + 0.02f);
        // A wing this close to the body gets no struts.
        if (high - low <= 0.1f)
            return;
        var strut = Shapes.Box(new Vector3(0.035f, high - low, chord * 0.5f));
        var across = wing.At.Y > deck ? span * 0.3f : 0.12f;
        Both(
            PartRole.Trim,
            strut,
            Matrix4x4.CreateTranslation(new Vector3(across, (low + high) / 2f, wing.At.Z - chord * 0.1f))
        );
    }

    private void Scoop(FittingDesign scoop)
    {
        // At.Y counts from the body's top, as its height is added here.
        var at = scoop.At with { Y = Deck(scoop.At.X, scoop.At.Z) + scoop.At.Y };
        var body = Shapes.RoundedBox(scoop.Size, MathF.Min(scoop.Size.X, scoop.Size.Y) * 0.35f);
        parts[scoop.Role].Add(body, Matrix4x4.CreateTranslation(at));
        // 4 cm deep and centred 1 cm behind the front face, so the dark mouth stands 1 cm out of
        // it.
        var mouth = Shapes.Box(new Vector3(scoop.Size.X * 0.75f, scoop.Size.Y * 0.5f, 0.04f));
        parts[PartRole.Trim]
            .Add(
                mouth,
                Matrix4x4.CreateTranslation(at + new Vector3(0f, scoop.Size.Y * 0.08f, scoop.Size.Z / 2f - 0.01f))
            );
    }

    private void Tube(FittingDesign tube)
    {
        // The two ends must differ, since the direction is normalised. The bar is built about its
        // middle and placed halfway.
        var run = tube.To - tube.At;
        var length = run.Length();
        var bar = Shapes.Cylinder(tube.Size.X, length, detail.HasSmallParts && detail.Columns >= 24 ? 10 : 6);
        Place(tube, bar, Along(run) * Matrix4x4.CreateTranslation((tube.At + tube.To) / 2f));
    }

    /// <summary>Softly bevelled up close, and a plain box further off.</summary>
    private Mesh Block(Vector3 size) =>
        detail.Columns >= 24
            ? Shapes.RoundedBox(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.3f)
            : Shapes.Box(size);

    /// <summary>Turns y onto a direction.</summary>
    private static Matrix4x4 Along(Vector3 direction) => Turning(Vector3.UnitY, direction);

    /// <summary>The shortest turn from one direction onto another.</summary>
    private static Matrix4x4 Turning(Vector3 from, Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        var axis = Vector3.Cross(from, to);
        // Rounding can take the dot product just past 1, where Acos gives NaN. The starting
        // direction must have unit length.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        // Parallel directions give no axis. A half turn about y takes z to its opposite; it leaves
        // y as it was, which does for a bar, whose ends are alike.
        return axis.LengthSquared() < 1e-8f
            ? (Vector3.Dot(from, to) > 0f ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI))
            : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    private void Helmet(FittingDesign helmet)
    {
        var radius = helmet.Size.X;
        var sides = detail.Columns >= 24 ? 14 : 8;
        parts[helmet.Role].Add(Shapes.Sphere(radius, sides), Matrix4x4.CreateTranslation(helmet.At));
        // The helmet's sphere again, flattened and moved forward: its front reaches 0.6 + 0.55 =
        // 1.15 radii, so it shows only as a bulge in front.
        var visor =
            Matrix4x4.CreateScale(0.82f, 0.36f, 0.6f)
            * Matrix4x4.CreateTranslation(helmet.At + new Vector3(0f, 0.01f, radius * 0.55f));
        parts[PartRole.Glass].Add(Shapes.Sphere(radius, sides), visor);
    }

    /// <summary>A plate up the car's spine, rising from the deck at <c>At</c> to its top at <c>To</c>.</summary>
    private void Fin(FittingDesign fin)
    {
        var (front, back) = (fin.At.Z, fin.To.Z);
        // Points are (z, height), from the front foot over the top to the back foot. The feet sit
        // 4 cm under the deck to hide the joint. At.Z must be more than 0.22 ahead of To.Z, or the
        // slanted edge folds back.
        Vector2[] outline =
        [
            new(front, Deck(0f, front) - 0.04f),
            new(front - 0.1f, Deck(0f, front) + 0.02f),
            new(back + 0.12f, fin.To.Y),
            new(back, fin.To.Y),
            new(back, Deck(0f, back) - 0.04f),
        ];
        var plate = Shapes.Extrude(outline, fin.Size.X);
        parts[fin.Role]
            .Add(plate, Matrix4x4.CreateRotationY(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(fin.At.X, 0f, 0f));
    }

    /// <summary>The height of the body's top at a point seen from above.</summary>
    private float Deck(float x, float z)
    {
        var top = shape.DeckAt(z);
        var bottom = shape.SillAt(z);
        // DeckAt holds only for the middle of the car, so this steps down 1 cm at a time until it
        // is inside the rounded section, and may end up to a step low. With a deck of 0.9, a sill
        // of 0.3 and a roundness of 4, at 0.9 of the half width it gives 0.82. Off the body it
        // falls through to the sill.
        for (var y = top; y > bottom; y -= 0.01f)
        {
            if (shape.Contains(z, x, y))
                return y;
        }
        return bottom;
    }

    /// <summary>
    /// Takes the role from the fitting, and adds the second copy only when the design asks for one.
    /// </summary>
    private void Place(FittingDesign fitting, Mesh mesh, Matrix4x4 transform)
    {
        parts[fitting.Role].Add(mesh, transform);
        if (fitting.Mirrored)
            parts[fitting.Role].Add(mesh, transform * Mirror);
    }

    /// <summary>
    /// For parts that come in pairs whatever the design says: lamps, their surrounds and struts.
    /// </summary>
    private void Both(PartRole role, Mesh mesh, Matrix4x4 transform)
    {
        parts[role].Add(mesh, transform);
        parts[role].Add(mesh, transform * Mirror);
    }
}
