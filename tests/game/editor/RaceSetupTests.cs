using Vantor.Game.Track;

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
        _player.Click("#Race").Click("4").Click("#Time trial").Click("#Race").Click("3");
        Assert.Equal(2, _player.Editor.TrackEditorUI.RaceSetup.NumberOfRacers);
        _player.Click("#Done").NoLongerSees("Track settings");

        var setup = _player.Editor.TrackRaceSetupData;
        Assert.Equal((EventType.Race, 2, 3), (setup.EventType, setup.NumberOfRacers, setup.NumberOfLaps));
        Assert.True(_player.Editor.RequiresSaveFlag);
        _player.Sees("Racers: 2");
    }

    [Fact]
    public void Cancel_leaves_the_race_as_it_was_and_gives_the_camera_back()
    {
        _player.Click("#Race settings").Click("#Race").Click("4").Click("Cancel").NoLongerSees("Track settings");

        Assert.Equal(EventType.TimeTrial, _player.Editor.TrackRaceSetupData.EventType);
        Assert.True(_player.Editor.TouchCamera.Enabled);
    }
}
