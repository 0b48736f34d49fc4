using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;

namespace Vantor.Tests.Game.Core;

public sealed class CameraHelperTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720, 50f)]
    [InlineData(2520, 1080, 50f)]
    [InlineData(1024, 768, 66.67f)]
    public void A_narrow_window_gets_a_taller_view(int width, int height, float fieldOfView)
    {
        var camera = _game.Add(new VirtualCamera().With(new HorizontalFieldOfViewCamera()));

        _game.Host.Window.Size = new Vector2(width, height);
        _game.Step();

        Assert.Equal(fieldOfView, camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_flare_fades_with_distance_goes_out_and_comes_back()
    {
        _game.Add(new VirtualCameraHandle());
        var flare = _game.Add(new LensFlare { Brightness = 0.8f }.With(new FadeLensFlare()));

        Assert.Equal([0.8f, 0f, null, 0.4f], [At(5f), At(100f), At(101f), At(55f)]);

        float? At(float distance)
        {
            flare.Node.Position = Vector3.Forward * distance;
            _game.Step();
            return flare.Enabled ? flare.Brightness : null;
        }
    }

    [Fact]
    public void An_external_camera_reaches_the_main_one_its_overlay_and_billboards_within_the_frame()
    {
        var sign = _game.Add(new FaceCamera());
        var overlay = new Camera { Sees = LayerMask.Of(4), IsOverlay = true }.With(new CopyParentCamera());
        _game.Add(new VirtualCameraHandle().Containing(overlay));
        var external = _game.Add(
            new Camera { FieldOfView = 31f, Enabled = false }.At(Vector3.Up, Quaternion.Euler(0f, 90f, 0f))
        );
        var target = _game.Add(new Node().At(new Vector3(8f, 5f, 2f)));
        var source = _game.Add(new SettableExternalVirtualCamera { TargetCamera = external, LookAt = target });

        _game.Step();

        Assert.Equal((31f, LayerMask.Of(4), true), (overlay.FieldOfView, overlay.Sees, overlay.IsOverlay));
        Assert.InRange(sign.Node.Forward.AngleTo(Vector3.Right), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(source.State.ReferenceLookAt!.Value, new(8f, 1f, 0f)), 0f, 0.001f);

        source.TargetCamera = null;
        _game.Step();
        Assert.Equal(Vector3.Up, source.State.Position);
    }
}
