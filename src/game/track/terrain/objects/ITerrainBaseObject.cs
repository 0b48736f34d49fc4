namespace Vantor.Game.Track.Terrain;

/// <summary>Something that shapes the terrain under its footprint.</summary>
public interface ITerrainBaseObject : IQuadObject, IHasNode
{
    /// <summary>Its world height when its bounds were last computed.</summary>
    float CenterY { get; }
}
