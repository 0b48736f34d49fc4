using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>Fills what is left of the picture with sky.</summary>
internal sealed class SkyPass(GraphicsDevice device)
{
    private const int Sides = 64;
    private const float CoverSteps = 10f;

    // A picture of clouds holds 5.6 MB on the graphics device with its smaller copies: one unseen is kept as long as it
    // was shown, up to this, so that a sky that only passed (the world's own before a scene sets its air) goes at once.
    private const float SecondsKeptUnseen = 10f;

    private readonly Mesh _dome = Dome();
    private readonly Dictionary<int, Clouds> _cloudsByCover = [];

    /// <summary>
    /// Reflections show the clouds too, so this comes before anything is drawn. A sky of another cover is painted
    /// aside, in a tenth of a second, while the nearest one that is ready stands in; only the very first is waited for.
    /// A picture is kept only on the graphics device, and let go when no sky has shown it for as long as one did, or for
    /// ten seconds.
    /// </summary>
    public void BindClouds(Atmosphere air)
    {
        var cover = MathX.RoundToInt(air.CloudCover * CoverSteps);
        if (!_cloudsByCover.TryGetValue(cover, out var wanted))
        {
            var painting = Nearest(cover) is null
                ? Task.FromResult(CloudPicture.Paint(cover / CoverSteps))
                : Worker.Run(() => CloudPicture.Paint(cover / CoverSteps));
            _cloudsByCover[cover] = wanted = new Clouds(painting);
        }

        var shown = wanted.IsReady ? wanted : Nearest(cover)!;
        wanted.LastShown = shown.LastShown = Time.Real;
        device.Gl.Bind(TextureSlot.Clouds, shown.Texture(device));
        foreach (var (unseen, clouds) in _cloudsByCover)
        {
            if (Time.Real - clouds.LastShown > MathF.Min(clouds.LastShown - clouds.FirstShown, SecondsKeptUnseen))
            {
                _cloudsByCover.Remove(unseen);
                clouds.Forget(device);
            }
        }
    }

    public void Draw(Atmosphere air, ShaderFeatures viewFeatures)
    {
        var features = air.Stars > 0f ? ShaderFeatures.Starry : ShaderFeatures.None;
        device.Gl.UseProgram(device.Shaders.Get("sky", features).Handle);
        device.Gl.Disable(EnableCap.CullFace);
        device.Meshes.Get(_dome).Draw();
    }

    private Clouds? Nearest(int cover)
    {
        Clouds? nearest = null;
        var distance = int.MaxValue;
        foreach (var (other, clouds) in _cloudsByCover)
        {
            if (clouds.IsReady && Math.Abs(other - cover) < distance)
                (nearest, distance) = (clouds, Math.Abs(other - cover));
        }
        return nearest;
    }

    private sealed class Clouds(Task<SKBitmap> painting)
    {
        private uint _texture;
        private long _bytes;

        public bool IsReady => _texture != 0 || painting.IsCompletedSuccessfully;
        public float FirstShown { get; } = Time.Real;
        public float LastShown { get; set; } = Time.Real;

        /// <summary>Uploaded when first shown, and the painting let go.</summary>
        public uint Texture(GraphicsDevice device)
        {
            if (_texture == 0)
            {
                using var bitmap = painting.Result;
                _texture = device.Upload(bitmap, repeats: true, TextureSlot.Clouds);
                device.OwnTextureBytes += _bytes = GraphicsDevice.BytesOf(bitmap);
            }
            return _texture;
        }

        public void Forget(GraphicsDevice device)
        {
            if (_texture == 0)
            {
                painting.ContinueWith(
                    painted => painted.Result.Dispose(),
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );
                return;
            }

            device.Gl.DeleteTexture(_texture);
            device.OwnTextureBytes -= _bytes;
        }
    }

    // Above and below the band of clouds, texture coordinates stay on its empty edges.
    private static Mesh Dome()
    {
        const float Margin = 0.003f;
        float[] elevations = [-90f, -30f, 0f, 9f, 18f, 27f, 36f, CloudPicture.DegreesHigh, 65f, 90f];
        var builder = new MeshBuilder();
        foreach (var elevation in elevations)
        {
            var v = Math.Clamp(1f - elevation / CloudPicture.DegreesHigh, Margin, 1f - Margin);
            for (var side = 0; side <= Sides; side++)
            {
                var direction = Quaternion.Euler(-elevation, 360f * (side % Sides) / Sides, 0f) * Vector3.Forward;
                builder.AddVertex(direction, uv: new Vector2((float)side / Sides, v));
            }
        }
        builder.AddGrid(0, elevations.Length, Sides + 1);
        return builder.Build();
    }
}
