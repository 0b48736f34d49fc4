/*
 * Shows one leaderboard entry as a list row and passes presses to the list that holds it,
 * identified by the racer's user id. The shared row parts draw the entry, and Setup then sets the
 * background. Until Setup has run there is no container, and presses do nothing.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>A row of the plain leaderboard list: place, flag, icon, racer, trophies and time; the player's own stands out.</summary>
public sealed class LeaderboardListEntry : ListUIItem<LeaderboardEntry, LeaderboardListUI>
{
    public const float Height = 56f;
    private const float RankWidth = 56f;

    private readonly LeaderboardRowParts _parts = new(iconSize: 40f);
    /// <summary>
    /// IsHighlighted compares the background with this same colour, so Setup must assign it
    /// unaltered.
    /// </summary>
    private readonly Color _localPlayerColor = Theme.Accent.WithAlpha(0.2f);
    private LeaderboardListUI? _container;
    private string _userId = "";

    public string UserId => _userId;
    public string RankText => _parts.Rank.PlainText;
    public string TimeText => _parts.Time.PlainText;
    public bool OffersFriendlyRace => _parts.FriendlyRace.IsActiveSelf;
    public bool IsHighlighted => _parts.Background.Color == _localPlayerColor;

    public override void Setup(LeaderboardListUI container, LeaderboardEntry item)
    {
        (_container, _userId) = (container, item.PlayerUserId);
        _parts.Show(item, container.AllowFriendlyRaces);
        // Both cases assign a colour, so a row given another entry keeps no highlight from the
        // last.
        _parts.Background.Color = item.IsLocalPlayer ? _localPlayerColor : Theme.Panel;
    }

    public void ItemClicked() => _container?.ItemClicked(_userId);

    public void PlayFriendlyRace() => _container?.PlayFriendlyRace(_userId);

    protected override IHasNode Build()
    {
        // Building the card also assigns the friendly race node that OffersFriendlyRace reads.
        return _parts
            .Card(
                ItemClicked,
                Height,
                Theme.Step,
                _parts.Rank.Width(RankWidth),
                _parts.Flag,
                _parts.Icon.Node,
                Kit.Column(_parts.Name.Lines(1), _parts.Trophies).Gap(0f).Justify(0.5f).Grow(),
                _parts.Time.Width(112f),
                _parts.FriendlyRace = Kit.IconButton(Icon.Named("Ghost"), PlayFriendlyRace).Named("FriendlyRace").Node
            )
            .Named("LeaderboardListRow");
    }
}
