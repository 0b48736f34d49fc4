namespace Vantor.Game.Track.Terrain;

/// <summary>Something with a footprint, which a <see cref="QuadTree{T}"/> can file.</summary>
public interface IQuadObject
{
    Rect Bounds { get; }

    /// <summary>Raised after <see cref="Bounds"/> has changed.</summary>
    event EventHandler? BoundsChanged;
}
