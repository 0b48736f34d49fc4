/*
 * Shows the finished racer and waits for the start button. Content creates the labels and
 * Summarise fills them, so the page must be built before Summarise is called. Pressing the button
 * only raises ShouldProgress; the step does not move on by itself.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

/// <summary>The racer as set up, and the button that starts the game. The wizard's own buttons stand aside.</summary>
public sealed class AccountSetupFinalStep : AccountSetupStep
{
    private const float IconSize = 112f;
    private const float FlagHeight = 24f;

    private readonly PlayerProfileIconUI _icon = PlayerProfileIconUI.Framed(IconSize);
    private Label _name = null!;
    /// <summary>
    /// The width follows from the height by the flags' own proportions: at 3 to 2, a height of 24
    /// gives 36. Starting with the float avoids integer division.
    /// </summary>
    private readonly Image _flag = new Image(null).Size(
        FlagHeight * CountryFlags.Width / CountryFlags.Height,
        FlagHeight
    );
    private Label _region = null!;

    protected override Term Title => Terms.FinalTitle;
    protected override Term Detail => Terms.FinalDetail;

    public override bool ShouldButtonsBeHidden => true;

    public void Summarise(string playerName, string? iconId, string? regionId, string regionName)
    {
        _flag.Sprite = CountryFlags.GetFlagForRegion(regionId);
        // A player without an icon is passed on as an empty id.
        _icon.Setup(iconId ?? "", isLocalPlayer: false);
        _name.Text = RichText.Literal(playerName);
        _region.Text = RichText.Literal(regionName);
    }

    public void StartButtonPressed() => ShouldProgress = true;

    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Spacer(),
            Kit.Row(
                    _icon,
                    Kit.Column(
                            _name = Kit.Title(),
                            Kit.Row(_flag, _region = Kit.Strong().Colored(Theme.Muted)).Gap(Theme.Step)
                        )
                        .Gap(Theme.Step)
                )
                .Gap(Theme.Edge)
                .Justify(0.5f),
            Kit.Spacer(),
            Kit.MainButton(Terms.StartRacing, StartButtonPressed, Icons.Flag).Named("StartRacing").Align(Anchor.Center),
        ];
}
