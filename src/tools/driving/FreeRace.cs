using Vantor.Game.Racing;

namespace Vantor.Tools.Driving;

/// <summary>Real races through the race controller, for benchmarks, tours and tests, with the waiting skipped.</summary>
public static class FreeRace
{
    /// <summary>Does what a player's presses would to get past the intro and the tutorial's message; true once racing.</summary>
    public static bool SkipToStart(RaceController race)
    {
        if (race.IntroCameraUI.IsShowing)
            race.IntroCameraUI.Hide();
        if (race.IntroSequences.IsPlaying)
            race.StopIntro();
        if (InGameTutorialUI.Instance is { IsShowing: true } message)
            message.ScreenTapped();
        return race.State == RaceController.RaceState.Racing;
    }
}
