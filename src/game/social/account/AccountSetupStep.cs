using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

/// <summary>
/// One page of the account set-up. It appears and leaves only by its animator's triggers, sliding the way the player
/// moves through the wizard.
/// </summary>
public abstract class AccountSetupStep : Component
{
    public const string ShowForwards = "ShowForwards";
    public const string ShowBackwards = "ShowBackwards";
    public const string HideForwards = "HideForwards";
    public const string HideBackwards = "HideBackwards";

    private const float Travel = 160f;
    private const float EmblemSize = 160f;

    private Animator _animator = null!;

    public virtual bool CanProgress { get; set; } = true;

    public virtual bool ShouldButtonsBeHidden => false;

    public virtual bool ShouldProgress { get; set; }

    public virtual bool ShouldBeShown => true;

    /// <summary>The class name without its "AccountSetup" and "Step", such as "NameEntry".</summary>
    public string AnalyticsName => GetType().Name["AccountSetup".Length..^"Step".Length];

    /// <summary>Null keeps the forward button's own text.</summary>
    public virtual Term? OverrideButtonText => null;

    public void Show(bool backwards)
    {
        Log.Info("Showing account setup step " + Node.Name);
        Node.SetActive(true);
        _animator.SetTrigger(backwards ? ShowBackwards : ShowForwards);
        OnShow();
    }

    public void Hide(bool backwards)
    {
        Log.Info("Hiding account setup step " + Node.Name);
        _animator.SetTrigger(backwards ? HideBackwards : HideForwards);
        OnHide(backwards);
    }

    public virtual void OnShow() { }

    public virtual void OnHide(bool backwards) { }

    /// <summary>Resolves when the player may go on; rejects, having told the player why, when not.</summary>
    public virtual Promise Validate() => Promise.Resolved();

    /// <summary>What the page holds under its title and words.</summary>
    protected abstract IEnumerable<IHasNode?> Content();

    /// <summary>A large picture for the room that a page of few controls leaves below them.</summary>
    protected virtual Sprite? Emblem => null;

    protected abstract Term Title { get; }

    protected abstract Term Detail { get; }

    protected override IHasNode Build()
    {
        var emblem = Emblem is { } sprite
            ? Kit.Stack(Kit.Picture(sprite, EmblemSize, Theme.Muted.WithAlpha(0.18f)).Align(Anchor.Center)).Grow()
            : null;
        var page = Kit.Column([
                Kit.Header(Kit.Title(Title)),
                Kit.Text(Detail).Colored(Theme.Muted),
                .. Content(),
                emblem,
            ])
            .Align(Anchor.Fill);
        var seconds = Theme.Slide;
        _animator = new Animator()
            .Trigger(ShowForwards, seconds, Entering(page, Travel))
            .Trigger(ShowBackwards, seconds, Entering(page, -Travel))
            .Trigger(HideForwards, seconds, Entering(page, -Travel).Reversed(), Leave)
            .Trigger(HideBackwards, seconds, Entering(page, Travel).Reversed(), Leave);
        return page.With(_animator);
    }

    protected override void OnCreated() => Node.SetActive(false);

    private static Motion Entering(Node page, float from) =>
        (Motions.Fade(page) + Motions.SlideFrom(page, from, 0f)).Eased(Ease.Out);

    private void Leave() => Node.SetActive(false);
}
