using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Watches for a dead end: a screen on which nothing can be pressed but a way back, or nothing at all, while no loading
/// screen or spinner says that the game is busy. A player meets such a screen as a black hole in the game: she can only
/// leave it, unless it says why, as an empty list does. A dead end that lasts longer than a screen takes to open is a fault.
/// </summary>
public sealed class DeadEndWatch(float patience = DeadEndWatch.DefaultPatience)
{
    /// <summary>Seconds of game time: longer than any screen's opening animation or a cut between cameras.</summary>
    public const float DefaultPatience = 6f;

    // The controls that only take the player back where she came from.
    private static readonly HashSet<string> BackControls = ["Back", "BackButton", "Close"];

    private double? _since;

    /// <summary>Whether the screen looks like a dead end that has not lasted long enough yet.</summary>
    public bool IsWatching => _since is not null;

    /// <summary>Looks at the screen at this moment; null while it is no dead end, or not for long enough yet.</summary>
    public string? Look(ScreenReader screen, double now)
    {
        if (!IsDeadEnd(screen, out var pressable))
        {
            _since = null;
            return null;
        }
        if (_since is not { } since)
        {
            _since = now;
            return null;
        }
        return now - since > patience
            ? $"A dead end for {now - since:0} s: nothing to press but {pressable}. On screen:\n{screen}"
            : null;
    }

    /// <summary>Forgets what it saw, as when the monkey itself takes the player elsewhere.</summary>
    public void Reset() => _since = null;

    /// <param name="pressable">What can be pressed, for the report: "the way back", or "nothing".</param>
    public static bool IsDeadEnd(ScreenReader screen, out string pressable)
    {
        pressable = "nothing";
        // A list that says it is empty has told the player why there is nothing to do but go back.
        if (
            LoadingScreen.Instance is { IsShowing: true }
            || screen.Nodes.Any(node => IsSpinning(node) || node.Name == Kit.EmptyStateName)
        )
            return false;

        var controls = screen.InView.Where(node => IsPressable(screen, node)).ToList();
        if (controls.Count > 0)
            pressable = string.Join(" and ", controls.Select(node => $"#{node.Name}").Distinct());
        return controls.TrueForAll(node => BackControls.Contains(node.Name));
    }

    // A button, or anything else that takes a press or a drag: a pedal, a steering wheel, a car to turn round. A
    // backdrop that only swallows clicks is none.
    private static bool IsPressable(ScreenReader screen, Node node) =>
        node.Components.Any(part => part is IPointerHandler && part.IsRunning)
        && node.Get<Control>() is not { Interactable: false }
        && screen.CanPressSomewhere(node);

    private static bool IsSpinning(Node node) => node.Get<Spinner>() is { IsSpinning: true };
}
