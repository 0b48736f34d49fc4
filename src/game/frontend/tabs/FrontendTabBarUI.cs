/*
 * Runs the rail of tabs and the bar that glides along it. The rail holds two copies of the
 * buttons: the plain set takes the presses, and the highlighted set sits inside the bar, which
 * masks it so that just the part under the bar shows. A press goes through SetCurrentTabFromButton
 * to SetCurrentTab, which stores _targetTab and tells the front end. Update then eases _barY
 * towards that tab each frame and derives the bar's place, the copy's counter-shift and the lean
 * of the buttons from it. Setup has to come first, as nothing moves before it.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// The rail of tabs on the left. A bar glides to the chosen tab, and the buttons near it lean out of its way; through
/// the bar the same buttons show in their chosen look.
/// </summary>
public sealed class FrontendTabBarUI : Component
{
    /// <summary>
    /// RaceTabUI's layout adds this to its left margin to keep clear of the rail.
    /// </summary>
    public const float Width = 112f;

    private const float SelectionBarMoveSpeed = 3f;
    /// <summary>
    /// The lean by distance from the bar's middle, counted in button heights: 10 at the middle, 5
    /// at 0.4 and none at 0.8.
    /// </summary>
    private static readonly Curve ActiveItemRightOffsetAnimationCurve = Curve.Linear(0f, 10f, 0.8f, 0f);

    private readonly FrontendTabBarButtonSet _inactiveButtonSet;
    private readonly FrontendTabBarButtonSet _activeButtonSet;
    private readonly Node _activeButtons;
    private Node _selectionBar = null!;
    private FrontendUI.Tab _targetTab = FrontendUI.Tab.Race;
    private FrontendUI? _frontendUI;
    /// <summary>
    /// How far the bar's top has moved down from the top of the button column; zero puts it over
    /// the first button.
    /// </summary>
    private float _barY;

    public FrontendTabBarUI(IReadOnlyList<(FrontendUI.Tab Tab, Sprite Icon, Term Name)> tabs)
    {
        // Both sets come from the same list in the same order, so a tab's two buttons lie at the
        // same height and the highlighted one can cover the plain one exactly.
        _inactiveButtonSet = new FrontendTabBarButtonSet([
            .. tabs.Select(tab => new FrontendTabBarButton(tab.Tab, tab.Icon, tab.Name, false)),
        ]);
        _activeButtonSet = new FrontendTabBarButtonSet([
            .. tabs.Select(tab => new FrontendTabBarButton(tab.Tab, tab.Icon, tab.Name, true)),
        ]);
        _activeButtons = new Node("Active buttons").Floating().Align(Anchor.TopEdge).Containing(_activeButtonSet);
    }

    public FrontendTabBarButtonSet InactiveButtons => _inactiveButtonSet;

    public void Setup(FrontendUI frontendUI)
    {
        _inactiveButtonSet.Setup(SetCurrentTabFromButton);
        // The highlighted buttons cannot be pressed, so their action is empty; the call is still
        // needed to fill the set's tab list and to apply the remote control rule to it.
        _activeButtonSet.Setup(_ => { });
        _frontendUI = frontendUI;
    }

    /// <summary>
    /// Before Setup there is no front end to tell, and the tab is just remembered as the bar's
    /// target.
    /// </summary>
    public void SetCurrentTab(FrontendUI.Tab tab)
    {
        _targetTab = tab;
        _frontendUI?.SetCurrentTab(tab);
    }

    /// <summary>
    /// Presses pass through here so that they are logged; changes of tab made by code call
    /// SetCurrentTab and are not.
    /// </summary>
    public void SetCurrentTabFromButton(FrontendUI.Tab tab)
    {
        AnalyticsSystem.SendEvent("frontend_tab_selected", ("tab", tab.ToString()));
        SetCurrentTab(tab);
    }

    public void SetCurrentTabInstantly(FrontendUI.Tab tab)
    {
        SetCurrentTab(tab);
        _targetTab = tab;
        MoveTowardsTarget();
    }

    /// <summary>The canvas position of a tab's button.</summary>
    public Vector2 GetButtonPosition(FrontendUI.Tab tab)
    {
        // Lays the canvas out first, so that the position read next takes in changes made since
        // the last layout.
        UiSystem.Current.LayOut();
        return _inactiveButtonSet.GetButton(tab).Node.Rect.OnCanvas.Center;
    }

    public Button GetButton(FrontendUI.Tab tab) => _inactiveButtonSet.GetButton(tab).Button;

    public void Hide() => Node.SetActive(false);

    public void Show() => Node.SetActive(true);

    protected override void Update() => MoveTowardsTarget();

    /// <summary>
    /// The safe area is in window pixels and is divided by the scale to get canvas units: an inset
    /// of 60 at a scale of 2 adds 30 and makes the rail 142 wide. This replaces the width set in
    /// Build on every frame.
    /// </summary>
    protected override void LateUpdate()
    {
        // The rail reaches under a notch or a rounded corner on the left.
        Node.Rect.Width = Width + App.Current.Host.Window.SafeArea.X / UiSystem.Current.Scale;
    }

    protected override IHasNode Build()
    {
        // The bar is as tall as one button and masks its contents, so it works as a window on to
        // the highlighted copy.
        _selectionBar = new Panel(Theme.Accent, Theme.Corner) { Shadow = Theme.Step }
            .Floating()
            .Align(Anchor.TopEdge)
            .Height(FrontendTabBarButton.Height)
            .Masking(Theme.Corner)
            .Containing(_activeButtons)
            .Node;
        var buttons = Kit.Stack(_inactiveButtonSet.Node.Align(Anchor.TopEdge), _selectionBar)
            .Align(Anchor.Fill)
            .Margin(new Insets(Top: 3f * Theme.ControlHeight, Left: Theme.Step, Right: Theme.Step));
        Node.Align(Anchor.LeftEdge).Width(Width);
        return new Panel(Theme.Panel.WithAlpha(0.92f)) { Outline = Theme.Hairline }
            .Align(Anchor.Fill)
            .Containing(buttons);
    }

    private void MoveTowardsTarget()
    {
        // GetButton throws for a tab that the rail lacks, so such a target leaves the bar where it
        // is. The list is also empty until Setup has run.
        if (_frontendUI is null || !_inactiveButtonSet.TabBarButtons.Contains(_targetTab))
            return;

        // YPosition is a middle and _barY a top edge, hence the half height: a middle at 220 gives
        // a target of 176.
        var target = _inactiveButtonSet.GetButton(_targetTab).YPosition - FrontendTabBarButton.Height / 2f;
        // Each step covers a share of what is left, so the bar nears its target ever more slowly;
        // this cut-off ends the work once the gap no longer shows.
        if (MathF.Abs(_barY - target) < 0.01f)
            return;

        // At 60 frames a second the share is 3/60, so a gap of 176 closes by 8.8 in the first
        // frame. The clamp keeps a frame longer than a third of a second from carrying the bar
        // past its target.
        _barY += (target - _barY) * MathX.Clamp01(Time.Delta * SelectionBarMoveSpeed);
        _selectionBar.Rect.Shift = new Vector2(0f, _barY);
        foreach (var tab in _inactiveButtonSet.TabBarButtons)
        {
            // The distance is measured from the bar's middle, and both copies get the same lean so
            // that they stay aligned at the bar's edges.
            var amount = ActiveItemRightOffsetAnimationCurve.Evaluate(
                _activeButtonSet.GetOffsetForTab(_barY + FrontendTabBarButton.Height / 2f, tab)
            );
            _activeButtonSet.GetButton(tab).MoveRightBy(amount);
            _inactiveButtonSet.GetButton(tab).MoveRightBy(amount);
        }
        // The copy inside the bar stays level with the buttons outside it.
        _activeButtons.Rect.Shift = new Vector2(0f, -_barY);
    }
}
