using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;

namespace Vantor.Game.Track.Splines;

/// <summary>
/// Replaces the road colliders of a track's pieces with one seamless collider on its own node, which stands at the
/// origin. The welding runs on a worker.
/// </summary>
public sealed class CombineMeshes : Component
{
    private readonly MeshCollider _collider = new();
    private MeshCollider[] _meshCollidersToDisable = [];
    private (Task<Mesh> Mesh, Action? OnComplete)? _merge;

    /// <summary>Metres within which marked vertices are welded.</summary>
    public float MergeThreshold { get; init; } = 0.05f;

    /// <param name="onComplete">Runs in a later update, once the merged collider has taken over.</param>
    public void Combine(IEnumerable<MeshCollider> meshColliders, Action? onComplete)
    {
        _meshCollidersToDisable = [.. meshColliders.Where(collider => collider.Node != Node)];
        (Mesh, Matrix4x4)[] sources =
        [
            .. _meshCollidersToDisable.Select(collider =>
                (
                    collider.Mesh
                        ?? throw new InvalidOperationException($"The mesh collider {collider.Node} has no mesh"),
                    collider.Node.WorldMatrix
                )
            ),
        ];
        _merge = (Worker.Run(() => WeldBehindTheGame(sources)), onComplete);
    }

    /// <summary>Gives the road back to the pieces, and abandons a merge that is still running.</summary>
    public void Cleanup()
    {
        _merge = null;
        _collider.Mesh = null;
        foreach (var collider in _meshCollidersToDisable)
            collider.Enabled = true;
    }

    protected override IHasNode? Build()
    {
        Node.Add(_collider);
        return null;
    }

    protected override void Update()
    {
        if (_merge is not { Mesh.IsCompleted: true } merge)
            return;

        _merge = null;
        _collider.Mesh = merge.Mesh.GetAwaiter().GetResult();
        foreach (var collider in _meshCollidersToDisable)
            collider.Enabled = false;
        merge.OnComplete?.Invoke();
    }

    // The weld takes its time: the game's own threads go first meanwhile. The pool's thread is given back as it was.
    private Mesh WeldBehindTheGame((Mesh, Matrix4x4)[] sources)
    {
        var thread = Thread.CurrentThread;
        var priority = thread.Priority;
        thread.Priority = ThreadPriority.BelowNormal;
        try
        {
            return MeshWelder.Weld(sources, MergeThreshold);
        }
        finally
        {
            thread.Priority = priority;
        }
    }
}
