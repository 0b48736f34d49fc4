/*
 * Shows two cards and hands the scale of the chosen one to the callback that Show received. Both
 * card handlers record an analytics event and then meet in Choose, which clears the animator's
 * flag, schedules the node to go off and reports the scale. Build supplies the animator that Show
 * and Choose drive, so it has to run before either.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>Asks how big the car should be in the room: as big as a real one, or a toy sixteen times smaller.</summary>
public sealed class ARGarageModeSelectorUI : Component
{
    /// <summary>
    /// Keeps the node active for half a second after the animator's flag is cleared, because
    /// switching it off at once would cut the closing motion short.
    /// </summary>
    private const float HideSeconds = 0.5f;
    /// <summary>
    /// ARModeSelectUI makes its cards with Choice too, so a change to this size or the height below
    /// alters both dialogs.
    /// </summary>
    private const float ChoiceWidth = 240f;
    private const float ChoiceHeight = 200f;

    private Animator _animator = null!;
    private Action<float>? _onScaleSelected;

    public void Show(Action<float> onScaleSelected)
    {
        _onScaleSelected = onScaleSelected;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    public void StartRealWorldSize()
    {
        AnalyticsSystem.SendEvent("ar_garage_scale_selected", ("scale", "real_life"));
        Choose(1f);
    }

    public void StartScaled()
    {
        AnalyticsSystem.SendEvent("ar_garage_scale_selected", ("scale", "scaled"));
        Choose(ARGarage.ScaledToy);
    }

    protected override IHasNode Build()
    {
        // With no close handler, pressing one of the two cards is the only way this class offers
        // out of the dialog.
        var dialog = Kit.Dialog(
            Terms.ARSizeTitle,
            onClose: null,
            Kit.Row(
                    Choice(
                        "RealLife",
                        Icon.Named("Car"),
                        Terms.ARSizeRealLife,
                        Terms.ARSizeRealLifeBody,
                        StartRealWorldSize
                    ),
                    Choice("Toy", Icon.Named("CarSide"), Terms.ARSizeToy, Terms.ARSizeToyBody, StartScaled)
                )
                .Gap(Theme.Gap)
        );
        return Kit.PopUp(out _animator, dialog);
    }

    protected override void OnCreated() => Node.SetActive(false);

    /// <summary>One of two big choices side by side, as the size chooser and the race-mode chooser show them.</summary>
    internal static Button Choice(string name, Sprite icon, Term title, Term body, Action onClick) =>
        Kit.Card(
                onClick,
                Kit.Column(Kit.Picture(icon, 64f, Theme.Accent), Kit.Strong(title), Kit.Caption(body).Lines(3))
                    .Gap(Theme.Step)
                    .Padding(Theme.Gap)
            )
            .Size(ChoiceWidth, ChoiceHeight)
            .Named(name);

    private void Choose(float scale)
    {
        _animator.SetBool(Animator.Visible, false);
        After(Wait.Seconds(HideSeconds), () => Node.SetActive(false));
        // Runs at once, not after the delay above, so the receiver starts work while the dialog is
        // still on its way out.
        _onScaleSelected?.Invoke(scale);
    }
}
