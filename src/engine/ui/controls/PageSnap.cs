namespace Vantor.Engine.UI;

/// <summary>Makes the scroll view on its node rest on whole pages: the growing children of its content, each as big as the view.</summary>
public sealed class PageSnap : Component, IDragHandler
{
    // A flick counts for as far as it would carry in this many seconds.
    private const float FlickTime = 0.2f;

    private ScrollView _view = null!;
    private float _viewLength;

    public event Action<int>? PageChanged;

    public int Page { get; private set; }
    public int PageCount => _view.Content.Rect.Flow.Count;

    public void GoTo(int page, bool instant = false)
    {
        var before = Page;
        Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (instant)
            _view.Position = Page * _view.ViewLength;
        else
            _view.GlideTo(Page * _view.ViewLength);

        if (Page != before)
            PageChanged?.Invoke(Page);
    }

    public void OnDrag(Pointer pointer) { }

    public void OnEndDrag(Pointer pointer)
    {
        var reached = MathX.RoundToInt((_view.Position + _view.Velocity * FlickTime) / _view.ViewLength);
        GoTo(Math.Clamp(reached, Page - 1, Page + 1));
    }

    protected override Node? Build()
    {
        _view = Node.Require<ScrollView>();
        _view.IsPaged = true;
        return null;
    }

    protected override void LateUpdate()
    {
        if (_viewLength == _view.ViewLength)
            return;

        _viewLength = _view.ViewLength;
        GoTo(Page, instant: true);
    }
}
