using Vantor.Engine.Input;

namespace Vantor.Game.Core.UI;

/// <summary>
/// The one back button, on screen and on the back key. Screens push what "back" should do when they open and pop it when
/// they close; with nothing on the stack the key minimises the window.
/// </summary>
public sealed partial class BackButtonUI : Component
{
    private readonly Stack<BackState> _backActions = new();

    // The entry on top when the button was hidden: the hide belongs to that screen or to one over it, and ends with it.
    private BackState? _hiddenOver;

    public enum SpriteType
    {
        Back,
        Pause,
        Hamburger,
    }

    /// <summary>The enabled one, if any.</summary>
    public static BackButtonUI? Instance => App.Current.Get<Slot>()._instance;

    public static BackButtonUI Required => Instance ?? throw new InvalidOperationException("There is no BackButtonUI.");

    /// <summary>Whether screens allow the button to show. While they do not, the key does nothing either.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>From the top down.</summary>
    public IReadOnlyCollection<BackState> Entries => _backActions;

    /// <param name="shouldAutomaticallyPop">A press removes the entry before running it; otherwise its screen must.</param>
    public void PushBackButtonAction(
        string description,
        Action action,
        SpriteType spriteType = SpriteType.Back,
        bool shouldAutomaticallyPop = true
    )
    {
        _backActions.Push(new BackState(description, action, spriteType, shouldAutomaticallyPop));
        Refresh();
    }

    /// <summary>Pops the top entry, whatever its action.</summary>
    public void PopBackButtonAction(Action action) => PopBackButtonActionDangerousUnchecked();

    public void PopBackButtonOnlyIfCurrentAction(Action action)
    {
        if (_backActions.TryPeek(out var top) && top.Action == action)
            PopBackButtonActionDangerousUnchecked();
    }

    /// <summary>
    /// Removes the entries of the action wherever they stand, for a screen that closes while another is over it: what
    /// it pushed must not be left behind to run when it is gone.
    /// </summary>
    public void RemoveBackButtonAction(Action action)
    {
        if (RemoveWhere(entry => entry.Action == action))
            Refresh();
    }

    public void PopBackButtonActionDangerousUnchecked()
    {
        _backActions.Pop();
        Refresh();
    }

    public void ClearBackButtonStack()
    {
        _backActions.Clear();
        Refresh();
    }

    public void SetBackButtonVisibility(bool visible)
    {
        IsVisible = visible;
        _hiddenOver = !visible && _backActions.TryPeek(out var top) ? top : null;
        ShowButton(visible);
    }

    public void BackButtonPressed()
    {
        DropEntriesOfScreensThatHaveGone();
        if (!_backActions.TryPeek(out var top))
        {
            Log.Warning("Back stack is empty");
            App.Current.Host.Window.Minimise();
            return;
        }
        if (!_backButton.Node.IsActiveSelf)
            return;

        AudioManager.Instance?.PlayButtonPressSound();
        if (top.ShouldAutomaticallyPop)
            _backActions.Pop();
        top.Action();
        Refresh();
    }

    protected override void OnCreated()
    {
        // The press makes its own sound, since the key must make it too.
        _backButton.Node.Require<AudioButtonPress>().Enabled = false;
        Refresh();
    }

    protected override void OnEnabled()
    {
        if (Instance is not null)
            throw new InvalidOperationException("Multiple BackButtonUIs active at once");
        App.Current.Get<Slot>()._instance = this;
    }

    // The press is taken, so that no other listener acts on it as well.
    protected override void Update()
    {
        var input = App.Current.Input;
        if (Instance == this && (input.TakePress(Key.Escape) | input.TakePress(Key.PadStart)))
            BackButtonPressed();
        else
            DropEntriesOfScreensThatHaveGone();
    }

    protected override void OnDisabled()
    {
        if (Instance == this)
            App.Current.Get<Slot>()._instance = null;
    }

    // A screen that went with its scene can take no press: its entries go too, and the press falls to what is left.
    private void DropEntriesOfScreensThatHaveGone()
    {
        if (DropGoneEntries() | EndHideOfScreenThatHasGone())
            Refresh();
    }

    // A scene left while one of its screens had the button hidden would leave every later screen without a way back.
    private bool EndHideOfScreenThatHasGone()
    {
        if (IsVisible || _hiddenOver is not { } over || !IsGone(over))
            return false;
        IsVisible = true;
        _hiddenOver = null;
        return true;
    }

    // Wherever they stand: one left under a screen that is still open would wait there to run when that screen closes.
    private bool DropGoneEntries() => RemoveWhere(IsGone);

    private bool RemoveWhere(Func<BackState, bool> match)
    {
        if (!_backActions.Any(match))
            return false;
        var kept = _backActions.Where(entry => !match(entry)).Reverse().ToList();
        _backActions.Clear();
        foreach (var entry in kept)
            _backActions.Push(entry);
        return true;
    }

    private static bool IsGone(BackState entry) => entry.Action.Target is Component { Node.IsDestroyed: true };

    private void Refresh()
    {
        DropGoneEntries();
        EndHideOfScreenThatHasGone();
        ShowButton(_backActions.Count > 0 && IsVisible);
        Log.Info(_backActions.ToCommaSeparatedString());
        if (_backActions.TryPeek(out var top))
            _backButtonIconImage.Sprite = IconOf(top.SpriteType);
    }

    public readonly record struct BackState(
        string Description,
        Action Action,
        SpriteType SpriteType,
        bool ShouldAutomaticallyPop
    )
    {
        public override string ToString() => Description;
    }

    private sealed class Slot
    {
        internal BackButtonUI? _instance;
    }
}
