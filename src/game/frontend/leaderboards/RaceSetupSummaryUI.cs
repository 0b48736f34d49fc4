/*
 * Fills the leaderboard's header from a race setup and keeps an event's remaining time current.
 * Setup writes the texts, shows the header and then waits for the track picture to arrive or fail.
 * A counter lets a call that was overtaken by a later one report false. Apart from that, a routine
 * started in OnEnabled rewrites the time left every second from the event that Setup stored.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>The leaderboard's header: the track's picture, the event's or track's name, the race type and the time left.</summary>
public sealed class RaceSetupSummaryUI : Component
{
    private const float PictureWidth = 176f;
    private const float PictureHeight = 99f;

    private readonly RemotePicture _trackImage = new();
    private Image _gameModeIcon = null!;
    /// <summary>
    /// Holds the header's title, the event's or track's name, which Title reads back.
    /// </summary>
    private Label _gameModeText = null!;
    /// <summary>
    /// Holds the track type and the race mode, not the track's name.
    /// </summary>
    private Label _trackNameText = null!;
    private Label _timeLeftText = null!;
    private Node _timeLeftArea = null!;
    private Events.EventData? _eventData;
    private int _setups;

    public string Title => _gameModeText.PlainText;
    public bool ShowsTimeLeft => _timeLeftArea.IsActiveSelf;

    /// <returns>True once the header is filled and its picture has arrived.</returns>
    public async Task<bool> Setup(IRaceSetupConfig raceSetupConfig)
    {
        // Marks this call as the latest. If a second call raises the counter to 2 while the first
        // waits, the first compares 1 with 2 at the end and returns false.
        var setup = ++_setups;
        // Hides the header while its values are replaced, so old and new ones are not seen mixed.
        Node.SetActive(false);
        _eventData = raceSetupConfig as Events.EventData;
        var track = raceSetupConfig.RaceSetupData.TrackData;
        // A picture that cannot come does not hold the leaderboard back.
        var arrived = new TaskCompletionSource();
        _trackImage.Settled -= OnSettled;
        // Subscribed before Show, so that a picture that settles during that call is not missed.
        _trackImage.Settled += OnSettled;
        _trackImage.Show(track is null ? null : track.LoadTrackImageTexture);

        var eventType = raceSetupConfig.RaceSetupData.EventType;
        if (_eventData is { } eventData)
            (_gameModeIcon.Sprite, _gameModeText.Text) = (Icons.Flag, RichText.Literal(eventData.Name));
        else
            (_gameModeIcon.Sprite, _gameModeText.Text) = (
                eventType == EventType.TimeTrial ? Icon.Named("TimerOutline") : Icon.Named("Robot"),
                RichText.Literal(track?.Name ?? "")
            );
        // Without track data the type falls back to Arcade, just as the name above falls back to
        // an empty string.
        var trackType = TrackTypesConfig
            .Instance.GetConfig(track?.TrackMetadata.TrackType ?? TrackType.Arcade)
            .NameString;
        var mode = eventType == EventType.TimeTrial ? Terms.TrackInfoModeTimeTrial : Terms.TrackInfoModeRace;
        _trackNameText.Text = $"{trackType}  ·  {mode}";
        // Writes the time now, so the header does not appear with the former event's time until
        // the next tick.
        RefreshTimeLeft();

        Node.SetActive(true);
        // The header is already visible here; only the caller waits. There is no wait without a
        // track, or when the picture is present or has already settled.
        if (track is not null && !_trackImage.HasPicture && !_trackImage.HasSettled)
            await arrived.Task;
        return setup == _setups;

        void OnSettled()
        {
            // Each Setup call has its own handler and completion source, so the handler removes
            // itself once it has served its call.
            _trackImage.Settled -= OnSettled;
            arrived.TrySetResult();
        }
    }

    protected override void OnEnabled() => StartRoutine(Refresh());

    protected override IHasNode Build() =>
        Kit.Row(
                _trackImage.Node.Size(PictureWidth, PictureHeight),
                Kit.Column(
                        Kit.Row(
                                _gameModeIcon = Kit.Picture(null, Theme.IconSize, Theme.Accent),
                                _gameModeText = Kit.Title()
                            )
                            .Gap(Theme.Step),
                        _trackNameText = Kit.Caption(),
                        _timeLeftArea = Kit.Row(
                                Kit.Picture(Icon.Named("TimerOutline"), 18f, Theme.Gold),
                                _timeLeftText = Kit.Caption().Colored(Theme.Gold)
                            )
                            .Gap(Theme.Tight)
                    )
                    .Gap(Theme.Tight)
                    .Justify(0.5f)
                    .Grow()
            )
            .Gap(Theme.Gap);

    private IEnumerable<Wait> Refresh()
    {
        // Has no end of its own; each pass waits a second, so the text turns to the ended message
        // while the header is open.
        while (true)
        {
            RefreshTimeLeft();
            yield return Wait.RealSeconds(1f);
        }
    }

    private void RefreshTimeLeft()
    {
        // A track has no end date, so its area is hidden. An event that has ended keeps the area
        // and shows the ended text.
        _timeLeftArea.SetActive(_eventData is not null);
        if (_eventData is not { } eventData)
            return;
        _timeLeftText.Text = eventData.HasEnded
            ? Terms.LeaderboardEventEnded
            : Terms.LeaderboardTimeLeft.ToString(TimeUtils.GetTimeUntil(eventData.EndDateTime).ToLowerInvariant());
    }
}
