/*
 * Holds one column of tab buttons and answers questions about them by tab or by height on the
 * rail. FrontendTabBarUI keeps two such sets, one for each look, built from the same tabs. Setup
 * has to run before TabBarButtons or GetClosestTab is of use, since it fills the list that both
 * read. It also ties the remote control tab to the player's profile, a link that OnDestroyed
 * undoes.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The column of tab buttons, one of each of the front end's tabs that the game has.</summary>
public sealed class FrontendTabBarButtonSet(IReadOnlyList<FrontendTabBarButton> buttons) : Component
{
    private readonly List<FrontendUI.Tab> _tabBarButtons = [];

    public IReadOnlyList<FrontendUI.Tab> TabBarButtons => _tabBarButtons;

    /// <summary>
    /// Meant to be called once for each set: every call with a backend present adds another
    /// subscription, and OnDestroyed removes one.
    /// </summary>
    public void Setup(Action<FrontendUI.Tab> buttonSelected)
    {
        // Each pass of the loop captures its own button, so every press reports the tab of the
        // button that was pressed.
        foreach (var button in buttons)
            button.Setup(() => buttonSelected(button.Tab));
        _tabBarButtons.Clear();
        foreach (var button in buttons)
            _tabBarButtons.Add(button.Tab);
        ApplyRemoteControlAvailability();
        if (BackendServices.Instance is { } backend)
            backend.Profile.OnProfileUpdated += ApplyRemoteControlAvailability;
    }

    /// <exception cref="ArgumentOutOfRangeException">The set has no button for that tab.</exception>
    public FrontendTabBarButton GetButton(FrontendUI.Tab tab)
    {
        foreach (var button in buttons)
        {
            if (button.Tab == tab)
                return button;
        }
        throw new ArgumentOutOfRangeException(nameof(tab));
    }

    /// <summary>How far a point is from a tab's button, in button heights.</summary>
    public float GetOffsetForTab(float yPosition, FrontendUI.Tab tab) =>
        MathF.Abs(yPosition - GetButton(tab).YPosition) / FrontendTabBarButton.Height;

    /// <summary>
    /// With middles at 44 and 132, a point at 100 is 56 from the first and 32 from the second, so
    /// the second wins. On a tie the earlier tab stays, and an empty list gives Garage.
    /// </summary>
    public FrontendUI.Tab GetClosestTab(float yPosition)
    {
        var (closest, distance) = (FrontendUI.Tab.Garage, float.MaxValue);
        foreach (var tab in _tabBarButtons)
        {
            var away = MathF.Abs(GetButton(tab).YPosition - yPosition);
            if (away < distance)
                (closest, distance) = (tab, away);
        }
        return closest;
    }

    protected override IHasNode Build() => Kit.Column(buttons).Gap(0f);

    /// <summary>
    /// The profile would otherwise keep a reference to this set and go on calling it after its
    /// buttons are gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (BackendServices.Instance is { } backend)
            backend.Profile.OnProfileUpdated -= ApplyRemoteControlAvailability;
    }

    /// <summary>
    /// Runs once in Setup and again on each profile update, so the tab can come and go during a
    /// session. Without a backend it counts as not allowed and is hidden.
    /// </summary>
    private void ApplyRemoteControlAvailability()
    {
        var allowed = BackendServices.Instance?.Profile.Constants.RemoteControlAvailable ?? false;
        foreach (var button in buttons)
        {
            if (button.Tab == FrontendUI.Tab.RemoteControl)
                button.Node.SetActive(allowed);
        }
    }
}
