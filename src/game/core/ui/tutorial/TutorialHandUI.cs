/*
 * Shows a bobbing hand over one of three fixed places near the bottom of the screen. Build makes
 * the places and a single hand, ShowHand turns the screen on and moves the hand to the chosen
 * place, and Hide turns it all off.
 */
namespace Vantor.Game.Core.UI;

/// <summary>A hand that taps at one of three places of the front end.</summary>
public sealed class TutorialHandUI : SingletonBehaviour<TutorialHandUI>
{
    private const float HandSize = 72f;
    private const float TapsPerSecond = 1.2f;
    private const float TapDistance = 10f;

    private Node _handObject = null!;
    private Node _shopHandPosition = null!;
    private Node _shopNoARHandPosition = null!;
    private Node _raceHandPosition = null!;

    public enum HandPosition
    {
        Shop,
        ShopNoAR,
        Race,
    }

    public void ShowHand(HandPosition handPosition)
    {
        Node.SetActive(true);
        _handObject.SetParent(
            handPosition switch
            {
                HandPosition.Shop => _shopHandPosition,
                HandPosition.ShopNoAR => _shopNoARHandPosition,
                HandPosition.Race => _raceHandPosition,
                _ => throw new ArgumentOutOfRangeException(nameof(handPosition)),
            }
        );
    }

    public void Hide() => Node.SetActive(false);

    protected override Node Build()
    {
        var hand = Icon.Named("HandPointingDown");
        // The first picture is the same hand, offset by 2 and 4 units to serve as a shadow behind
        // the second.
        _handObject = Kit.Stack(
            Kit.Picture(hand, HandSize, Theme.Glass).Align(Anchor.Center, 2f, 4f),
            Kit.Picture(hand, HandSize)
        );
        return Kit.Screen(
            CanvasOrder.Tutorial,
            _shopHandPosition = Place(Anchor.Bottom, -96f),
            _shopNoARHandPosition = Place(Anchor.Bottom, 0f),
            _raceHandPosition = Place(Anchor.BottomRight, -128f).Containing(_handObject)
        );

        // The negative y lifts a place off the bottom edge by its own height and a gap.
        static Node Place(Anchor anchor, float x) => Kit.Stack().Size(HandSize).Align(anchor, x, -HandSize - Theme.Gap);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Stays hidden until ShowHand is called.
        Node.SetActive(false);
    }

    /// <summary>
    /// Abs keeps the shift at or above the resting point whatever the pulse's sign: 1 and -1 both
    /// raise the hand by 10 units.
    /// </summary>
    protected override void Update() =>
        _handObject.Rect.Shift = new Vector2(0f, -TapDistance * MathF.Abs(Ease.Pulse(Time.Real * TapsPerSecond)));
}
