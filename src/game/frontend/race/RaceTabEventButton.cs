using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Track;

namespace Vantor.Game.Frontend;

/// <summary>The current event's card: its name and track, how it is raced, and the time it has left.</summary>
public sealed class RaceTabEventButton : Component
{
    private readonly Term _timeLeftString = Terms.TimeLeft;
    private Label _eventName = null!;
    private Label _trackName = null!;
    private Label _modeText = null!;
    private Label _racersText = null!;
    private Label _lapsText = null!;
    private Label _eventEndTimeString = null!;
    private Events.EventData? _eventData;
    private long _shownSecond = long.MinValue;

    public void Setup(Events.EventData eventData)
    {
        _eventData = eventData;
        Node.SetActive(true);
        var setup = eventData.RaceSetupData;
        _eventName.Text = RichText.Literal(eventData.Name);
        var trackName = setup.TrackData?.Name ?? "";
        _trackName.Text = RichText.Literal(trackName);
        _trackName.Node.SetActive(trackName.Length > 0 && trackName != eventData.Name);
        var isRace = setup.EventType == EventType.Race;
        _modeText.Text = (isRace ? Terms.RaceMode : Terms.TimeTrialMode).ToString();
        _racersText.Text = Terms.Racers.ToString(setup.NumberOfRacers);
        _racersText.Node.Parent!.SetActive(isRace);
        _lapsText.Text = (setup.NumberOfLaps == 1 ? Terms.OneLap : Terms.Laps).ToString(setup.NumberOfLaps);
        _shownSecond = long.MinValue;
    }

    protected override void Update()
    {
        if (_eventData is null)
            return;

        var second = (long)(_eventData.EndDateTime - Profile.DeviceNow()).TotalSeconds;
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        _eventEndTimeString.Text = _timeLeftString.ToString(TimeUtils.GetTimeUntil(_eventData.EndDateTime));
    }

    protected override IHasNode Build() =>
        new Panel(Theme.Panel.WithAlpha(0.94f), Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step }
            .LaidOut(UiLayout.Column(Theme.Tight))
            .Padding((Theme.Gap, Theme.Gap))
            .Width(360f)
            .Containing(
                Kit.Row(Kit.Picture(Icons.Flag, Theme.IconSize, Theme.Accent), _eventEndTimeString = Kit.Caption())
                    .Gap(Theme.Step),
                _eventName = Kit.Title(),
                _trackName = Kit.Strong().Colored(Theme.Muted),
                Kit.Row(
                        Kit.Chip(_modeText = Kit.Caption().Colored(Theme.Text)),
                        Kit.Chip(_racersText = Kit.Caption().Colored(Theme.Text)),
                        Kit.Chip(_lapsText = Kit.Caption().Colored(Theme.Text))
                    )
                    .Gap(Theme.Step)
            );
}
