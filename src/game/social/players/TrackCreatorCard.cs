/*
 * Shows a track's creator on a pressable card and hands presses to the onPressed callback. Build
 * creates the name, flag and trophy elements that Setup writes to, so it has to run first. Setup
 * can be called again for another creator, as it overwrites each element.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>Who made a track: icon, name, flag and trophies, on a plate that opens their profile.</summary>
public sealed class TrackCreatorCard(Action onPressed) : Component
{
    private readonly PlayerProfileIconUI _icon = PlayerProfileIconUI.Framed(Theme.ControlHeight);
    private Label _name = null!;
    private Label _trophies = null!;
    private Image _flag = null!;

    public string CreatorName => _name.PlainText;

    /// <summary>
    /// A null creator gives an empty name, no flag, a count of 0 and the icon for an empty id, so
    /// nothing of an earlier creator stays on the card.
    /// </summary>
    public void Setup(OtherPlayerProfileData? creator)
    {
        _name.Text = RichText.Literal(creator?.Name ?? "");
        _flag.Sprite = CountryFlags.GetFlagForRegion(creator?.RegionId);
        _trophies.Text = Icons.TrophyCount(creator?.Trophies ?? 0);
        // For the signed-in player the icon is set up as the local one, so it goes on following
        // later icon changes.
        _icon.Setup(creator?.IconId ?? "", creator?.PlayerUserId == BackendServices.Instance?.Profile.PlayerUserId);
    }

    protected override IHasNode Build() =>
        Kit.Card(
                onPressed,
                Kit.Row(
                        _icon.Node,
                        Kit.Column(
                                Kit.Caption(Terms.TrackInfoBy),
                                Kit.Row(
                                        _name = Kit.Strong(),
                                        (_flag = new Image()).Size(CountryFlags.Width, CountryFlags.Height)
                                    )
                                    .Gap(Theme.Step)
                            )
                            .Gap(0f)
                            .Grow(),
                        _trophies = Kit.Strong().Colored(Theme.Gold)
                    )
                    .Gap(Theme.Gap)
                    .Padding((Theme.Gap, Theme.Step))
            )
            .Named("CreatorCard");
}
