namespace Vantor.Engine.Graphics;

/// <summary>Everything that there is to draw in 3D, for the host's renderer to read.</summary>
public sealed class RenderWorld
{
    public static RenderWorld Current => App.Current.Get<RenderWorld>();

    public HashSet<MeshRenderer> Renderers { get; } = [];
    public HashSet<Effect> Effects { get; } = [];
    public HashSet<Light> Lights { get; } = [];

    /// <summary>Including those that are switched off for now.</summary>
    public int LightCount { get; internal set; }

    public List<Camera> Cameras { get; } = [];
    public Atmosphere Atmosphere { get; set; } = new();
    public QualityLevel Quality { get; set; } = QualityLevel.Named("Race - Normal");

    /// <summary>Metres from the camera within which the sun casts shadows. The nearer, the sharper they are.</summary>
    public float ShadowDistance { get; set; } = 80f;

    /// <summary>The enabled camera that is drawn first.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras)
                first = first is null || camera.Order < first.Order ? camera : first;
            return first;
        }
    }
}
