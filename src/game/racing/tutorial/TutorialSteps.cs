using Vantor.Game.Services;

namespace Vantor.Game.Racing;

/// <summary>
/// The tutorial steps that this player has been through: in the signed-in profile, which follows the player to any
/// device, or for a race with no backend in the stored settings.
/// </summary>
public static class TutorialSteps
{
    public const string Steering = "Steering";
    public const string Intro = "intro";

    private const string KeyPrefix = "Brisvale/TutorialStepSeen/";

    // Asked every frame of a race, so the keys are made once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Keys = new();

    public static bool HasSeen(string step) =>
        Profile() is { } profile ? profile.HasSeenTutorialStep(step) : App.Current.Preferences.GetInt(KeyOf(step)) == 1;

    public static void MarkSeen(string step)
    {
        if (HasSeen(step))
            return;
        if (Profile() is { } profile)
            profile.SetTutorialStepSeen(step);
        else
            App.Current.Preferences.Set(KeyOf(step), 1);
    }

    private static Profile? Profile() =>
        BackendServices.Instance?.Profile is { IsLoaded: true } profile ? profile : null;

    private static string KeyOf(string step) => Keys.GetOrAdd(step, static step => KeyPrefix + step);
}
