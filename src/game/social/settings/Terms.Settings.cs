/*
 * Declares the terms of the settings pages and of the about texts, as static fields of the partial
 * class Terms that it shares with the help topics. The string given to a term identifies it, and
 * the code here neither derives nor checks that string.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term SettingsTitle = new("Settings Title");
    public static readonly Term SettingsVersion = new("Settings Version");
    public static readonly Term SettingsControls = new("Settings Controls");
    public static readonly Term SettingsAssists = new("Settings Assists");
    public static readonly Term SettingsSoundAndLanguage = new("Settings Sound And Language");
    public static readonly Term SettingsHelp = new("Settings Help");
    public static readonly Term SettingsLanguage = new("Settings Language");
    public static readonly Term SteeringWheel = new("Settings Steering Wheel");
    /// <summary>
    /// The string need not match the field's name: this one holds "Settings Tilt". Renaming a field
    /// leaves its term as it was, while editing the string makes it a different term.
    /// </summary>
    public static readonly Term SettingsTiltToSteer = new("Settings Tilt");
    public static readonly Term SettingsTouchToSteer = new("Settings Touch");
    public static readonly Term Sensitivity = new("Settings Sensitivity");
    public static readonly Term HorizonTilt = new("Settings Horizon Tilt");
    public static readonly Term AssistsDetail = new("Settings Assists Detail");
    public static readonly Term Music = new("Settings Music");
    public static readonly Term SoundEffects = new("Settings Sound Effects");
    public static readonly Term Community = new("Settings Community");
    public static readonly Term ContactSupport = new("Settings Contact Support");
    public static readonly Term SendLogs = new("Settings Send Logs");
    public static readonly Term About = new("Settings About");
    public static readonly Term HelpDetail = new("Settings Help Detail");
    /// <summary>
    /// An about section takes two terms with the same stem, one ending in "Heading" and one in
    /// "Body". They are written out in full here, whereas Entry builds the help pages' pairs from a
    /// topic and a name.
    /// </summary>
    public static readonly Term AboutGameHeading = new("About Game Heading");
    public static readonly Term AboutGameBody = new("About Game Body");
    public static readonly Term AboutMakingHeading = new("About Making Heading");
    public static readonly Term AboutMakingBody = new("About Making Body");
    public static readonly Term AboutThanksHeading = new("About Thanks Heading");
    public static readonly Term AboutThanksBody = new("About Thanks Body");
}
