using Vantor.Engine.Input;

namespace Vantor.Game.Remote;

/// <summary>The pieces that the driving screen's panels share.</summary>
public static class RemoteKit
{
    public static readonly Key[] LeftKeys = [Key.A, Key.Left, Key.PadLeft];
    public static readonly Key[] RightKeys = [Key.D, Key.Right, Key.PadRight];

    /// <summary>-1 while only a left key is held, 1 while only a right one is.</summary>
    public static float KeySteering() => (AnyDown(RightKeys) ? 1f : 0f) - (AnyDown(LeftKeys) ? 1f : 0f);

    /// <summary>The key that works a control, in the corner of its face.</summary>
    public static Panel KeyCap(string key) =>
        new Panel(Theme.Ink.WithAlpha(0.7f), Theme.Tight) { Outline = Theme.Hairline }
            .Padding((Theme.Tight + 2f, 1f))
            .LaidOut(UiLayout.Row(0f))
            .Containing(Kit.Caption(key).Colored(Theme.Muted))
            .Untouchable();

    /// <summary>A plate that stays lit while it is on, with an icon on its left and its key in the corner.</summary>
    public static Toggle Switch(Text text, string icon, string key, IHasNode? extra = null)
    {
        var label = Kit.Strong(text);
        var toggle = Kit.Choice(label, null, null);
        var room = Theme.Gap + Theme.IconSize;
        label.Margin(new Insets(Left: room, Right: extra is null ? Theme.Tight : room));
        return toggle
            .Containing(
                Kit.Picture(Icon.Named(icon), Theme.IconSize, Theme.Muted).Align(Anchor.Left, Theme.Gap),
                extra,
                KeyCap(key).Align(Anchor.TopRight, -Theme.Tight, Theme.Tight)
            )
            .Named(text.ToString());
    }

    /// <summary>Whether any of the keys is held.</summary>
    public static bool AnyDown(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (App.Current.Input.IsDown(key))
                return true;
        }
        return false;
    }

    /// <summary>Switches a toggle over when one of its keys is pressed, unless something covers it.</summary>
    public static void FlipOnKey(Toggle toggle, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (App.Current.Input.WasPressed(key) && UiSystem.Current.IsReachable(toggle.Node))
            {
                toggle.IsOn = !toggle.IsOn;
                return;
            }
        }
    }
}
