/*
 * Builds a drivable model from two rounded boxes and four cylinders in code alone, so it reads no
 * content files.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The simplest model that can be driven.</summary>
internal static class PlainCar
{
    public static InGameVehicleModel Build()
    {
        var paint = new Material { Color = Color.Hex(0xE5383B), ClearCoat = 1f };
        var dark = new Material { Color = Color.Hex(0x1A1D26) };
        // The cylinder stands upright, so a quarter turn about Z lays its axle across the car. The
        // four wheels share this mesh.
        var tyre = new MeshBuilder()
            .Add(Shapes.Cylinder(0.37f, 0.32f), Matrix4x4.CreateRotationZ(MathF.PI / 2f))
            .Build();
        // The order must be front left, front right, rear left, rear right, as
        // InGameVehicleModel.Wheels lays down.
        Node[] wheels = [Wheel(-1f, 1f), Wheel(1f, 1f), Wheel(-1f, -1f), Wheel(1f, -1f)];
        var body = new Node("Body").Containing(
            new MeshRenderer(Shapes.RoundedBox(new Vector3(1.7f, 0.6f, 4f), 0.2f), paint).At(Vector3.Up * 0.6f),
            new MeshRenderer(Shapes.RoundedBox(new Vector3(1.4f, 0.6f, 2f), 0.2f), dark).At(new Vector3(0f, 1f, -0.3f))
        );
        var model = new InGameVehicleModel
        {
            Wheels = wheels,
            Body = body,
            VehicleSize = new Vector3(1.8f, 1.3f, 4f),
        };
        return model.Containing([body, .. wheels]);

        // The hub's height equals the tyre's radius, 0.37, so the tyre just touches the ground.
        Node Wheel(float side, float end) =>
            new MeshRenderer(tyre, dark).At(new Vector3(0.8f * side, 0.37f, 1.25f * end)).Node;
    }
}
