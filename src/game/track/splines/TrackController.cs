using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Splines;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Splines;

/// <summary>
/// Makes a built track fit to race on: one spline for the whole of it, a racing line and one seamless road collider.
/// It stands at the origin, and so do its splines.
/// </summary>
public sealed partial class TrackController : SingletonBehaviour<TrackController>
{
    private readonly CombineMeshes _trackCollision = new CombineMeshes().Named("Track Collision");
    private TrackPiece[] _trackPieces = [];
    private DecorationPiece[] _decorationPieces = [];
    private Spline? _spline;
    private Spline? _racingLineSpline;

    // The look drawn before a race switched to its own quality level, which may have no sun shadows.
    private QualityLevel? _shadowQuality;

    /// <summary>From <see cref="Setup"/> until the next load or unload: the lines and the lap length are known.</summary>
    public bool IsSplineLoaded { get; private set; }

    public Spline Spline => _spline ?? throw NotLoaded();
    public Spline RacingLineSpline => _racingLineSpline ?? throw NotLoaded();
    public float StartLineTf { get; private set; }

    /// <summary>On a circuit, the start line's.</summary>
    public float FinishLineTf { get; private set; }

    public float LapLength { get; private set; }
    public Bounds TrackBounds { get; private set; }
    public InGameWorldThemeConfig InGameWorldThemeConfig { get; private set; } = null!;
    public TrackTypeConfig TrackTypeConfig { get; private set; } = null!;

    /// <summary>The trackside cameras, in the order in which a car passes them.</summary>
    public IReadOnlyList<VirtualCamera> VirtualCameras { get; private set; } = [];

    public StartTrackPiece StartTrackPiece => (StartTrackPiece)_trackPieces[0];

    /// <param name="onComplete">Runs in a later frame, once the road collider is ready.</param>
    public void LoadTrack(TrackLayout trackLayout, Action? onComplete)
    {
        UnloadTrack();
        (_trackPieces, _decorationPieces) = ([.. trackLayout.TrackPieces], [.. trackLayout.DecorationPieces]);
        InGameWorldThemeConfig = trackLayout.InGameWorldThemeConfig ?? throw NotLoaded();
        TrackTypeConfig = trackLayout.TrackTypeConfig;

        var isCircuit = trackLayout.CurrentTrackState == TrackState.Circuit;
        _spline = Node.AddChild(TrackSplineJoiner.Join(_trackPieces, TrackTypeConfig.PieceScale, isCircuit));
        ShowPieceSplines(false);
        GenerateTrackCollision(onComplete);
        _racingLineSpline = Node.AddChild(RacingLineGenerator.Generate(_spline));
        LoadSplineData();
    }

    /// <summary>Call when a race starts.</summary>
    /// <exception cref="InvalidOperationException">The start and finish lines do not make a race.</exception>
    public void Setup()
    {
        DisableAllVirtualCameras();
        TrackBounds = TrackLayout.FindTrackBounds(_trackPieces, _decorationPieces);
        FindStartLine();
        IsSplineLoaded = true;
    }

    /// <summary>The track has no intro shots of its own, so this calls back at once.</summary>
    public void PlayIntroCameras(Action onComplete) => onComplete();

    /// <summary>Remembers the sun's shadows as they are drawn now, before a race switches to its own quality level.</summary>
    public void KeepShadowsToReturnTo() => _shadowQuality = RenderWorld.Current.Quality;

    /// <summary>After a race: the sun's shadows as they were drawn before it, if a race start kept them.</summary>
    public void OnReturnToEditor()
    {
        if (_shadowQuality is not { } before)
            return;
        RenderWorld.Current.Quality = before;
        _shadowQuality = null;
    }

    /// <summary>Gives the pieces back their own splines and colliders.</summary>
    public void UnloadTrack()
    {
        _spline?.Node.Destroy();
        _racingLineSpline?.Node.Destroy();
        _trackCollision.Cleanup();
        ShowPieceSplines(true);
        (_spline, _racingLineSpline, _trackPieces, _decorationPieces) = (null, null, [], []);
        (IsSplineLoaded, TrackBounds, StartLineTf, FinishLineTf) = (false, default, -1f, -1f);
    }

    public void DisableAllVirtualCameras()
    {
        foreach (var camera in VirtualCameras)
            camera.Enabled = false;
    }

    protected override IHasNode Build()
    {
        _trackCollision.Node.Layer = Layers.TrackCollision;
        return _trackCollision;
    }

    private static InvalidOperationException NotLoaded() => new("No track is loaded for racing.");

    private void ShowPieceSplines(bool areShown)
    {
        foreach (var piece in _trackPieces)
            piece.Spline.Enabled = areShown;
    }

    private void GenerateTrackCollision(Action? onComplete)
    {
        Log.Info("Combining track collision meshes");
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        _trackCollision.Combine(
            _trackPieces.Select(piece => piece.TrackCollider),
            () =>
            {
                Log.Info($"Combined track collision meshes - took {stopwatch.ElapsedMilliseconds}ms");
                onComplete?.Invoke();
            }
        );
    }

    private void FindStartLine()
    {
        StartLineTf = FinishLineTf = -1f;
        var start = FindLine("start", road => road.IsStartLine);
        var finish = FindLine("finish", road => road.IsFinishLine);
        StartLineTf =
            start ?? throw new InvalidOperationException("No points on the spline are marked as the start line");
        FinishLineTf = (Spline.IsClosed, finish) switch
        {
            (true, null) => StartLineTf,
            (true, _) => throw new InvalidOperationException("Has finish line despite being a closed track"),
            _ => finish ?? throw new InvalidOperationException("No points on the spline are marked as the finish line"),
        };

        Log.Info($"Start line is at {StartLineTf}");
        Log.Info($"Finish line is at {FinishLineTf}");
        LapLength = Spline.IsClosed
            ? Spline.Length
            : Spline.ShortestDistanceBetween(StartLineTf, FinishLineTf, Clamping.Clamp);
    }

    private float? FindLine(string name, Func<RacingSplinePointMetadata.Data, bool> isLine) =>
        Enumerable.Range(0, _road.Length).Where(index => isLine(_road[index])).ToArray() switch
        {
            [] => null,
            [var index] => Spline.TfOf(index),
            _ => throw new InvalidOperationException($"Multiple points on the spline are marked as the {name} line"),
        };
}
