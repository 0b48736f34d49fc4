/*
 * Shows one event as a selectable tab and reports a press by the index it was given. Setup stores
 * the event, writes its texts and starts loading its picture; after that Update keeps the time
 * left current and a language change rewrites the name and kind. Pressing the tab only calls back:
 * it is SetIsActive that changes the look, through an animator flag that swaps two title labels
 * and fades an outline. The tab disposes its picture reference when it is replaced or the tab is
 * destroyed.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// A tab for one event: its name over its own tab picture (or its track's), the time left and what kind of event it
/// is. The tab that is chosen shows its name in bold and stands out.
/// </summary>
public sealed class EventTabButton : Component
{
    public const string IsActiveFlag = "IsActive";

    public const float Width = 180f;
    public const float Height = 120f;
    /// <summary>
    /// An address equal to this word, in any letter case, counts as no picture of the event's own,
    /// and the track's image is tried next.
    /// </summary>
    private const string NoPicture = "none";

    private readonly Sprite _leaderboardSprite = Icons.Trophy;
    private readonly Sprite _goalSprite = Icon.Named("FlagCheckered");
    private readonly Image _backgroundImage = new() { Fit = ImageFit.Cover, Radius = Theme.Corner };
    private Label _titleText = null!;
    private Label _titleTextBold = null!;
    private Label _expiryText = null!;
    private Label _kindText = null!;
    private Animator _animator = null!;
    private Action<int>? _onTabSelected;
    /// <summary>
    /// The picture wanted now. It is also what a finished load is checked against, to tell whether
    /// its texture is still the right one.
    /// </summary>
    private RemoteImageAssetRef? _backgroundImageReference;
    private long _shownSecond = long.MinValue;

    public Events.EventData? EventData { get; private set; }
    public int Index { get; private set; }
    public bool IsActive => _animator.GetBool(IsActiveFlag);
    public string Title => _titleText.PlainText;
    public string ExpiryText => _expiryText.PlainText;
    public string KindText => _kindText.PlainText;
    public bool HasBackground => _backgroundImage.Sprite is not null;

    public void Setup(Events.EventData eventData, int index, Action<int> onTabSelected)
    {
        (EventData, Index) = (eventData, index);
        // Reads EventData, so it has to follow the assignment above.
        Relocalize();
        LoadTabBackground(eventData);
        _onTabSelected = onTabSelected;
        _animator.KeepsState = true;
    }

    /// <summary>
    /// Called by Setup and by the localiser on a language change, which may come before there is an
    /// event. The time left is not rewritten here; Update does that when the second next changes.
    /// </summary>
    public void Relocalize()
    {
        if (EventData is not { } shown)
            return;
        _titleText.Text = _titleTextBold.Text = RichText.Literal(shown.Name);
        // The English names from GetEventName serve as keys here. A name changed there but not
        // here would fall through to the leaderboard term.
        _kindText.Text = GetEventName(shown) switch
        {
            "AI Challenge" => Terms.EventKindAIChallenge,
            "AI Leaderboard" => Terms.EventKindAILeaderboard,
            "Challenge" => Terms.EventKindChallenge,
            _ => Terms.EventKindLeaderboard,
        };
    }

    /// <summary>The event's own tab picture, unless it asks for none; else its track's.</summary>
    public void LoadTabBackground(Events.EventData eventData)
    {
        // The old picture is released and cleared before the new one is chosen, so the last
        // event's image does not stay up while the next loads or when there is none.
        _backgroundImageReference?.Dispose();
        _backgroundImageReference = null;
        _backgroundImage.Sprite = null;
        var address = eventData.Customisation.Images.TabBackgroundURL;
        // An empty address or "None" leads to the track's image, provided the track has a
        // non-empty image address; failing that, there is no picture.
        var picture =
            !string.IsNullOrEmpty(address) && !address.Equals(NoPicture, StringComparison.OrdinalIgnoreCase)
                ? new RemoteImageAssetRef(address)
            : eventData.RaceSetupData.TrackData is { Urls.ImageURL.Length: > 0 } track ? track.LoadTrackImageTexture()
            : null;
        if (picture is null)
            return;
        // Stored before the callback is attached, because the callback compares against this field
        // and would reject its own texture if it ran at once.
        _backgroundImageReference = picture;
        picture.Promise.Then(texture =>
        {
            // A load can finish after a later call has chosen another picture; its texture is then
            // dropped.
            if (picture == _backgroundImageReference)
                _backgroundImage.Sprite = texture;
        });
    }

    /// <summary>The picture for a kind of event: a trophy for a leaderboard, a chequered flag for a goal.</summary>
    public Sprite GetDefaultTexture(Events.EventData eventData) =>
        eventData.Goal == Events.EventGoal.Beat ? _goalSprite : _leaderboardSprite;

    /// <summary>What kind of event it is, by how it is raced and what it is for.</summary>
    public static string GetEventName(Events.EventData eventData) =>
        (eventData.RaceSetupData.EventType, eventData.Goal) switch
        {
            (Track.EventType.Race, Events.EventGoal.Beat) => "AI Challenge",
            (Track.EventType.Race, _) => "AI Leaderboard",
            (_, Events.EventGoal.Beat) => "Challenge",
            _ => "Leaderboard",
        };

    public void ButtonPressed()
    {
        AnalyticsSystem.SendEvent("event_tab_selected", ("slot", Index));
        _onTabSelected?.Invoke(Index);
    }

    public void SetIsActive(bool isActive) => _animator.SetBool(IsActiveFlag, isActive);

    /// <summary>
    /// Paired with the removal in OnDestroyed. Without that, the localiser would go on calling a
    /// destroyed tab.
    /// </summary>
    protected override void OnCreated() => App.Current.Localiser.LanguageChanged += Relocalize;

    protected override void OnDestroyed()
    {
        App.Current.Localiser.LanguageChanged -= Relocalize;
        _backgroundImageReference?.Dispose();
    }

    // The time left, once a second.
    protected override void Update()
    {
        if (EventData is not { } shown)
            return;
        // Counted against UTC and cut to whole seconds, so 59.9 seconds left gives 59 and the
        // label is rewritten only when the number changes.
        var second = (long)(shown.EndDateTime - Time.Utc).TotalSeconds;
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        _expiryText.Text = Terms.EventTimeLeft.ToString(TimeUtils.GetTimeUntil(shown.EndDateTime).ToLowerInvariant());
    }

    protected override IHasNode Build()
    {
        // Both labels carry the same name. The animator below shows one or the other, which is how
        // the title turns bold.
        _titleText = Kit.Text().Colored(Theme.Text).Lines(1);
        _titleTextBold = Kit.Strong().Lines(1);
        // The outline fills the card as its last child, so it must not take the presses meant for
        // the card.
        var highlight = new Panel(Color.Clear, Theme.Corner) { Outline = Theme.Accent, BlocksInput = false };
        var card = Kit.Card(
            ButtonPressed,
            _backgroundImage.Node.Align(Anchor.Fill),
            Kit.Shadow(Anchor.BottomEdge, Height * 0.7f),
            Kit.Column(
                    new Node("Title").Containing(_titleText, _titleTextBold.Node.Inactive()),
                    Kit.Row(
                            Kit.Picture(Icon.Named("TimerOutline"), 16f),
                            _expiryText = Kit.Caption().Colored(Theme.Text).Lines(1)
                        )
                        .Gap(Theme.Tight),
                    _kindText = Kit.Caption().Colored(Theme.Accent).Lines(1)
                )
                .Gap(0f)
                .Align(Anchor.BottomLeft, Theme.Step, -Theme.Step),
            highlight.Align(Anchor.Fill)
        );
        card.Node.Named("Event tab").Size(Width, Height);
        _animator = new Animator().Flag(
            IsActiveFlag,
            Theme.Slide,
            amount =>
            {
                // The outline follows the amount smoothly, but the titles swap at the middle: 0.4
                // shows the plain one, 0.6 the bold one. The two tests are opposites, so the
                // labels are not both shown.
                highlight.Node.Rect.Alpha = amount;
                _titleTextBold.Node.SetActive(amount > 0.5f);
                _titleText.Node.SetActive(amount <= 0.5f);
            }
        );
        // Matches the unchosen look, as does the bold title that starts inactive.
        highlight.Node.Rect.Alpha = 0f;
        return card.Node.With(_animator);
    }
}
