using Vantor.Engine.Content;
using Vantor.Game.Core;
using Vantor.Game.Track.Terrain;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Layout;

/// <summary>
/// The track that is built in the scene: its pieces in driving order, its decorations, its type and its theme. Pieces
/// are children of its node, whose space is "layout units".
/// </summary>
public sealed partial class TrackLayout(TerrainGenerator terrainGenerator) : SingletonBehaviour<TrackLayout>
{
    private readonly List<TrackPiece> _trackPieces = [];
    private readonly List<DecorationPiece> _decorationPieces = [];
    private ContentHandle<InGameWorldThemeConfig>? _worldThemeHandle;

    /// <summary>A piece is about to be placed, or has been spawned where it belongs.</summary>
    public event Action<TrackPiece>? OnTrackPieceSpawned;
    public event Action<TrackPiece>? OnTrackPieceAddedToTrack;
    public event Action<TrackPiece>? OnTrackPieceRemovedFromTrack;
    public event Action<DecorationPiece>? OnDecorationPieceSpawned;
    public event Action<DecorationPiece>? OnDecorationPieceDestroyed;
    public event Action<TrackState>? OnTrackCompletionStateChanged;
    public event Action<TrackType>? OnTrackTypeChanged;

    /// <summary>The start piece comes first.</summary>
    public IReadOnlyList<TrackPiece> TrackPieces => _trackPieces;
    public IReadOnlyCollection<DecorationPiece> DecorationPieces => _decorationPieces;

    public TrackState CurrentTrackState
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            OnTrackCompletionStateChanged?.Invoke(value);
        }
    }

    public bool IsTrackCompleted => CurrentTrackState != TrackState.Incomplete;

    public TrackType TrackType
    {
        get;
        private set
        {
            if (value == field)
                return;

            field = value;
            OnTrackTypeChanged?.Invoke(value);
        }
    }

    public TrackTypeConfig TrackTypeConfig => TrackTypesConfig.Instance.GetConfig(TrackType);

    /// <summary>Both are null until a theme has been set.</summary>
    public WorldThemeMetaConfig? WorldThemeMeta { get; private set; }
    public InGameWorldThemeConfig? InGameWorldThemeConfig { get; private set; }

    /// <summary>From the start of a load until all of its pieces are placed.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The size of the loaded track in layout units, centred on the origin.</summary>
    public Bounds Bounds { get; private set; }

    private StartTrackPiece StartPiece => (StartTrackPiece)_trackPieces[0];
    private IEnumerable<WorldPiece> AllPieces => _trackPieces.Concat<WorldPiece>(_decorationPieces);
    private InGameWorldThemeConfig Theme =>
        InGameWorldThemeConfig ?? throw new InvalidOperationException("The track has no theme yet.");

    /// <summary>In the world. There must be at least one track piece.</summary>
    public static Bounds FindTrackBounds(
        IEnumerable<TrackPiece> trackPieces,
        IEnumerable<DecorationPiece> decorationPieces
    ) =>
        trackPieces
            .Concat<WorldPiece>(decorationPieces)
            .Select(piece => piece.GetBounds())
            .Aggregate((all, one) => all.Including(one));

    /// <param name="worldThemeMetaConfig">Null for the default theme.</param>
    public async Task SetTheme(
        WorldThemeMetaConfig? worldThemeMetaConfig,
        GameController.RaceMode raceMode,
        bool disableRenderers
    )
    {
        var meta = worldThemeMetaConfig ?? WorldThemeConfig.Instance.DefaultTheme;
        var use =
            raceMode == GameController.RaceMode.Garage
                ? WorldThemeMetaConfig.Use.Frontend
                : WorldThemeMetaConfig.Use.InGame;
        var previous = _worldThemeHandle;
        _worldThemeHandle = App.Current.Content.Load<InGameWorldThemeConfig>(meta.GetInGameConfig(TrackType, use));
        previous?.Dispose();

        var theme = await _worldThemeHandle;
        StopIfDestroyed();
        (WorldThemeMeta, InGameWorldThemeConfig) = (meta, theme);
        await TrackEnvironment.Required.ApplyThemeSettings(TrackTypeConfig, theme, raceMode, disableRenderers);
        StopIfDestroyed();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Current.Console.Register("toggle-combined-meshes", ToggleCombinedMeshes, owner: this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _worldThemeHandle?.Dispose();
    }

    // The scene can be left at any moment, and tasks outlive it.
    private void StopIfDestroyed()
    {
        if (IsDestroyed)
            throw new OperationCanceledException("The track's scene has been unloaded.");
    }

    private async Task WaitFrames(int count)
    {
        await Wait.Frames(count);
        StopIfDestroyed();
    }
}
