namespace Vantor.Game.Track.Terrain;

/// <summary>A volume inside which the ground is cut away.</summary>
public abstract class TerrainHole : TerrainShaper
{
    protected static readonly Color SelectionColor = new(0f, 1f, 0f);

    private bool _isResized;

    public void Setup(TerrainGenerator terrainGenerator)
    {
        TerrainGenerator = terrainGenerator;
        if (IsRunning)
            OnEnabled();
    }

    public void UpdateBounds() => TakePlace(Calculate2DBounds());

    /// <summary>Whether a world point lies in the hole, where it stood at its last bounds computation.</summary>
    public abstract bool InInside(Vector3 point);

    public abstract Rect Calculate2DBounds();

    protected void NoteResize() => _isResized = true;

    protected override void OnCreated() => UpdateBounds();

    protected override void OnEnabled() => TerrainGenerator?.AddHole(this);

    protected override void Update()
    {
        if (TakeTransformChange() || _isResized)
            TerrainGenerator?.HoleMoved(this);
        _isResized = false;
    }

    protected override void OnDisabled() => TerrainGenerator?.RemoveHole(this);
}
