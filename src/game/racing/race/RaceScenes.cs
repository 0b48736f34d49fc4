/*
 * Names the race's scenes and ties each, along with the replay scene, to a function that builds
 * its nodes. Defining them builds nothing yet.
 */
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing;

/// <summary>The scenes of a race. "Race" starts one; "RaceMain" runs it; "RaceFinishedEnvironment" shows the results.</summary>
public static class RaceScenes
{
    public const string Race = "Race";
    public const string RaceMain = "RaceMain";
    public const string RaceFinishedEnvironment = "RaceFinishedEnvironment";

    public static void Define(SceneSet scenes)
    {
        scenes.Define(Race, RaceStartup.BuildScene);
        scenes.Define(RaceReplayStartup.SceneName, RaceReplayStartup.BuildScene);
        // Holds the race controller, so start-up code must load this scene before asking for
        // RaceController.Required.
        scenes.Define(
            RaceMain,
            () =>
                new Node(RaceMain).Containing(
                    new RaceController(),
                    new TrackInfoOverlayUI(),
                    Social.SocialWindows.Build()
                )
        );
        scenes.Define(
            RaceFinishedEnvironment,
            () => new Node(RaceFinishedEnvironment).Containing(Rewards.RaceFinishedStage.Build(), new RaceFinishedUI())
        );
    }
}
