/*
 * Builds the face of a driving scheme: steering in the bottom left corner, lights, horn and turbo
 * along the bottom, and the two pedals on the right. Build keeps the buttons and toggles in
 * fields, which the other half of the class polls for inputs, key presses and the horn, so none of
 * that may run before Build. The steering itself comes from the subclass through BuildSteering.
 * Pad makes the pedals and the horn alike, and HeldLook animates each one from the button's own
 * state.
 */
using Vantor.Engine.Input;

namespace Vantor.Game.Remote;

public abstract partial class BLEVehicleControlScheme
{
    /// <summary>The side of a big driving button.</summary>
    protected const float PadSize = 128f;

    private const float Translucent = 0.82f;
    private const float SwitchWidth = 164f;
    /// <summary>
    /// The horn takes this as its size too, which keeps the three controls of the bottom row
    /// equally high.
    /// </summary>
    private const float SwitchHeight = Theme.ControlHeight + Theme.Gap;

    /// <summary>
    /// Null until Build has run, as are the four fields below.
    /// </summary>
    private InputButton _forwards = null!;
    private InputButton _backwards = null!;
    private InputButton _hornButton = null!;
    private Toggle _fastModeToggle = null!;
    private Toggle _lightsToggle = null!;

    /// <summary>
    /// BuildSteering runs first, before the buttons and toggles are assigned, so an override must
    /// not touch them. The letters given to the switches are only drawn: the keys that flip them
    /// are in LightsKeys and TurboKeys, and both places must change together. The triggers count as
    /// held only above their threshold, so 0.31 drives and 0.3 does not.
    /// </summary>
    protected override Node Build() =>
        Kit.Stack(
            BuildSteering().Align(Anchor.BottomLeft, Theme.Edge, -Theme.Edge),
            Kit.Row(
                    _lightsToggle = RemoteKit
                        .Switch(Terms.RemoteLights, "CarLightHigh", "L")
                        .Size(SwitchWidth, SwitchHeight),
                    _hornButton = Pad(Terms.RemoteHorn, "Bullhorn", [Key.H, Key.PadEast], null, SwitchHeight, "H"),
                    _fastModeToggle = RemoteKit
                        .Switch(Terms.RemoteTurbo, "RocketLaunch", "T")
                        .Size(SwitchWidth, SwitchHeight)
                )
                .Gap(Theme.Step)
                .Align(Anchor.Bottom, 0f, -Theme.Edge),
            Kit.Row(
                    _backwards = Pad(
                        Terms.RemoteBackwards,
                        "ArrowDownBold",
                        [Key.S, Key.Down, Key.PadDown],
                        (Axis.LeftTrigger, 0.3f),
                        PadSize,
                        "S"
                    ),
                    _forwards = Pad(
                            Terms.RemoteForwards,
                            "ArrowUpBold",
                            [Key.W, Key.Up, Key.PadUp],
                            (Axis.RightTrigger, 0.3f),
                            PadSize,
                            "W"
                        )
                        .Height(PadSize + Theme.ControlHeight + Theme.Gap)
                )
                .Gap(Theme.Gap)
                .Justify(1f)
                .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge)
        );

    /// <summary>A translucent plate to hold, with its icon, its words and the key that also holds it.</summary>
    protected static InputButton Pad(Text text, string icon, Key[] keys, (Axis, float)? axis, float size, string keyCap)
    {
        // The button does the listening; the key cap is just a caption and binds nothing, so it
        // has to name one of the keys passed here.
        var button = new InputButton(keys, axis);
        var pad = Kit.Plated(button, Theme.Raised.WithAlpha(Translucent));
        var held = new Panel(Theme.Accent.WithAlpha(0.2f), Theme.Corner) { Outline = Theme.Accent, OutlineWidth = 2f };
        // A size of PadSize or more gets a double-sized icon and its words. A smaller pad, such as
        // the horn, shows the icon alone, and its text serves only as the node's name.
        return pad.Size(size)
            .With(new HeldLook(button, Motions.Fade(held) + Motions.Zoom(pad, 1f, 0.96f)))
            .Containing(
                held,
                Kit.Column(
                        Kit.Picture(Icon.Named(icon), size >= PadSize ? 2f * Theme.IconSize : Theme.IconSize),
                        size >= PadSize ? Kit.Caption(text).Colored(Theme.Text).Centered() : null
                    )
                    .Gap(Theme.Tight)
                    .Justify(0.5f)
                    .Untouchable(),
                RemoteKit.KeyCap(keyCap).Align(Anchor.TopRight, -Theme.Tight, Theme.Tight)
            )
            .Named(text.ToString());
    }

    /// <summary>Lights a pad while it is held, by a pointer, a key or a gamepad alike.</summary>
    private sealed class HeldLook(InputButton button, Motion motion) : ControlLook(motion)
    {
        /// <summary>
        /// Asks the button itself, so the light goes out whenever the button stops counting as
        /// held, for instance when a dialog covers it and a key was holding it.
        /// </summary>
        protected override bool IsOn => button.IsDown;
    }
}
