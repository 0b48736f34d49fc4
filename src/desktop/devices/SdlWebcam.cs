using SDL;
using SkiaSharp;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using static SDL.SDL3;

namespace Vantor.Desktop.Devices;

/// <summary>
/// The first webcam that the system lists, delivering RGBA pictures. It has no size until its first picture arrives, so
/// that one that opens and then sends nothing (refused by the system, or held by another program) reads as a camera
/// without a picture; one that the system refuses stops playing.
/// </summary>
internal sealed unsafe class SdlWebcam : ICameraFeed
{
    private SDL_Camera* _camera;
    private byte[] _pixels = [];

    private SdlWebcam(SDL_Camera* camera) => _camera = camera;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public bool IsPlaying =>
        _camera is not null
        && SDL_GetCameraPermissionState(_camera) != SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED;
    public bool IsBlank => false;

    /// <summary>Null when the machine has no webcam, or none will open.</summary>
    public static SdlWebcam? Open(int width, int height, int framesPerSecond)
    {
        if (
            !SDL_WasInit(SDL_InitFlags.SDL_INIT_CAMERA).HasFlag(SDL_InitFlags.SDL_INIT_CAMERA)
            && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA)
        )
            return null;

        int count;
        var cameras = SDL_GetCameras(&count);
        if (cameras is null)
            return null;

        var first = count > 0 ? cameras[0] : default;
        SDL_free(cameras);
        if (count == 0)
            return null;

        var wanted = new SDL_CameraSpec
        {
            format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            width = width,
            height = height,
            framerate_numerator = framesPerSecond,
            framerate_denominator = 1,
        };
        var camera = SDL_OpenCamera(first, &wanted);
        if (camera is null)
        {
            Log.Warning($"The webcam could not be opened: {SDL_GetError()}");
            return null;
        }

        return new SdlWebcam(camera);
    }

    public Texture? TakeNewFrame()
    {
        if (!IsPlaying)
            return null;

        ulong timestamp;
        var frame = SDL_AcquireCameraFrame(_camera, &timestamp);
        if (frame is null)
            return null;

        try
        {
            var rgba = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
            if (rgba is null)
                return null;

            try
            {
                return Copy(rgba);
            }
            finally
            {
                SDL_DestroySurface(rgba);
            }
        }
        finally
        {
            SDL_ReleaseCameraFrame(_camera, frame);
        }
    }

    public void Dispose()
    {
        if (_camera is null)
            return;

        SDL_CloseCamera(_camera);
        _camera = null;
    }

    private Texture Copy(SDL_Surface* surface)
    {
        (Width, Height) = (surface->w, surface->h);
        var rowBytes = Width * 4;
        if (_pixels.Length != rowBytes * Height)
            _pixels = new byte[rowBytes * Height];

        for (var y = 0; y < Height; y++)
            new ReadOnlySpan<byte>((byte*)surface->pixels + y * surface->pitch, rowBytes).CopyTo(
                _pixels.AsSpan(y * rowBytes, rowBytes)
            );

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return new Texture(SKImage.FromPixelCopy(info, _pixels));
    }
}
