/*
 * Shows a key icon beside a counter whose text is rewritten while the component runs. Build
 * creates both, OnEnabled starts Refresh, and Refresh waits for a loaded profile before writing
 * what Describe returns. Describe is static and reads only the profile it is given, so it needs no
 * instance.
 */
using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>How many keys racing can still win, and when more can be won.</summary>
public sealed class AvailableGachaCurrencyUI : Component
{
    private const float RefreshSeconds = 1f;

    /// <summary>
    /// Null until Build assigns it, so Color must not be used earlier; the same holds for the icon
    /// and IconPosition.
    /// </summary>
    private Label _currencyCounterText = null!;
    private Image _icon = null!;

    public Color Color
    {
        get => _currencyCounterText.Color;
        set => _currencyCounterText.Color = value;
    }

    /// <summary>Canvas position of the key icon, where keys won in a race leave from.</summary>
    public Vector2 IconPosition => _icon.Node.Rect.OnCanvas.Center;

    /// <summary>The counter's text.</summary>
    public static string Describe(Profile profile)
    {
        var constants = profile.Constants;
        var winnable = profile.GachaCurrencyWinnable;
        var text = Format(Terms.KeyRecharge, winnable, constants.MaxGachaCurrencyAvailable) + "</b>";
        // With 3 of 10 winnable the refill amount and wait are appended; at 10 of 10 they are left
        // out.
        if (winnable < constants.MaxGachaCurrencyAvailable)
        {
            var wait = TimeUtils.GetTimeUntil(profile.NextGachaCurrencyResetTime).ToLowerInvariant();
            text += " " + Format(Terms.ExtraKeys, constants.GachaCurrencyAwardedEachTime, wait);
        }
        return text;
    }

    protected override void OnEnabled() => StartRoutine(Refresh());

    private static string Format(Term term, object first, object second) =>
        string.Format(CultureInfo.InvariantCulture, term.ToString(), first, second);

    protected override IHasNode Build() =>
        Kit.Row(_icon = Kit.Picture(Icons.Key, 20f), _currencyCounterText = Kit.Text().Lines(1).Colored(Theme.Text))
            .Gap(Theme.Tight)
            .Named("Keys to win");

    private IEnumerable<Wait> Refresh()
    {
        // The pattern also fails on a null Instance, so Required is reached only after a loaded
        // profile was seen.
        while (BackendServices.Instance is not { Profile.IsLoaded: true })
            yield return Wait.NextFrame;
        while (true)
        {
            _currencyCounterText.Text = Describe(BackendServices.Required.Profile);
            yield return Wait.RealSeconds(RefreshSeconds);
        }
    }
}
