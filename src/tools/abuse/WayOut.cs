using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Abuse;

/// <summary>
/// The short search of presses by which the monkey goes back to the front end: each visible way back once, then Esc,
/// and Enter now and then for a hint that waits for it. An Enter that brings something new into view uses up no try,
/// so that a crate of many prizes is revealed to its end, as a player would click through it. While a loading screen
/// stands it presses nothing and waits, as a player would, for a while: a loading screen that never goes is a fault
/// of its own, where presses spent under it would have run out just as the screen beneath came to life.
/// </summary>
/// <param name="isHome">Whether the front end can be pressed.</param>
/// <param name="note">Told each press, for the report.</param>
/// <param name="watch">Runs between two presses, and each second of a wait.</param>
/// <param name="loadingPatience">Game seconds that one loading screen may stand while the way out is looked for.</param>
public sealed class WayOut(
    Driver driver,
    Func<bool> isHome,
    Action<string> note,
    Action watch,
    float loadingPatience = WayOut.LoadingPatience
)
{
    /// <summary>
    /// Longer than a race takes to load while its server is away: the longest cut, the back-off of each request that
    /// failed meanwhile, and two minutes of going on after the server's return.
    /// </summary>
    public const float LoadingPatience = 180f;

    private const int Tries = 16;
    private const int MostPresses = 64;

    // A race pauses on Esc and is left from its pause menu; a hint before it waits for a click.
    private static readonly string[] WaysBack =
    [
        "Leave race",
        "Leave",
        "Back to menu",
        "#Back",
        "#BackButton",
        "#Close",
        "OK",
        "Cancel",
        "Not now",
        "Continue",
    ];

    /// <summary>Why the way out was not found, when the presses were not what ran out.</summary>
    public string? Fault { get; private set; }

    /// <summary>Presses until the front end is reached, or the tries run out, or a loading screen outstays its welcome.</summary>
    public bool Find()
    {
        var tried = new HashSet<Node>();
        for (int attempt = 0, presses = 0; attempt < Tries && presses < MostPresses; presses++)
        {
            if (isHome())
                return true;
            if (!WaitOutTheLoadingScreen())
                return false;
            if (isHome())
                return true;

            var (before, isEnter) = (Texts(), false);
            if (WaysBackInView().FirstOrDefault(node => !tried.Contains(node)) is { } back)
            {
                note($"leave by #{back.Name}");
                driver.Click(back.Rect.OnCanvas.Center);
                tried.Add(back);
            }
            else
            {
                isEnter = attempt % 4 == 3;
                var key = isEnter ? Key.Enter : Key.Escape;
                note($"leave by {key}");
                driver.Key(key);
                tried.Clear();
            }
            driver.Wait(attempt < 6 ? 1f : 2f);
            watch();
            if (!isEnter || Texts().SetEquals(before))
                attempt++;
        }
        return isHome();
    }

    // False, with the fault, when the screen stands longer than the patience.
    private bool WaitOutTheLoadingScreen()
    {
        var since = driver.App.Clock.Real;
        while (LoadingScreen.Instance is { IsShowing: true } && !driver.App.IsQuitting)
        {
            var waited = driver.App.Clock.Real - since;
            if (waited > loadingPatience)
            {
                Fault = $"The loading screen stood for {waited:0} s. On screen:\n{driver.Screen}";
                return false;
            }
            driver.Wait(1f);
            watch();
        }
        return true;
    }

    /// <summary>
    /// For a report of a way out not found: each way back in view, with what a press on it would reach instead when it
    /// can't be pressed, and what the back key would do.
    /// </summary>
    public string Describe()
    {
        var screen = driver.Screen;
        var ways = WaysBackOn(screen, _ => true)
            .Select(node =>
                screen.CanPress(node)
                    ? $"#{node.Name}"
                    : $"#{node.Name} (a press reaches {UiSystem.Current.HitTest(node.Rect.OnCanvas.Center)?.ToString() ?? "nothing"})"
            )
            .ToList();
        var back = BackButtonUI.Instance is { } button
            ? $"[{string.Join(", ", button.Entries)}]{(button.IsVisible ? "" : ", hidden")}"
            : "gone";
        return $"the ways back in view {(ways.Count > 0 ? string.Join(", ", ways) : "none")}; the back stack {back}";
    }

    private HashSet<string> Texts() => [.. driver.Screen.Texts.Select(text => text.PlainText)];

    private List<Node> WaysBackInView()
    {
        var screen = driver.Screen;
        return WaysBackOn(screen, screen.CanPress);
    }

    // The first of each that is wanted, in the order a player would try them.
    private static List<Node> WaysBackOn(ScreenReader screen, Func<Node, bool> wanted) =>
        [.. WaysBack.SelectMany(target => screen.Find(target).Where(wanted).Take(1)).Distinct()];
}
