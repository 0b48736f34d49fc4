namespace Vantor.Game.Rewards;

/// <summary>
/// A stand-by crate button in the real one's place, which fades in to catch flying keys while the race tab is
/// covered, and fades out a few seconds after.
/// </summary>
public sealed class GachaCurrencyAwardUI : SingletonBehaviour<GachaCurrencyAwardUI>
{
    /// <summary>Where the crate button stands, from the top right corner of the screen.</summary>
    public static readonly Vector2 ButtonPlace = new(-Theme.Edge, 80f);

    private const float VisibleSeconds = 4f;
    private const float FadeSeconds = 0.3f;
    private const float OpaqueEnoughToFlyTo = 0.3f;
    private const float ShownAbove = 0.001f;

    private readonly GachaButton _fakeGachaButton = new(isFakeButton: true);
    private bool _shouldGachaButtonBeVisible;
    private float _timeToFadeOutGachaButton = -1f;

    public Node CanvasGroup => _fakeGachaButton.Node;

    /// <summary>Flies keys to whichever crate button is on screen; the action runs as they arrive.</summary>
    /// <param name="textPosition">Canvas position that they leave from.</param>
    public async void ShowDoobers(int itemQuantity, Vector2 textPosition, Action action)
    {
        if (RealButton is { } real)
        {
            real.ShowDoobers(itemQuantity, textPosition, action);
            return;
        }

        _shouldGachaButtonBeVisible = true;
        _timeToFadeOutGachaButton = Time.Real + VisibleSeconds;
        await Wait.Until(() => CanvasGroup.Rect.Alpha >= OpaqueEnoughToFlyTo || RealButton is not null);
        (RealButton ?? _fakeGachaButton).ShowDoobers(itemQuantity, textPosition, action);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (_shouldGachaButtonBeVisible, _timeToFadeOutGachaButton) = (false, -1f);
        CanvasGroup.Rect.Alpha = 0f;
        CanvasGroup.SetActive(false);
    }

    protected override void Update()
    {
        if (RealButton is not null)
        {
            _shouldGachaButtonBeVisible = false;
            CanvasGroup.Rect.Alpha = 0f;
            CanvasGroup.SetActive(false);
            return;
        }

        if (_timeToFadeOutGachaButton >= 0f && Time.Real > _timeToFadeOutGachaButton)
            (_shouldGachaButtonBeVisible, _timeToFadeOutGachaButton) = (false, -1f);

        var alpha = MathX.MoveTowards(
            CanvasGroup.Rect.Alpha,
            _shouldGachaButtonBeVisible ? 1f : 0f,
            Time.RealDelta / FadeSeconds
        );
        CanvasGroup.Rect.Alpha = alpha;
        CanvasGroup.SetActive(alpha >= ShownAbove);
    }

    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.PopUp + 10,
            _fakeGachaButton.Node.Align(Anchor.TopRight, ButtonPlace.X, ButtonPlace.Y).Untouchable()
        );

    private static GachaButton? RealButton => GachaButton.Instance is { Node.IsActive: true } real ? real : null;
}
