/*
 * Supplies three contents for an event card: a badge for a new event, a cover counting down to an
 * event's start, and a cover naming the trophies an event needs. The badge takes its callback in
 * Show and hides itself once pressed, while a separate component repaints its plate every frame.
 * Each cover takes an event in Setup and is switched by SetVisible. Setup writes to labels that
 * Build assigns, so Build must have run first. Both covers get their sheet from one static Cover
 * method, so a change there alters both.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The "new" badge of an event card. Pressing it hands out the keys for a new event, once.</summary>
public sealed class NewEventButtonContent : Component
{
    private Action? _onClicked;

    public void Show(Action onClicked)
    {
        // Replaces any earlier callback, so a press answers only the latest Show.
        _onClicked = onClicked;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public void OnPressed()
    {
        // The callback runs while the badge is still active. If it throws, Hide is not reached and
        // the badge stays up.
        _onClicked?.Invoke();
        Hide();
    }

    protected override IHasNode Build()
    {
        // The plate starts in From, the colour the pulse has at time zero, so the first update
        // causes no jump.
        var plate = new Panel(NewEventPulseUIAnim.From, Theme.Pill) { Shadow = Theme.Step };
        var button = new Button(OnPressed);
        return button
            .With(plate, new NewEventPulseUIAnim(plate, button), new Core.AudioButtonPress())
            .LaidOut(UiLayout.Row(Theme.Tight, justify: 0.5f))
            .Padding((Theme.Gap, Theme.Tight))
            .AtLeast(height: 36f)
            .Named("NewEvent")
            .Containing(Kit.Picture(Icons.Key, 20f, Color.White), Kit.Caption(Terms.EventNew).Colored(Theme.Ink));
    }
}

/// <summary>
/// A slow golden throb, one full pulse every two seconds, from when its badge comes into view. The pointer lightens
/// it, and a press darkens it.
/// </summary>
public sealed class NewEventPulseUIAnim(Panel image, Control? control = null) : Component
{
    public static readonly Color From = new(244 / 255f, 205 / 255f, 36 / 255f);
    public static readonly Color To = new(244 / 255f, 219 / 255f, 108 / 255f);

    private float _time;

    protected override void OnEnabled() => _time = 0f;

    protected override void Update()
    {
        _time += Time.Delta;
        // A triangle wave between 0 and 1: at 0 s it is 1 - |0 - 1| = 0, at 0.5 s 0.5, at 1 s 1,
        // at 1.5 s 0.5, and at 2 s the repeat wraps to 0.
        var pingPong = 1f - MathF.Abs(MathX.Repeat(_time, 2f) - 1f);
        var pulse = From.LerpTo(To, pingPong);
        // The tint is applied to this frame's fresh pulse, not to the colour already on the image,
        // which would grow lighter or darker with each frame. Without a control the plain pulse is
        // used.
        image.Color = control?.State switch
        {
            ControlState.Hovered => pulse.Lighter(0.35f),
            ControlState.Pressed => pulse.Darker(0.2f),
            _ => pulse,
        };
    }
}

/// <summary>Covers a card whose event has yet to start, with the time until it does.</summary>
public sealed class NotStartedEventSelectButtonContent : Component
{
    private readonly Term _timeUntilStartString = Terms.EventStartsIn;
    private Label _eventNameText = null!;
    private Label _timeUntilStartText = null!;
    private Image _eventIconImage = null!;
    private Events.EventData? _eventData;
    /// <summary>
    /// The whole second for which the label was last written. The starting value matches no real
    /// countdown, so the first Update with an event always writes.
    /// </summary>
    private long _shownSecond = long.MinValue;

    public void Setup(Events.EventData eventData)
    {
        _eventData = eventData;
        // Forgets the previous event's second, so the next Update writes the label for the new
        // one.
        _shownSecond = long.MinValue;
        _eventNameText.Text = RichText.Literal(eventData.Name);
        _eventIconImage.Sprite = EventConfig.Instance.GetEventIcon(eventData.Icon);
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    protected override void Update()
    {
        if (_eventData is null)
            return;

        // The cast cuts towards zero, so 90.7 seconds left gives 90, and the text is rebuilt only
        // when that number changes. Past the start the number turns negative and the updates go
        // on.
        var second = (long)(_eventData.StartDateTime - Profile.DeviceNow()).TotalSeconds;
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        _timeUntilStartText.Text = _timeUntilStartString.ToString(
            TimeUtils.GetTimeUntil(_eventData.StartDateTime).ToLowerInvariant()
        );
    }

    protected override IHasNode Build() =>
        Cover(
            _eventIconImage = Kit.Picture(null, Theme.ControlHeight, Theme.Accent),
            Kit.Strong(Terms.EventNotStarted).Centered(),
            _timeUntilStartText = Kit.Caption().Centered().Colored(Theme.Accent),
            _eventNameText = Kit.Caption().Centered()
        );

    /// <summary>A dimmed sheet over the whole card, with its words in the middle.</summary>
    internal static Panel Cover(params IEnumerable<IHasNode?> children) =>
        new Panel(Theme.Ink.WithAlpha(0.93f), Theme.Corner) { Outline = Theme.Hairline }
            .LaidOut(UiLayout.Column(Theme.Step, justify: 0.5f))
            .Padding(Theme.Edge)
            .Align(Anchor.Fill)
            .Floating()
            .Untouchable()
            .Containing(children);
}

/// <summary>Covers a card whose event needs more trophies than the player has.</summary>
public sealed class LockedEventSelectButtonContent : Component
{
    private readonly Term _trophiesRequiredString = Terms.EventTrophiesRequired;
    private Label _eventNameText = null!;
    private Label _trophiesRequiredText = null!;

    public string TrophiesRequiredText => _trophiesRequiredText.Text.ToString();

    public void Setup(Events.EventData eventData)
    {
        _eventNameText.Text = RichText.Literal(eventData.Name);
        // The count is joined to the trophy sprite's tag first, and the result becomes the term's
        // single argument. The invariant culture keeps the number's form independent of the
        // device's settings.
        _trophiesRequiredText.Text = _trophiesRequiredString.ToString(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0}<sprite name=\"Trophy\">",
                eventData.TrophiesRequired
            )
        );
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    protected override IHasNode Build() =>
        NotStartedEventSelectButtonContent.Cover(
            Kit.Picture(Icons.Lock, Theme.ControlHeight, Theme.Gold),
            Kit.Strong(Terms.EventLocked).Centered(),
            _trophiesRequiredText = Kit.Strong().Centered().Colored(Theme.Gold),
            _eventNameText = Kit.Caption().Centered()
        );
}
