namespace Vantor.Game.Track.Terrain;

/// <summary>Cancels its parent's height, so that the island under a raised piece stays down in the sea.</summary>
public sealed class TerrainVerticalPositionFixer : Component
{
    private float _defaultYPosition;

    // Ahead of the terrain object beside it, which would otherwise report the parent's height for a frame.
    public override int UpdateOrder => -1;

    protected override void OnCreated() => _defaultYPosition = Node.LocalPosition.Y;

    protected override void OnEnabled() => Update();

    protected override void Update()
    {
        var height = -Node.Parent!.LocalPosition.Y - _defaultYPosition;
        if (Node.LocalPosition.Y != height)
            Node.LocalPosition = Node.LocalPosition.WithY(height);
    }
}
