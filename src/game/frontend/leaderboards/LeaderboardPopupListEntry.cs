using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

/// <summary>One racer's time on a leaderboard: place, racer, car and time, with a race against their ghost.</summary>
public sealed class LeaderboardPopupListEntry : Component
{
    public const float Height = 64f;
    private const float RankWidth = 64f;
    private const float VehicleWidth = 96f;

    private readonly PlayerProfileIconUI _playerIcon = PlayerProfileIconUI.Framed(44f);
    private readonly AddressedRawImage _vehicleImage = new() { Fit = ImageFit.Contain };
    private Label _rankText = null!;
    private Label _playerIdText = null!;
    private Label _trophiesText = null!;
    private Label _timeText = null!;
    private Label _vehicleLevelText = null!;
    private Image _playerFlag = null!;
    private Node _friendlyRaceButton = null!;
    private Panel _background = null!;
    private Action<string>? _onItemClicked;
    private Action<LeaderboardEntry>? _onFriendlyRace;

    public LeaderboardEntry? Item { get; private set; }
    public bool OffersFriendlyRace => _friendlyRaceButton.IsActiveSelf;

    public Task Setup(
        LeaderboardEntry entry,
        bool allowFriendlyRaces,
        Action<string>? onItemClicked,
        Action<LeaderboardEntry>? onFriendlyRace
    )
    {
        (Item, _onItemClicked, _onFriendlyRace) = (entry, onItemClicked, onFriendlyRace);
        _playerIdText.Text = RichText.Literal(entry.Name);
        var profile = BackendServices.Required.Profile;
        _playerIcon.Setup(entry.IsLocalPlayer ? profile.IconId : entry.IconId, entry.IsLocalPlayer);
        _timeText.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(entry.Time);
        _rankText.Text = entry.Position < 0 ? "-" : entry.Position.ToString(CultureInfo.InvariantCulture);
        _friendlyRaceButton.SetActive(allowFriendlyRaces && RaceController.Instance is null);
        _trophiesText.Text = Icons.TrophyCount(entry.Trophies);
        _playerIdText.Color = entry.IsLocalPlayer ? Theme.Accent : Theme.Text;
        _background.Color = entry.IsLocalPlayer ? Theme.Accent.WithAlpha(0.14f) : Color.Clear;
        _playerFlag.Sprite = CountryFlags.GetFlagForRegion(entry.RegionId);
        _vehicleLevelText.Text = Terms.LevelShort.ToString(entry.VehicleLevel);
        return entry.Vehicle is { } vehicle
            ? _vehicleImage.LoadImageAsync(vehicle.PreviewTextureReference)
            : Task.CompletedTask;
    }

    public void ItemClicked()
    {
        if (Item is { } entry)
            _onItemClicked?.Invoke(entry.PlayerUserId);
    }

    public void PlayFriendlyRace()
    {
        if (Item is { } entry)
            _onFriendlyRace?.Invoke(entry);
    }

    protected override IHasNode Build()
    {
        _background = new Panel(Theme.Panel, Theme.Corner) { BlocksInput = false };
        return Kit.Card(
                ItemClicked,
                _background,
                Kit.Row(
                        (_rankText = Kit.Title().Centered()).Width(RankWidth),
                        _playerIcon.Node,
                        Kit.Column(
                                Kit.Row(
                                        (_playerFlag = new Image()).Size(
                                            CountryFlags.Width * 0.75f,
                                            CountryFlags.Height * 0.75f
                                        ),
                                        _playerIdText = Kit.Strong()
                                    )
                                    .Gap(Theme.Step),
                                _trophiesText = Kit.Caption().Colored(Theme.Gold)
                            )
                            .Gap(0f)
                            .Justify(0.5f)
                            .Grow(),
                        Kit.Column(_vehicleImage.Size(VehicleWidth, 40f), _vehicleLevelText = Kit.Caption().Centered())
                            .Gap(0f),
                        (_timeText = Kit.Strong().Aligned(1f)).Width(120f),
                        _friendlyRaceButton = Kit.Button(
                                Terms.LeaderboardFriendlyRace,
                                PlayFriendlyRace,
                                Icon.Named("Ghost")
                            )
                            .Named("FriendlyRace")
                            .Node
                    )
                    .Gap(Theme.Gap)
                    .Padding((Theme.Step, Theme.Tight))
            )
            .Height(Height)
            .Named("LeaderboardRow");
    }
}
