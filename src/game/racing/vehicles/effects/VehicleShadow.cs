using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The soft shadow under a car. In a jump it stays on the ground and fades, which shows where the car will land.</summary>
public sealed class VehicleShadow(Vehicle vehicle) : Component
{
    /// <summary>Metres that the patch reaches beyond the car, all round, with its soft edge.</summary>
    public const float Spread = 0.9f;

    private const float Opacity = 0.75f;
    private const float FadeHeight = 14f;

    private readonly BlobShadow _blob = new(vehicle.InGameVehicleModel.VehicleSize.ToVector2XZ() + new Vector2(Spread))
    {
        Material = vehicle.InGameVehicleModel.ShadowOverrideMaterial ?? EffectMaterials.Blob,
    };

    public Material Material => _blob.Material;

    protected override IHasNode Build() => _blob;

    protected override void LateUpdate()
    {
        var down = new Ray(vehicle.Position + Vector3.Up, Vector3.Down);
        _blob.Enabled = PhysicsWorld.Current.Raycast(down, FadeHeight, Layers.Ground, out var ground);
        if (!_blob.Enabled)
            return;

        var along = vehicle.Node.Forward.ProjectedOnPlane(ground.Normal);
        _blob.Node.SetPose(ground.Point, Quaternion.LookAlong(along, ground.Normal));
        _blob.Opacity = Opacity * MathX.InverseLerp(FadeHeight, 1f, ground.Distance);
    }
}
