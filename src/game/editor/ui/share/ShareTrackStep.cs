namespace Vantor.Game.Editor.UI.Share;

/// <summary>One page of the share wizard. It slides in when the wizard moves on to it, and out when it moves past.</summary>
public abstract class ShareTrackStep : Component
{
    public const string ShowForwards = "ShowForwards";
    public const string HideForwards = "HideForwards";
    public const string ShowBackwards = "ShowBackwards";
    public const string HideBackwards = "HideBackwards";

    private const float Slide = 2f * Theme.Edge;

    private Animator _animator = null!;
    private Node _page = null!;

    protected ShareTrackUI ShareTrackUI { get; private set; } = null!;

    public void Setup(ShareTrackUI shareTrackUI) => ShareTrackUI = shareTrackUI;

    /// <summary>Moves in from the side it is entered from.</summary>
    public void Enter(string trigger)
    {
        Node.SetActive(true);
        _animator.SetTrigger(trigger);
    }

    /// <summary>In its place at once, as the first page of a wizard that has just opened.</summary>
    public void ShowInstantly()
    {
        Node.SetActive(true);
        _page.Rect.Alpha = 1f;
        _page.Rect.Shift = Vector2.Zero;
    }

    /// <summary>Moves out, and goes inactive when it is gone.</summary>
    public void Leave(string trigger) => _animator.SetTrigger(trigger);

    public abstract void OnShow();

    public virtual void OnHide() { }

    /// <summary>What the page is made of, below its heading.</summary>
    protected abstract IEnumerable<IHasNode?> Content();

    protected abstract Sprite HeadingIcon { get; }
    protected abstract Term Heading { get; }
    protected virtual Color HeadingColor => Theme.Accent;

    protected override IHasNode? Build()
    {
        _page = Kit.Column([
                Kit.Row(Kit.Picture(HeadingIcon, Theme.IconSize * 1.5f, HeadingColor), Kit.Title(Heading).Grow()),
                .. Content(),
            ])
            .Gap(Theme.Gap)
            .Align(Anchor.Fill);
        _animator = Node.Add(
            new Animator()
                .Trigger(ShowForwards, Theme.Slide, Motions.Fade(_page) + Motions.SlideFrom(_page, Slide, 0f))
                .Trigger(ShowBackwards, Theme.Slide, Motions.Fade(_page) + Motions.SlideFrom(_page, -Slide, 0f))
                .Trigger(HideForwards, Theme.Slide, Gone(-Slide), () => Node.SetActive(false))
                .Trigger(HideBackwards, Theme.Slide, Gone(Slide), () => Node.SetActive(false))
        );
        return _page;
    }

    private Motion Gone(float towards) =>
        amount =>
        {
            _page.Rect.Alpha = 1f - amount;
            _page.Rect.Shift = new Vector2(towards * amount, 0f);
        };
}
