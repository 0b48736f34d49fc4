using Vantor.Engine.Cameras;

namespace Vantor.Game.Core;

/// <summary>Widens the virtual camera on its node, so that a narrow window sees as far to the sides as a 16:9 one.</summary>
public sealed class HorizontalFieldOfViewCamera(float verticalFieldOfView = 50f) : Component
{
    private const float WideAspect = 16f / 9f;

    private Vector2 _fittedTo;

    protected override void OnCreated() => Fit();

    // Unlike a phone's screen, a window can change shape.
    protected override void Update() => Fit();

    private void Fit()
    {
        var size = App.Current.Host.Window.Size;
        if (size == _fittedTo)
            return;

        _fittedTo = size;
        const float WidestLens = 150f;
        var widened = verticalFieldOfView * WideAspect / (size.X / size.Y);
        Node.Require<VirtualCamera>().FieldOfView = MathF.Max(verticalFieldOfView, MathF.Min(widened, WidestLens));
    }
}
