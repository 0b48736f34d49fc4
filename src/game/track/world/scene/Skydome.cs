using Vantor.Engine.Graphics;
using Vantor.Game.Core;

namespace Vantor.Game.Track.World;

/// <summary>The far islands on the horizon. They travel with the camera, so that no track can ever reach them.</summary>
public sealed class Skydome : SingletonBehaviour<Skydome>
{
    private readonly MeshRenderer _skyline = new(null, new Material { Shading = Shading.Unlit, IsFogged = false });

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SetSkyline(Mesh? mesh) => _skyline.Mesh = mesh;

    protected override IHasNode Build() => _skyline;

    protected override void LateUpdate()
    {
        if (RenderWorld.Current.MainCamera is { } camera)
            Node.Position = camera.Node.Position.WithY(0f);
    }
}
