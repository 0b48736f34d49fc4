using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.Catalogue;

/// <summary>
/// The player's budget of pieces for one track type: which pieces of each category the player owns, and how many
/// uses of each are left once the track's own pieces are counted.
/// </summary>
public sealed class WorldPiecesCatalogue
{
    /// <summary>What is reported for every piece in development mode.</summary>
    public const int Unlimited = int.MaxValue;

    private readonly Dictionary<WorldPieceConfig, int> _numberOfWorldPiecesUsed = [];
    private readonly Dictionary<WorldPieceType, WorldPieceConfig[]> _worldPiecesAvailablePerCategory = [];
    private readonly Dictionary<WorldPieceType, WorldPieceConfig[]> _worldPiecesUnavailablePerCategory = [];
    private readonly Func<WorldPieceConfig, int> _ownedQuantity;
    private bool _testingInEditor;

    /// <param name="ownedQuantity">How many of a piece the player owns; not asked in development mode.</param>
    public WorldPiecesCatalogue(
        TrackTypeConfig trackTypeConfig,
        bool testingInEditor,
        Func<WorldPieceConfig, int> ownedQuantity
    )
    {
        _ownedQuantity = ownedQuantity;
        CalculateWorldPiecesAvailable(trackTypeConfig, testingInEditor);
    }

    /// <summary>A piece's remaining uses changed: the piece and the number now left.</summary>
    public event Action<WorldPieceConfig, int> OnWorldPieceUseCountChanged = delegate { };

    public void CalculateWorldPiecesAvailable(TrackTypeConfig trackTypeConfig, bool testingInEditor)
    {
        _worldPiecesAvailablePerCategory.Clear();
        _worldPiecesUnavailablePerCategory.Clear();
        _testingInEditor = testingInEditor;
        foreach (var category in trackTypeConfig.TrackCategories)
        {
            var offered = Array.FindAll(
                WorldPieceConfigs.Instance.GetByType(category),
                piece => testingInEditor || !piece.IsTutorialPiece
            );
            var available = Array.FindAll(offered, piece => GetTotalAvailable(piece) > 0);
            WorldPieceConfig[] unavailable = [.. offered.Except(available)];
            _worldPiecesAvailablePerCategory[category] = SortedByOrder(available);
            _worldPiecesUnavailablePerCategory[category] = SortedByOrder(unavailable);
        }
    }

    public WorldPieceConfig[] GetAvailablePieces(WorldPieceType category) =>
        _worldPiecesAvailablePerCategory.GetValueOrDefault(category, []);

    public WorldPieceConfig[] GetUnavailablePieces(WorldPieceType category) =>
        _worldPiecesUnavailablePerCategory.GetValueOrDefault(category, []);

    public int GetTotalAvailable(WorldPieceConfig config) => _testingInEditor ? Unlimited : _ownedQuantity(config);

    public bool IsUnlocked(WorldPieceConfig config) => GetTotalAvailable(config) > 0;

    public int GetNumberOfPiecesUsed(WorldPieceConfig config) => _numberOfWorldPiecesUsed.GetValueOrDefault(config);

    /// <summary>Never clamped: a track that uses more than the player owns gives a negative number.</summary>
    public int GetNumberOfRemainingUses(WorldPieceConfig config) =>
        _testingInEditor ? Unlimited : _ownedQuantity(config) - GetNumberOfPiecesUsed(config);

    public void PieceUsed(WorldPieceConfig config)
    {
        _numberOfWorldPiecesUsed[config] = GetNumberOfPiecesUsed(config) + 1;
        OnWorldPieceUseCountChanged(config, GetNumberOfRemainingUses(config));
    }

    /// <exception cref="InvalidOperationException">The piece was never counted as used.</exception>
    public void PieceUnUsed(WorldPieceConfig config)
    {
        if (!_numberOfWorldPiecesUsed.TryGetValue(config, out var used))
            throw new InvalidOperationException();

        _numberOfWorldPiecesUsed[config] = used - 1;
        OnWorldPieceUseCountChanged(config, GetNumberOfRemainingUses(config));
    }

    // A stable sort, so that pieces of equal order keep the catalogue's order.
    private static WorldPieceConfig[] SortedByOrder(WorldPieceConfig[] pieces) =>
        [.. pieces.OrderBy(piece => piece.Order)];
}
