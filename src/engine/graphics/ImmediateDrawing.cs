namespace Vantor.Engine.Graphics;

public enum Primitive
{
    Lines,
    Triangles,
}

/// <summary>Coloured lines and triangles for a developer's eyes. What is drawn during a frame shows in that frame only.</summary>
public sealed class ImmediateDrawing : FrameSystem
{
    private readonly VertexBatch[] _batches = [new(), new(), new(), new()];
    private readonly Stack<Matrix4x4> _outerSpaces = new();
    private readonly List<TimedLine> _timedLines = [];
    private Matrix4x4 _toWorld = Matrix4x4.Identity;

    public static ImmediateDrawing Current => App.Current.Get<ImmediateDrawing>();

    /// <summary>Whether what follows is hidden by things in front of it.</summary>
    public bool IsDepthTested { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>What the vertices being added make; null between batches.</summary>
    public Primitive? OpenBatch { get; private set; }

    public void Begin(Primitive primitive) =>
        OpenBatch = OpenBatch is null ? primitive : throw new InvalidOperationException("A batch is already open.");

    public void Add(params ReadOnlySpan<Vector3> points)
    {
        var batch = BatchOf(OpenBatch ?? throw new InvalidOperationException("No batch is open."), IsDepthTested);
        foreach (var point in points)
            batch.Add(Vector3.Transform(point, _toWorld), Color);
    }

    public void End() => OpenBatch = null;

    /// <summary>Takes the following points in another space, until <see cref="PopSpace"/>.</summary>
    public void PushSpace(Matrix4x4 toOuterSpace)
    {
        _outerSpaces.Push(_toWorld);
        _toWorld = toOuterSpace * _toWorld;
    }

    public void PopSpace() => _toWorld = _outerSpaces.Pop();

    /// <summary>A line that stays for a while, and for one frame at least. Players never see it.</summary>
    public void AddTimedLine(Vector3 from, Vector3 to, Color color, float seconds)
    {
        if (App.Current.Host.IsDeveloper)
            _timedLines.Add(new TimedLine(from, to, color, Time.Game + seconds));
    }

    public VertexBatch BatchOf(Primitive primitive, bool isDepthTested) =>
        _batches[(int)primitive * 2 + (isDepthTested ? 1 : 0)];

    protected internal override void BeginFrame()
    {
        End();
        foreach (var batch in _batches)
            batch.Clear();
    }

    protected internal override void EndFrame()
    {
        var batch = BatchOf(Primitive.Lines, isDepthTested: true);
        foreach (var line in _timedLines)
        {
            batch.Add(line.From, line.Color);
            batch.Add(line.To, line.Color);
        }
        _timedLines.RemoveAll(static line => line.Until <= Time.Game);
    }

    private readonly record struct TimedLine(Vector3 From, Vector3 To, Color Color, float Until);
}
