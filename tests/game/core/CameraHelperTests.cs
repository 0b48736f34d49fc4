/*
 * Checks two camera-dependent helpers in a headless game: one widens the vertical view in narrow
 * windows, the other dims a lens flare by its distance. Both do their work during a step, so each
 * test changes the scene, steps once and then reads the result.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;

namespace Vantor.Tests.Game.Core;

public sealed class CameraHelperTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The view grows in proportion to the lost width: 50 × (16/9) / (4/3) = 66.67. Windows of 16:9
    /// and wider keep 50.
    /// </summary>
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

        // At 100 the flare is dark but still enabled; beyond that it is disabled, shown here as
        // null. The nearer distance comes last to prove that it switches on again.
        Assert.Equal([0.8f, 0f, null, 0.4f], [At(5f), At(100f), At(101f), At(55f)]);

        float? At(float distance)
        {
            flare.Node.Position = Vector3.Forward * distance;
            _game.Step();
            return flare.Enabled ? flare.Brightness : null;
        }
    }
}
