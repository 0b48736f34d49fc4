using System.Diagnostics;

namespace Vantor.Engine.Graphics;

/// <summary>
/// Draws many things that stand still as a few: one mesh for each material in each cell of a grid. The originals are
/// switched off while their copies are shown.
/// </summary>
public sealed class MeshCombiner : Component
{
    private readonly List<MeshRenderer> _sources = [];
    private readonly Queue<Batch> _jobs = new();

    /// <summary>The material of the batches that stand in for everything in a cell that cast a shadow.</summary>
    public static Material Shadow { get; } = new();

    /// <summary>Metres. Smaller cells cull better, and larger ones make fewer draws.</summary>
    public float CellSize { get; set; } = 96f;
    public Vector3 CellOffset { get; set; }

    /// <summary>
    /// Materials packed into one: what wears them is drawn with the packed material, its texture coordinates mapped into
    /// the picture's cell. A mesh whose coordinates leave 0 to 1 keeps its own material, as it would tile.
    /// </summary>
    public TextureBakeResults? TextureBakeResults { get; set; }

    /// <summary>False for things whose shadows are not drawn: no shadow batches are made for them.</summary>
    public bool CastsShadows { get; init; } = true;

    /// <summary>Builds batches for a few milliseconds a frame instead of all at once.</summary>
    public bool SpreadsOverFrames { get; set; }

    // Of each frame, while spreading: enough to finish a track in a handful of frames without a visible stall.
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(6);

    public bool HasPendingJobs => _jobs.Count > 0;
    public bool IsCombined => _sources.Count > 0;

    /// <summary>Whether the copies are drawn, or the originals. The copies take over when the last of them is built.</summary>
    public bool ShowsCombined
    {
        get;
        set
        {
            field = value;
            foreach (var source in _sources)
                source.Enabled = !value;
            foreach (var copy in Node.Children)
                copy.SetActive(value && !copy.IsDoomed);
        }
    }

    /// <summary>Replaces what was combined before. Only the shadow batches cast shadows afterwards.</summary>
    public void Combine(IEnumerable<MeshRenderer> renderers)
    {
        DestroyCombined();
        _sources.AddRange(renderers.Where(renderer => renderer is { IsRunning: true, Mesh: not null }).Distinct());
        foreach (var cell in _sources.GroupBy(CellOf))
        {
            foreach (var look in cell.GroupBy(source => (Material: LookOf(source), source.Node.Layer)))
            {
                var atlas = ReferenceEquals(look.Key.Material, TextureBakeResults?.Material)
                    ? TextureBakeResults
                    : null;
                _jobs.Enqueue(new Batch(look.Key.Material, look.Key.Layer, [.. look], atlas));
            }
            var casters = CastsShadows ? cell.Where(CastsShadow) : [];
            foreach (var layer in casters.GroupBy(source => source.Node.Layer))
                _jobs.Enqueue(new Batch(Shadow, layer.Key, [.. layer]));
        }
        while (HasPendingJobs && !SpreadsOverFrames)
            RunJob();
    }

    public void DestroyCombined()
    {
        if (ShowsCombined)
            ShowsCombined = false;
        _jobs.Clear();
        _sources.Clear();
        Node.DestroyChildren();
    }

    protected override void Update()
    {
        var start = Stopwatch.GetTimestamp();
        while (HasPendingJobs && Stopwatch.GetElapsedTime(start) < FrameBudget)
            RunJob();
    }

    private static bool CastsShadow(MeshRenderer source) =>
        source is { CastsShadow: true, Material: { Shading: Shading.Lit, Blending: Blending.Opaque, IsDecal: false } };

    private Material LookOf(MeshRenderer source) =>
        TextureBakeResults is { } atlas && atlas.TryGetCell(source.Material, out _) && StaysInside(source.Mesh!.Uvs)
            ? atlas.Material
            : source.Material;

    private static bool StaysInside(Vector2[]? uvs) =>
        uvs is null || Array.TrueForAll(uvs, uv => uv is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f });

    private Vector3 CellOf(MeshRenderer source) =>
        Vector3.Round((source.WorldBounds.Center + CellOffset) / CellSize, MidpointRounding.ToNegativeInfinity);

    private void RunJob()
    {
        var batch = _jobs.Dequeue();
        Matrix4x4.Invert(Node.WorldMatrix, out var toLocal);
        var builder = new MeshBuilder();
        foreach (var source in batch.Sources)
        {
            Rect? cell = batch.Atlas?.TryGetCell(source.Material, out var inAtlas) == true ? inAtlas : null;
            builder.Add(source.Mesh!, source.Node.WorldMatrix * toLocal, source.Tint, cell);
        }

        var isShadow = ReferenceEquals(batch.Material, Shadow);
        var mesh = builder.Build();
        // The shadow map needs only where it is.
        var copy = new MeshRenderer(isShadow ? new Mesh(mesh.Positions, mesh.Indices) : mesh, batch.Material)
        {
            CastsShadow = isShadow,
            IsShadowOnly = isShadow,
            IsCombined = true,
        };
        Node.AddChild(copy.Inactive()).Node.Layer = batch.Layer;
        if (!HasPendingJobs)
            ShowsCombined = true;
    }

    /// <param name="Atlas">The packed pictures that the sources' materials stand in, when the batch wears them.</param>
    private sealed record Batch(Material Material, int Layer, MeshRenderer[] Sources, TextureBakeResults? Atlas = null);
}
