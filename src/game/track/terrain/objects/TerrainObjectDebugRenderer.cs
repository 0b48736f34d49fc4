using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.Terrain;

/// <summary>For making content: how the terrain object beside it is drawn while its map is worked on.</summary>
public sealed class TerrainObjectDebugRenderer : Component
{
    public Material? DebugMaterial { get; init; }
    public bool RenderAsPoints { get; init; }
    public Mesh? DebugMesh { get; set; }
}
