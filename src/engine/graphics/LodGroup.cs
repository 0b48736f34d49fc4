namespace Vantor.Engine.Graphics;

/// <summary>Shows one of several versions of a thing, by its distance from the camera; beyond the last, none.</summary>
public sealed class LodGroup : Component
{
    private readonly Level[] _levels;

    /// <param name="levels">The most detailed first. A renderer may be in several. The caller puts them in the tree.</param>
    public LodGroup(params Level[] levels)
    {
        _levels = levels;
        for (var i = 0; i < levels.Length; i++)
        {
            foreach (var renderer in levels[i].Renderers)
                renderer.JoinLevel(this, i);
        }
    }

    public IReadOnlyList<Level> Levels => _levels;

    /// <summary>The level to show at any distance; null to choose by distance.</summary>
    public int? ForcedLevel { get; set; }

    /// <summary>Where distance is measured from, in the node's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A node that draws one of these meshes, each as far as its distance.</summary>
    public static LodGroup Of(Material material, params (Mesh Mesh, float Distance)[] meshes)
    {
        Level[] levels = [.. meshes.Select(level => new Level(level.Distance, new MeshRenderer(level.Mesh, material)))];
        var group = new LodGroup(levels) { Center = meshes[0].Mesh.Bounds.Center };
        return group.Containing(levels.SelectMany(level => level.Renderers));
    }

    /// <summary>The number of levels when the thing is too far away to draw.</summary>
    public int LevelFor(in View view)
    {
        if (ForcedLevel is { } forced)
            return Math.Min(forced, _levels.Length - 1);
        if (!IsRunning)
            return 0;

        var distance = Vector3.Distance(view.Position, Node.ToWorldPoint(Center)) / view.DetailReach;
        var level = 0;
        while (level < _levels.Length && distance > _levels[level].Distance)
            level++;
        return level;
    }

    /// <param name="Distance">Metres up to which it is shown, through a 50 degree lens at normal quality.</param>
    public sealed record Level(float Distance, params MeshRenderer[] Renderers);
}
