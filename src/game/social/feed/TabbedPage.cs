using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

/// <summary>
/// A page of the friends tab with a row of tabs, one for each value of <typeparamref name="TTab"/> in order. The chosen
/// tab is shown again when the language changes, once the page has been shown.
/// </summary>
public abstract class TabbedPage<TTab> : Component
    where TTab : struct, Enum
{
    private TabButton[] _tabButtons = [];

    public TTab CurrentTab { get; private set; }
    protected bool HasBeenShownBefore { get; set; }

    public void ShowTab(TTab tab)
    {
        Button(CurrentTab).SetIsActive(false);
        CurrentTab = tab;
        Button(tab).SetIsActive(true);
        OnTabShown(tab);
    }

    /// <summary>Loads what the tab shows, and names it.</summary>
    protected abstract void OnTabShown(TTab tab);

    /// <param name="tabButtons">One for each tab, in the order of <typeparamref name="TTab"/>.</param>
    protected void SetTabButtons(params TabButton[] tabButtons) => _tabButtons = tabButtons;

    protected TabButton Button(TTab tab) =>
        _tabButtons[Convert.ToInt32(tab, System.Globalization.CultureInfo.InvariantCulture)];

    protected override void OnCreated()
    {
        foreach (var tab in Enum.GetValues<TTab>())
            Button(tab).Setup(() => ShowTab(tab));
        App.Current.Localiser.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroyed() => App.Current.Localiser.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged()
    {
        if (HasBeenShownBefore)
            ShowTab(CurrentTab);
    }
}
