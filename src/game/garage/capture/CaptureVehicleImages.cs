using SkiaSharp;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;

namespace Vantor.Game.Garage.Capture;

/// <summary>
/// For developers: the settings for a picture of the car on the turntable, rendered larger by the superscale and
/// shrunk to its size, so that its edges are smooth. The console command writes one under Captures/Vehicles.
/// </summary>
public sealed class CaptureVehicleImages(Camera camera, GarageVehicleSpawnPoint vehiclePlaceholder) : Component
{
    public const string ConsoleCommand = "CaptureVehicleImage";
    public const string VehiclesFolder = "Vehicles";

    private readonly Camera _camera = camera;
    private readonly GarageVehicleSpawnPoint _vehiclePlaceholder = vehiclePlaceholder;
    private int _textureWidth = 512;
    private int _textureHeight = 512;
    private int _superscale = 2;

    public int TextureWidth
    {
        get => _textureWidth;
        init => _textureWidth = Math.Max(1, value);
    }

    public int TextureHeight
    {
        get => _textureHeight;
        init => _textureHeight = Math.Max(1, value);
    }

    public int Superscale
    {
        get => _superscale;
        init => _superscale = Math.Max(1, value);
    }

    /// <summary>The file written, or none when no car stands on the turntable.</summary>
    public string? Capture()
    {
        if (_vehiclePlaceholder.CurrentVehicleConfig is not { } vehicle || !_vehiclePlaceholder.IsVehicleLoaded)
        {
            Log.Warning("There is no car on the turntable to capture");
            return null;
        }

        var large = App.Current.Host.Renderer.Capture(
            _camera,
            _textureWidth * _superscale,
            _textureHeight * _superscale
        );
        var picture = Texture.Paint(
            _textureWidth,
            _textureHeight,
            canvas =>
                canvas.DrawImage(
                    large.Image,
                    new SKRect(0, 0, _textureWidth, _textureHeight),
                    new SKSamplingOptions(SKCubicResampler.Mitchell)
                )
        );
        var folder = Path.Combine(App.Current.Host.DataDirectory, MultiLingualScreenshotCapture.Folder, VehiclesFolder);
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, Path.GetFileName(vehicle.Identifier) + ".png");
        AtomicFile.Write(file, picture.ToPng());
        Log.Info($"Captured {vehicle.Identifier} to {file}");
        return file;
    }

    protected override void OnCreated()
    {
        if (App.Current.Host.IsDeveloper)
            App.Current.Console.Register(ConsoleCommand, () => Capture(), this);
    }
}
