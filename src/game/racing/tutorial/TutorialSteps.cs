namespace Vantor.Game.Racing;

/// <summary>The tutorial steps that this player has been through, kept with the stored settings.</summary>
public static class TutorialSteps
{
    public const string Steering = "Steering";
    public const string Intro = "intro";

    private const string KeyPrefix = "Brisvale/TutorialStepSeen/";

    public static bool HasSeen(string step) => App.Current.Preferences.GetInt(KeyPrefix + step) == 1;

    public static void MarkSeen(string step)
    {
        if (!HasSeen(step))
            App.Current.Preferences.Set(KeyPrefix + step, 1);
    }
}
