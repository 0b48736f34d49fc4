/*
 * Lists the player's physical prizes as cards. OnShow rebuilds the cards from the profile, then
 * starts two routines: one marks prizes as seen after a short delay, the other removes cards whose
 * prize has expired. The list of cards must match the nodes on screen, so each place that destroys
 * a card also drops it from the list.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>The inbox's physical prizes, newest first; expired ones drop out while it is shown.</summary>
public sealed class PrizesTab : Component
{
    private const float SeenAfterSeconds = 1f;
    private const float SweepSeconds = 10f;

    private readonly List<PrizeTabItem> _prizeItems = [];
    private LoadingList _list = null!;

    public IReadOnlyList<PrizeTabItem> PrizeItems => _prizeItems;

    private static Profile Profile => BackendServices.Required.Profile;

    public void OnShow()
    {
        LoadPrizes();
        // Ends the routines of an earlier OnShow, so that showing the tab again does not leave two
        // sweeps running.
        StopRoutines();
        StartRoutine(MarkSeenSoon());
        StartRoutine(SweepExpired());
    }

    public void LoadPrizes()
    {
        foreach (var card in _prizeItems)
            card.Node.Destroy();
        _prizeItems.Clear();
        _list.Load(Profile.RealItems.Count > 0, AddRows);
    }

    protected override IHasNode Build() =>
        _list = Kit.LoadingList("Prizes", Icon.Named("GiftOutline"), Terms.PrizesEmpty);

    private List<Promise> AddRows()
    {
        var ready = new List<Promise>();
        var now = Time.Utc;
        // Newest first; a stable sort keeps prizes of the same time in the order they came.
        foreach (var item in Profile.RealItems.OrderByDescending(item => item.CreatedAt))
        {
            // A prize that expires exactly now is still listed; SweepExpired uses the same test.
            if (item.ExpireAt < now)
                continue;
            var card = new PrizeTabItem();
            _list.Items.AddChild(card.Node);
            ready.Add(card.Setup(item));
            _prizeItems.Add(card);
        }
        return ready;
    }

    private IEnumerable<Wait> MarkSeenSoon()
    {
        yield return Wait.Seconds(SeenAfterSeconds);
        foreach (var item in Profile.RealItems)
            if (!item.Seen)
                Profile.MarkRealItemAsSeen(item);
    }

    private IEnumerable<Wait> SweepExpired()
    {
        while (true)
        {
            // Waits first, since AddRows has just left out what had expired; a card can therefore
            // outlive its prize by about ten seconds.
            yield return Wait.Seconds(SweepSeconds);
            var now = Time.Utc;
            // Goes backwards because RemoveAt shifts the later cards down; going forwards would
            // skip the card after each removed one.
            for (var i = _prizeItems.Count - 1; i >= 0; i--)
            {
                if (_prizeItems[i].RealItem is { } item && item.ExpireAt < now)
                {
                    _prizeItems[i].Node.Destroy();
                    _prizeItems.RemoveAt(i);
                }
            }
        }
    }
}
