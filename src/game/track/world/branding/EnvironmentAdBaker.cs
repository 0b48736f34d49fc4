using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.World;

/// <summary>
/// For making content: the mesh that a piece's advertising boards were once baked into by hand. The game bakes a
/// branded track's boards itself when it prepares the track for a race, so there is nothing left for this to make.
/// </summary>
public sealed class EnvironmentAdBaker : Component
{
    public Mesh? Mesh { get; init; }

    /// <summary>Makes nothing: the boards stay as the piece has them.</summary>
    public void CreateObjects() { }
}

/// <summary>For making content: a place to keep meshes made by the content tools. It holds nothing of its own.</summary>
public sealed record MeshAssetContainer;
