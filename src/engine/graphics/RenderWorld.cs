namespace Vantor.Engine.Graphics;

/// <summary>Everything that there is to draw in 3D, for the host's renderer to read.</summary>
public sealed class RenderWorld
{
    public static RenderWorld Current => App.Current.Get<RenderWorld>();

    public HashSet<MeshRenderer> Renderers { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public Atmosphere Atmosphere { get; set; } = new();
}
