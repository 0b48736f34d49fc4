using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>A row of the plain leaderboard list: place, flag, icon, racer, trophies and time; the player's own stands out.</summary>
public sealed class LeaderboardListEntry : ListUIItem<LeaderboardEntry, LeaderboardListUI>
{
    public const float Height = 56f;
    private const float RankWidth = 56f;

    private readonly PlayerProfileIconUI _playerIcon = PlayerProfileIconUI.Framed(40f);
    private readonly Color _localPlayerColor = Theme.Accent.WithAlpha(0.2f);
    private Label _rankText = null!;
    private Label _playerIdText = null!;
    private Label _trophiesText = null!;
    private Label _timeText = null!;
    private Image _playerFlag = null!;
    private Node _friendlyRaceButton = null!;
    private Panel _backgroundImage = null!;
    private LeaderboardListUI? _container;
    private string _userId = "";

    public string UserId => _userId;
    public string RankText => _rankText.PlainText;
    public string TimeText => _timeText.PlainText;
    public bool OffersFriendlyRace => _friendlyRaceButton.IsActiveSelf;
    public bool IsHighlighted => _backgroundImage.Color == _localPlayerColor;

    public override void Setup(LeaderboardListUI container, LeaderboardEntry item)
    {
        (_container, _userId) = (container, item.PlayerUserId);
        _playerIdText.Text = RichText.Literal(item.Name);
        var profile = BackendServices.Required.Profile;
        _playerIcon.Setup(item.IsLocalPlayer ? profile.IconId : item.IconId, item.IsLocalPlayer);
        _timeText.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(item.Time);
        _rankText.Text = item.Position < 0 ? "-" : item.Position.ToString(CultureInfo.InvariantCulture);
        _friendlyRaceButton.SetActive(container.AllowFriendlyRaces && RaceController.Instance is null);
        _trophiesText.Text = Icons.TrophyCount(item.Trophies);
        _backgroundImage.Color = item.IsLocalPlayer ? _localPlayerColor : Theme.Panel;
        _playerFlag.Sprite = CountryFlags.GetFlagForRegion(item.RegionId);
    }

    public void ItemClicked() => _container?.ItemClicked(_userId);

    public void PlayFriendlyRace() => _container?.PlayFriendlyRace(_userId);

    protected override IHasNode Build()
    {
        _backgroundImage = new Panel(Theme.Panel, Theme.Corner) { BlocksInput = false };
        return Kit.Card(
                ItemClicked,
                _backgroundImage,
                Kit.Row(
                        (_rankText = Kit.Title().Centered()).Width(RankWidth),
                        (_playerFlag = new Image()).Size(CountryFlags.Width * 0.75f, CountryFlags.Height * 0.75f),
                        _playerIcon.Node,
                        Kit.Column(
                                _playerIdText = Kit.Strong().Lines(1),
                                _trophiesText = Kit.Caption().Colored(Theme.Gold)
                            )
                            .Gap(0f)
                            .Justify(0.5f)
                            .Grow(),
                        (_timeText = Kit.Strong().Aligned(1f)).Width(112f),
                        _friendlyRaceButton = Kit.IconButton(Icon.Named("Ghost"), PlayFriendlyRace)
                            .Named("FriendlyRace")
                            .Node
                    )
                    .Gap(Theme.Step)
                    .Padding((Theme.Step, Theme.Tight))
            )
            .Height(Height)
            .Named("LeaderboardListRow");
    }
}
