namespace Vantor.Engine.Devices;

/// <summary>
/// What the player has let the game use. A desktop has no system prompt for these: the game asks in its own words, and
/// the answer is kept with the settings, so that a player who has not allowed it yet is asked at the next start.
/// </summary>
public sealed class Permissions
{
    public const string Camera = "Camera";

    private const string KeyPrefix = "Quenmoor/Allowed";

    public bool IsGranted(string permission) => App.Current.Preferences.GetInt(KeyPrefix + permission) == 1;

    /// <summary>The player's own yes, given on the game's panel.</summary>
    public void Grant(string permission) => App.Current.Preferences.Set(KeyPrefix + permission, 1);
}
