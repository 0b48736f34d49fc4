namespace Vantor.Engine.Physics;

/// <summary>
/// Before a step, hands the solver every contact that a body has or is about to make, so that no speed carries it
/// through a wall. After the step, tells the listeners.
/// </summary>
internal sealed class ContactFinder(PhysicsWorld world)
{
    // Closer than this counts as touching, in metres.
    private const float Skin = 0.02f;

    // Cosines between a contact's normal and its triangle's.
    private const float OnFace = 0.99f;
    private const float NearFace = 0.5f;

    // The cosine to the vertical beyond which one body lies on another, and is not beside it.
    private const float OnTop = 0.9f;

    private readonly List<Collider> _nearby = [];
    private readonly List<(Collider Own, Contact Contact)> _contacts = [];
    private readonly List<(Collider Own, Collider Trigger)> _entries = [];
    private List<(Collider Own, Collider Other)> _touching = [];
    private List<(Collider Own, Collider Other)> _touchedBefore = [];
    private ulong _contactCount;
    private float _seconds;

    public void Find(float seconds)
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        _touching.Clear();
        (_seconds, _contactCount) = (seconds, 0);

        world.Index.Refresh();
        foreach (var body in world.Bodies)
        {
            foreach (var collider in body.Colliders)
            {
                if (!body.IsKinematic && collider is ConvexCollider { IsTrigger: false } convex)
                    FindAround(convex, body);
            }
        }
    }

    public void Report()
    {
        foreach (var (own, contact) in _contacts)
            Tell<IContactListener, Contact>(own.Body?.Node, contact, static (to, news) => to.OnContact(news));
        foreach (var (own, trigger) in _entries)
            Tell<ITriggerListener, Collider>(trigger.Node, own, static (to, news) => to.OnTriggerEnter(news));

        _contacts.Clear();
        _entries.Clear();
    }

    private static void Tell<TListener, TNews>(Node? node, TNews news, Action<TListener, TNews> hook)
    {
        for (var i = 0; node is { IsActive: true } && i < node.Components.Count; i++)
        {
            if (node.Components[i] is TListener listener)
                App.Current.Log.Guard(static call => call.hook(call.listener, call.news), (hook, listener, news));
        }
    }

    private static Gap Levelled(Gap gap, RigidBody a, RigidBody b)
    {
        var up = (a.Rotation * Vector3.Up + b.Rotation * Vector3.Up).Normalized;
        if (MathF.Abs(Vector3.Dot(gap.Normal, up)) > OnTop)
            return gap;

        var middle = (a.WorldCenterOfMass + b.WorldCenterOfMass) / 2f;
        var point = middle + (gap.Point - middle).ProjectedOnPlane(up);
        return new Gap(point, gap.Normal.ProjectedOnPlane(up).Normalized, gap.Distance);
    }

    private void FindAround(ConvexCollider own, RigidBody body)
    {
        var layer = own.Node.Layer;
        var reach = own.Shape.Bounds.Grown(body.Velocity.Length() * _seconds + Skin);
        world.Index.Find(reach, world.LayersTouchedBy(layer), _nearby);

        foreach (var other in _nearby)
        {
            if (other.Body == body || !world.LayersTouchedBy(other.Node.Layer).Contains(layer))
                continue;

            if (other.IsTrigger)
                TestTrigger(own, other);
            else if (other is ConvexCollider convex)
                Add(own, body, other, own.Shape.GapTo(convex.Shape));
            else
                TestMesh(own, body, other, reach);
        }
    }

    private void TestTrigger(ConvexCollider own, Collider trigger)
    {
        if (!world.Overlaps(own.Shape, trigger))
            return;

        _touching.Add((own, trigger));
        if (!_touchedBefore.Contains((own, trigger)))
            _entries.Add((own, trigger));
    }

    private void TestMesh(ConvexCollider own, RigidBody body, Collider mesh, Bounds reach)
    {
        var shape = own.Shape;
        foreach (var triangle in world.TrianglesOf(mesh, reach))
        {
            var face = triangle.Normal;
            var deepest = shape.Furthest(-face);
            var height = Vector3.Dot(deepest - triangle.A, face);
            var approach = MathF.Max(0f, -Vector3.Dot(body.VelocityAt(deepest), face)) * _seconds;
            if (Vector3.Dot(shape.Center - triangle.A, face) <= 0f || height > approach + Skin)
                continue;

            if (!shape.TryMeasure(triangle, out var gap))
                gap = new Gap(deepest - face * height, face, height);

            // An edge is mostly just the seam to the next triangle. It is not braked for in advance, and pushes the
            // way its face does unless it is met from the side, as the end of a wall is.
            var alignment = Vector3.Dot(gap.Normal, face);
            if (alignment > OnFace || gap.Distance < 0f)
                Add(own, body, mesh, alignment > NearFace ? gap with { Normal = face } : gap);
        }
    }

    private void Add(Collider own, RigidBody body, Collider other, Gap gap)
    {
        var otherBody = other.Body is { IsRunning: true, IsKinematic: false } moving ? moving : null;
        if (body.ShovesLevel && otherBody is { ShovesLevel: true })
            gap = Levelled(gap, body, otherBody);

        var relativeVelocity = (otherBody?.VelocityAt(gap.Point) ?? default) - body.VelocityAt(gap.Point);
        var approach = MathF.Max(0f, Vector3.Dot(relativeVelocity, gap.Normal)) * _seconds;
        if (gap.Distance > approach + Skin)
            return;

        // Two bodies find each other, and the solver needs to hear of it only once.
        if (otherBody is null || !_touching.Contains((other, own)))
        {
            var (mover, obstacle) = (body.Solver, otherBody?.Solver ?? world.Solver.NullBody);
            var ownPoint = gap.Point + gap.Normal * gap.Distance;

            // The solver remembers which bodies a key stood for in the last step, so the key names them both.
            var serial = obstacle.RigidBodyId << 20 | ++_contactCount;
            world.Solver.RegisterContact(mover.RigidBodyId, serial, obstacle, mover, gap.Point, ownPoint, gap.Normal);
        }

        if (_touching.Contains((own, other)))
            return;

        _touching.Add((own, other));
        var isNew = !_touchedBefore.Contains((own, other));
        _contacts.Add((own, new Contact(other, gap.Point, gap.Normal, relativeVelocity, isNew)));
    }
}
