using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using static Vantor.Game.Services.TrophyLeaderboards;

namespace Vantor.Game.Social;

/// <summary>
/// The first page of one trophy board. While it shows the racers the player follows, a follow reloads it: at once, or
/// when the board is in view again if something stood in its place meanwhile, such as a crate or a race.
/// </summary>
public sealed class TrophyLeaderboardPanel : Component
{
    private readonly Spinner _spinner = new();
    private Node _list = null!;
    private ScrollView _scroll = null!;
    private Node _empty = null!;
    private bool _isSubscribed;
    private bool _hasMissedAFollow;

    public LeaderboardType LeaderboardType { get; private set; } = LeaderboardType.Global;
    public IReadOnlyList<TrophyLeaderboardEntry> Rows =>
        [.. _list.Children.Select(holder => holder.GetInTree<TrophyLeaderboardEntry>().First())];
    public bool IsLoading => _spinner.IsSpinning;

    public void ShowLeaderboard(LeaderboardType type)
    {
        var profile = BackendServices.Required.Profile;
        if (type == LeaderboardType.Following && !_isSubscribed)
        {
            profile.OnPlayerFollowedOrUnfollowed += OnFollowedOrUnfollowed;
            _isSubscribed = true;
        }
        else if (type != LeaderboardType.Following && _isSubscribed)
            Unsubscribe();
        LoadLeaderboard(type);
    }

    public void LoadLeaderboard(LeaderboardType type)
    {
        (LeaderboardType, _hasMissedAFollow) = (type, false);
        _list.DestroyChildren();
        _empty.SetActive(false);
        _spinner.StartSpinning();
        BackendServices
            .Required.TrophyLeaderboards.GetLeaderboard(type, 0)
            .Then(entries =>
            {
                // Only the board asked for last is shown.
                if (type != LeaderboardType)
                    return;
                _spinner.StopSpinning();
                Show(entries, showRegion: type == LeaderboardType.Country);
            });
    }

    public void ReloadFollowingLeaderboard() => LoadLeaderboard(LeaderboardType.Following);

    // Hidden with the front end, the board stays subscribed and catches up once it is enabled again, which may come
    // without the page being shown anew.
    protected override void OnEnabled()
    {
        if (_hasMissedAFollow && LeaderboardType == LeaderboardType.Following)
            ReloadFollowingLeaderboard();
    }

    protected override void OnDestroyed() => Unsubscribe();

    protected override IHasNode Build() =>
        Kit.Stack(
            _scroll = Kit.Scroll(_list = Kit.Column().Gap(Theme.Step)),
            _empty = Kit.EmptyState(Icons.Trophy, Terms.TrophiesEmpty).Inactive(),
            _spinner.Node.Align(Anchor.Center)
        );

    private void Show(TrophyLeaderboards.LeaderboardEntry[] entries, bool showRegion)
    {
        _list.DestroyChildren();
        foreach (var entry in entries)
        {
            _list.AddChild(
                new Node("Entry")
                    .Height(TrophyLeaderboardEntry.Height)
                    .With(new DisableChildrenIfOffscreen(_scroll))
                    .Containing(new TrophyLeaderboardEntry(entry, showRegion))
            );
        }
        _empty.SetActive(entries.Length == 0);
        _scroll.Position = 0f;
    }

    private void Unsubscribe()
    {
        if (BackendServices.Instance is { } backend)
            backend.Profile.OnPlayerFollowedOrUnfollowed -= OnFollowedOrUnfollowed;
        _isSubscribed = false;
    }

    private void OnFollowedOrUnfollowed()
    {
        if (Node.IsActive)
            ReloadFollowingLeaderboard();
        else
            _hasMissedAFollow = true;
    }
}
