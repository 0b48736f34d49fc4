namespace Vantor.Game.Racing;

/// <summary>The tutorial steps that this player has been through, kept with the stored settings.</summary>
public static class TutorialSteps
{
    public const string Steering = "Steering";
    public const string Intro = "intro";

    private const string KeyPrefix = "Brisvale/TutorialStepSeen/";

    // Asked every frame of a race, so the keys are made once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Keys = new();

    public static bool HasSeen(string step) => App.Current.Preferences.GetInt(KeyOf(step)) == 1;

    public static void MarkSeen(string step)
    {
        if (!HasSeen(step))
            App.Current.Preferences.Set(KeyOf(step), 1);
    }

    private static string KeyOf(string step) => Keys.GetOrAdd(step, static step => KeyPrefix + step);
}
