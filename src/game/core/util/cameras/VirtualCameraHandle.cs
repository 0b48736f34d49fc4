using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>The scene's main camera, and the brain that moves it.</summary>
public sealed class VirtualCameraHandle : SingletonBehaviour<VirtualCameraHandle>
{
    public Camera Camera { get; private set; } = null!;
    public CameraBrain Brain { get; private set; } = null!;

    /// <summary>Uses the camera and the brain that its node has, and adds those that it lacks.</summary>
    protected override IHasNode? Build()
    {
        Camera = Node.Get<Camera>() ?? Node.Add<Camera>();
        Brain = Node.Get<CameraBrain>() ?? Node.Add<CameraBrain>();
        return null;
    }
}
