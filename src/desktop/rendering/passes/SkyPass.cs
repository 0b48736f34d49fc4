using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>Fills what is left of the picture with sky.</summary>
internal sealed class SkyPass(GraphicsDevice device)
{
    private const int Sides = 64;
    private const float CoverSteps = 10f;

    // A picture of clouds holds 4 MB, and 5.6 MB on the graphics device with its smaller copies.
    private const float SecondsKeptUnseen = 10f;

    private readonly Mesh _dome = Dome();
    private readonly Dictionary<int, Clouds> _cloudsByCover = [];

    /// <summary>
    /// Reflections show the clouds too, so this comes before anything is drawn. A sky of another cover is painted
    /// aside, in a tenth of a second, while the nearest one that is ready stands in; only the very first is waited for.
    /// A picture that no sky has shown for a while is let go, here and on the graphics device.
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

        var shown = wanted.Painting.IsCompletedSuccessfully ? wanted : Nearest(cover)!;
        wanted.LastShown = shown.LastShown = Time.Real;
        device.Bind(TextureSlot.Clouds, shown.Painting.Result);
        foreach (var (unseen, clouds) in _cloudsByCover)
        {
            if (Time.Real - clouds.LastShown > SecondsKeptUnseen)
            {
                _cloudsByCover.Remove(unseen);
                if (clouds.Painting.IsCompletedSuccessfully)
                    device.Textures.Forget(clouds.Painting.Result);
            }
        }
    }

    public void Draw(Atmosphere air, ShaderFeatures viewFeatures)
    {
        var features = viewFeatures & ShaderFeatures.Graded | (air.Stars > 0f ? ShaderFeatures.Starry : 0);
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
            if (clouds.Painting.IsCompletedSuccessfully && Math.Abs(other - cover) < distance)
                (nearest, distance) = (clouds, Math.Abs(other - cover));
        }
        return nearest;
    }

    private sealed class Clouds(Task<Texture> painting)
    {
        public Task<Texture> Painting => painting;
        public float LastShown { get; set; }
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
