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

    /// <summary>What the page is made of, beside its icon.</summary>
    protected abstract IEnumerable<IHasNode?> Content();

    /// <summary>The wizard's title while the page is shown.</summary>
    public abstract Term Heading { get; }

    protected const float PictureWidth = 216f;

    protected abstract Sprite HeadingIcon { get; }
    protected virtual Color HeadingColor => Theme.Accent;

    /// <summary>A picture of the track being published, sized for a page's side.</summary>
    protected static Image TrackPicture() =>
        new Image
        {
            Fit = ImageFit.Cover,
            Radius = Theme.Corner,
            Color = Color.White,
        }.Size(PictureWidth, PictureWidth * 450f / 750f);

    protected override IHasNode? Build()
    {
        _page = Kit.Row(
                Kit.Picture(HeadingIcon, 2f * Theme.IconSize, HeadingColor).Align(Anchor.TopLeft),
                Kit.Column(Content()).Gap(Theme.Gap).Grow()
            )
            .Gap(Theme.Edge)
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
