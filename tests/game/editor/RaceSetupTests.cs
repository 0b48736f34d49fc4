/*
 * Works the race settings panel by clicks in an editor session on a new arcade track, which starts
 * as a time trial. Each test opens the panel, changes or inspects it, and then looks at the
 * editor's own setup data. Done copies the choices there, while Cancel leaves that data alone.
 */
using Vantor.Engine.UI;
using Vantor.Game.Track;
using Vantor.Game.Track.World;

namespace Vantor.Tests.Game.Editor;

public sealed class RaceSetupTests : IDisposable
{
    private readonly EditorSession _player = new();

    public RaceSetupTests() => _player.NewTrack(TrackType.Arcade);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_race_starts_at_two_racers_again_after_a_time_trial_and_done_marks_the_track_changed()
    {
        _player.Click("#Race settings").Sees("Track settings");
        Assert.False(_player.Shows("Racers"));
        // Going through the time trial drops the first choice, so racers return to 2; the final
        // click on 3 sets the laps, as the values below show.
        _player.Click("#Race").Click("4").Click("#Time trial").Click("#Race").Click("3");
        Assert.Equal(2, _player.Editor.TrackEditorUI.RaceSetup.NumberOfRacers);
        _player.Click("#Done").NoLongerSees("Track settings");

        var setup = _player.Editor.TrackRaceSetupData;
        Assert.Equal((EventType.Race, 2, 3), (setup.EventType, setup.NumberOfRacers, setup.NumberOfLaps));
        Assert.True(_player.Editor.RequiresSaveFlag);
        _player.Sees("2 racers");
    }

    [Fact]
    public void Cancel_leaves_the_race_as_it_was_and_gives_the_camera_back()
    {
        _player.Click("#Race settings").Click("#Race").Click("4").Click("Cancel").NoLongerSees("Track settings");

        Assert.Equal(EventType.TimeTrial, _player.Editor.TrackRaceSetupData.EventType);
        Assert.True(_player.Editor.TouchCamera.Enabled);
    }

    [Fact]
    public void The_settings_open_with_the_tracks_theme_scrolled_into_view()
    {
        // The last theme lies farthest from the start of the list, so it is in view only if the
        // panel scrolled.
        var last = WorldThemeConfig.Instance.WorldThemes[^1];
        _player.Editor.SetCurrentWorldTheme(last);
        _player.Until(() => _player.Editor.WorldThemeMetaConfig == last);

        _player.Click("#Location").Sees("Track settings").Wait(0.2f);

        var scroll = _player.Editor.TrackEditorUI.RaceSetup.Node.GetInTree<ScrollView>().Single();
        var toggle = scroll.Content.GetInTree<Toggle>().Single(toggle => toggle.IsOn);
        var (view, shown) = (scroll.Node.Rect.OnCanvas, toggle.Node.Rect.OnCanvas);
        // Without this the range check would prove nothing, as a list that fits needs no
        // scrolling.
        Assert.True(scroll.MaxPosition > 0f, $"the themes fit: {scroll.MaxPosition}");
        // The whole toggle must lie inside the view, with half a unit of tolerance at each edge.
        Assert.InRange(shown.X, view.X - 0.5f, view.XMax - shown.Width + 0.5f);
    }
}
