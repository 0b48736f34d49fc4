/*
 * Shows one leaderboard entry with its car's picture and level, and passes presses straight to the
 * callbacks given in Setup. The texts and colours are set at once, while the picture loads behind
 * the task that Setup returns. Build assigns the level label and the friendly race node, so it
 * must run before Setup.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>One racer's time on a leaderboard: place, racer, car and time, with a race against their ghost.</summary>
public sealed class LeaderboardPopupListEntry : Component
{
    public const float Height = 64f;
    private const float RankWidth = 64f;
    private const float VehicleWidth = 96f;

    private readonly LeaderboardRowParts _parts = new(iconSize: 44f);
    private readonly AddressedRawImage _vehicleImage = new() { Fit = ImageFit.Contain };
    private Label _vehicleLevelText = null!;
    private Action<string>? _onItemClicked;
    private Action<LeaderboardEntry>? _onFriendlyRace;

    /// <summary>
    /// Null until Setup; both press handlers then do nothing.
    /// </summary>
    public LeaderboardEntry? Item { get; private set; }
    public bool OffersFriendlyRace => _parts.FriendlyRace.IsActiveSelf;

    public Task Setup(
        LeaderboardEntry entry,
        bool allowFriendlyRaces,
        Action<string>? onItemClicked,
        Action<LeaderboardEntry>? onFriendlyRace
    )
    {
        (Item, _onItemClicked, _onFriendlyRace) = (entry, onItemClicked, onFriendlyRace);
        _parts.Show(entry, allowFriendlyRaces);
        _parts.Name.Color = entry.IsLocalPlayer ? Theme.Accent : Theme.Text;
        // Other racers get a clear background, which also removes the tint if the row showed the
        // player before.
        _parts.Background.Color = entry.IsLocalPlayer ? Theme.Accent.WithAlpha(0.14f) : Color.Clear;
        _vehicleLevelText.Text = Terms.LevelShort.ToString(entry.VehicleLevel);
        // The caller can await the picture through this task. An entry without a vehicle gives one
        // that is already complete.
        return entry.Vehicle is { } vehicle
            ? _vehicleImage.LoadImageAsync(vehicle.PreviewTextureReference)
            : Task.CompletedTask;
    }

    public void ItemClicked()
    {
        // Only the user id is passed on here, whereas a friendly race hands over the whole entry.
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
        // The flag shares a line with the name, above the trophies, and the car's picture stands
        // over its level.
        return _parts
            .Card(
                ItemClicked,
                Height,
                Theme.Gap,
                _parts.Rank.Width(RankWidth),
                _parts.Icon.Node,
                Kit.Column(Kit.Row(_parts.Flag, _parts.Name).Gap(Theme.Step), _parts.Trophies)
                    .Gap(0f)
                    .Justify(0.5f)
                    .Grow(),
                Kit.Column(_vehicleImage.Size(VehicleWidth, 40f), _vehicleLevelText = Kit.Caption().Centered()).Gap(0f),
                _parts.Time.Width(120f),
                _parts.FriendlyRace = Kit.Button(Terms.LeaderboardFriendlyRace, PlayFriendlyRace, Icon.Named("Ghost"))
                    .Named("FriendlyRace")
                    .Node
            )
            .Named("LeaderboardRow");
    }
}
