/*
 * Shows one racer of a trophy board as a pressable row. Build lays the row out and assigns the
 * label and image fields, and OnCreated fills them from the entry, so it relies on Build having
 * run. The entry is fixed at construction: TrophyLeaderboardPanel shows new data by destroying its
 * rows and making others.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>One racer on a trophy board: place, icon, flag, name, where they are from, when they were last on, trophies.</summary>
public sealed class TrophyLeaderboardEntry : Component
{
    /// <summary>
    /// The panel gives the same height to the node that holds the row, so the list keeps its length
    /// while rows out of view are disabled.
    /// </summary>
    public const float Height = 64f;

    private readonly PlayerProfileIconUI _playerIcon = PlayerProfileIconUI.Framed(44f);
    private readonly TrophyLeaderboards.LeaderboardEntry _entry;
    private readonly bool _showRegion;
    private Label _playerNameText = null!;
    private Label _playerTrophiesText = null!;
    private Label _playerRankText = null!;
    private Label _lastOnlineText = null!;
    private Label _subText = null!;
    private Panel _backgroundImage = null!;
    private Image _flagImage = null!;

    public TrophyLeaderboardEntry(TrophyLeaderboards.LeaderboardEntry entry, bool showRegion) =>
        (_entry, _showRegion) = (entry, showRegion);

    public string UserId => _entry.UserId;
    /// <summary>
    /// False until OnCreated has compared the entry's id with the profile's.
    /// </summary>
    public bool IsLocalPlayer { get; private set; }
    public string SubText => _subText.PlainText;

    /// <summary>
    /// Nothing waits for the player's page: the task is let go, and no callback is passed for when
    /// the page closes.
    /// </summary>
    public void OnPressed() => PlayerInfoUI.Required.Show(_entry.UserId, onHidden: null).Forget();

    protected override void OnCreated()
    {
        IsLocalPlayer = _entry.UserId == BackendServices.Required.Profile.PlayerUserId;
        _backgroundImage.Node.SetActive(IsLocalPlayer);
        // A name is the player's own text, so it is shown literally and not read as rich text.
        _playerNameText.Text = RichText.Literal(_entry.Name);
        _playerTrophiesText.Text = Icons.TrophyCount(_entry.Trophies);
        _playerRankText.Text = _entry.Rank.ToString(CultureInfo.InvariantCulture);
        _lastOnlineText.Text = LocalizedStringsConfig.Instance.GetPlayerOnlineStatusString(_entry.LastOnline);
        _playerIcon.Setup(_entry.Icon, IsLocalPlayer);
        _flagImage.Sprite = CountryFlags.GetFlagForRegion(_entry.RegionId);
        // The panel asks for regions on the country board only. An entry without a region id gets
        // an empty caption even there.
        _subText.Text =
            _showRegion && _entry.RegionId.Length > 0
                ? RichText.Literal(RegionNames.GetRegionName(_entry.RegionId))
                : "";
        // Judged by the finished text, so a region whose name comes out empty hides the caption
        // too. With it off, the name stands alone in the middle of its column.
        _subText.Node.SetActive(_subText.Text.ToString().Length > 0);
    }

    protected override IHasNode Build() =>
        Kit.Card(
                OnPressed,
                _backgroundImage = new Panel(Theme.Accent.WithAlpha(0.14f), Theme.Corner)
                {
                    Outline = Theme.Accent,
                    BlocksInput = false,
                },
                Kit.Row(
                        (_playerRankText = Kit.Title().Centered()).Width(72f),
                        _playerIcon.Node,
                        (_flagImage = new Image()).Size(CountryFlags.Width, CountryFlags.Height),
                        Kit.Column(_playerNameText = Kit.Strong(), _subText = Kit.Caption())
                            .Gap(0f)
                            .Justify(0.5f)
                            .Grow(),
                        _lastOnlineText = Kit.Caption(),
                        (_playerTrophiesText = Kit.Strong().Colored(Theme.Gold).Aligned(1f)).Width(110f)
                    )
                    .Gap(Theme.Gap)
                    .Padding((Theme.Step, Theme.Tight))
            )
            .Height(Height)
            .Named("TrophyRow");
}
