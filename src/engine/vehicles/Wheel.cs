using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;

namespace Vantor.Engine.Vehicles;

/// <summary>
/// One corner of a car: a ray cast down from its node, which is a child of the car at the top of the suspension's
/// travel. On an inactive node it neither carries the car nor moves its visuals.
/// </summary>
public sealed class Wheel : Component
{
    // A wheel that has left the ground drops no faster than this, in m/s.
    private const float DroopSpeed = 2f;

    private float _shownTravel;
    private float _spin;

    public bool IsSteered { get; init; }
    public bool IsDriven { get; init; }
    public float Radius { get; set; } = 0.37f;

    /// <summary>A node of the car's model, which the controller spins, steers and springs.</summary>
    public Node? Visual { get; set; }

    /// <summary>Further nodes that do as <see cref="Visual"/> does.</summary>
    public List<Node> Followers { get; } = [];

    public bool IsGrounded { get; private set; }
    public Vector3 ContactPoint { get; private set; }
    public Vector3 ContactNormal { get; private set; }
    public GroundMaterial? GroundMaterial { get; private set; }

    /// <summary>How fast the tyre slides over the ground, along and across, in m/s.</summary>
    public float CombinedTireSlip { get; internal set; }

    /// <summary>Radians a second, positive forwards.</summary>
    public float AngularVelocity { get; internal set; }

    /// <summary>Metres above the wheel's place at rest.</summary>
    internal float Travel { get; private set; }

    /// <summary>Takes its place and radius from the visual wheel.</summary>
    internal void FitToVisual(float suspensionDistance)
    {
        if (Visual is null)
        {
            Log.Error($"{Node.Name}: A Wheel transform is required");
            return;
        }

        Node.SetPose(Visual.Position + Visual.Up * suspensionDistance / 2f, Visual.Rotation);
        var bounds = Bounds.Empty;
        foreach (var renderer in Visual.GetInTree<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                bounds = bounds.Including(mesh.Bounds.Transformed(Matrix4x4.CreateScale(renderer.Node.Scale)));
        }

        if (bounds.IsEmpty)
        {
            Log.Warning(
                $"{Visual.Name}: Couldn't calculate radius. There are no meshes in the Wheel transform or its children"
            );
            return;
        }

        if (MathF.Abs(bounds.Extents.Y - bounds.Extents.Z) > 0.01f)
        {
            Log.Warning(
                $"{Visual.Name}: The Wheel mesh might not be a correct wheel. "
                    + "The calculated radius is different along forward and vertical axis."
            );
        }
        Radius = bounds.Extents.Y;
    }

    internal void FindGround(RigidBody body, float suspensionDistance, LayerMask ground)
    {
        var ray = new Ray(body.Position + body.Rotation * Node.LocalPosition, body.Rotation * Vector3.Down);
        var hit = default(RayHit);
        IsGrounded = IsRunning && PhysicsWorld.Current.Raycast(ray, suspensionDistance + Radius, ground, out hit);
        Travel = suspensionDistance / 2f - (IsGrounded ? hit.Distance - Radius : suspensionDistance);
        (ContactPoint, ContactNormal) = (hit.Point, hit.Normal);
        GroundMaterial = IsGrounded ? GroundMaterialManager.Instance?.MaterialOf(hit.Collider.Node.Layer) : null;
    }

    internal void PoseVisuals(Node car, float suspensionDistance, float steerAngle)
    {
        if (!IsRunning || Visual is null)
            return;

        var travel = MathF.Min(Travel, suspensionDistance / 2f);
        _shownTravel = IsGrounded ? travel : MathX.MoveTowards(_shownTravel, travel / 2f, DroopSpeed * Time.Delta);
        _spin = (_spin + AngularVelocity * MathX.RadiansToDegrees * Time.Delta) % 360f;

        var hub = car.ToWorldPoint(Node.LocalPosition + Vector3.Up * (_shownTravel - suspensionDistance / 2f));
        var rotation = car.Rotation * Quaternion.Euler(_spin, IsSteered ? steerAngle : 0f, 0f);
        Visual.SetPose(hub, rotation);
        foreach (var follower in Followers)
            follower.SetPose(hub, rotation);
    }

    protected override void OnDisabled() => IsGrounded = false;
}
