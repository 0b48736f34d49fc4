/*
 * Names the remote control's interface texts as Term values, so that screens refer to a field
 * instead of repeating a string. The strings are names such as "Remote Intro Body", not the
 * wording that a player reads. Field and string are independent: renaming a field changes nothing
 * at run time, while editing a string makes it a different term. Most entries stand alone, but
 * titles and details that belong together are paired in lists, where position matters: the schemes
 * must stay in the order of the setting that selects them.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>
    /// The string carries the "Remote" prefix although the field does not.
    /// </summary>
    public static readonly Term SimulatedCar = new("Remote Simulated Car");

    public static readonly Term RemoteControl = new("Remote Control");
    public static readonly Term RemoteIntroHeading = new("Remote Intro Heading");
    public static readonly Term RemoteIntroBody = new("Remote Intro Body");
    public static readonly Term RemoteSearch = new("Remote Search");
    /// <summary>
    /// This string and the next two also contain "Bluetooth", which the field names leave out, so a
    /// search for one form misses the other.
    /// </summary>
    public static readonly Term RemoteInitializing = new("Remote Bluetooth Initializing");
    public static readonly Term RemoteSearching = new("Remote Bluetooth Searching");
    public static readonly Term RemoteConnecting = new("Remote Bluetooth Connecting");

    /// <summary>
    /// The spread runs the query once, when the class is initialised, and keeps the results.
    /// Range(1, 3) gives 1, 2 and 3, so the second entry pairs "Remote Step 2" with "Remote Step 2
    /// Detail". A count of 4 would add both names for a fourth step.
    /// </summary>
    public static readonly IReadOnlyList<(Term Title, Term Detail)> RemoteSteps =
    [
        .. Enumerable
            .Range(1, 3)
            .Select(step => (new Term($"Remote Step {step}"), new Term($"Remote Step {step} Detail"))),
    ];

    public static readonly Term RemotePermissionTitle = new("Remote Permission Title");
    public static readonly Term RemotePermissionBody = new("Remote Permission Body");
    public static readonly Term RemotePermissionHint = new("Remote Permission Hint");

    public static readonly Term RemoteChooseCar = new("Remote Choose Car");
    public static readonly Term RemoteChooseCarBody = new("Remote Choose Car Body");
    public static readonly Term RemoteFlashLights = new("Remote Flash Lights");
    public static readonly Term RemoteDriveThisCar = new("Remote Drive This Car");

    public static readonly Term RemoteTurbo = new("Remote Turbo");
    public static readonly Term RemoteTurboOn = new("Remote Turbo On");
    public static readonly Term RemoteTurboOff = new("Remote Turbo Off");
    public static readonly Term RemoteLights = new("Remote Lights");
    public static readonly Term RemoteHorn = new("Remote Horn");
    public static readonly Term RemoteForwards = new("Remote Forwards");
    public static readonly Term RemoteBackwards = new("Remote Backwards");
    public static readonly Term RemoteTricks = new("Remote Tricks");
    public static readonly Term RemoteGear = new("Remote Gear");
    public static readonly Term RemoteDoughnuts = new("Remote Doughnuts");
    public static readonly Term RemoteJTurn = new("Remote J-Turn");
    public static readonly Term RemoteWheelHint = new("Remote Wheel Hint");
    public static readonly Term RemoteTiltHint = new("Remote Tilt Hint");

    public static readonly Term RemoteSettings = new("Remote Settings");
    public static readonly Term RemoteControlsTab = new("Remote Controls Tab");
    public static readonly Term RemoteEngineTab = new("Remote Engine Tab");
    public static readonly Term RemoteNoEngineSound = new("Remote No Engine Sound");

    /// <summary>By <see cref="GameSettings.RemoteControlScheme"/>.</summary>
    public static readonly IReadOnlyList<(Term Name, Term Detail)> RemoteSchemes =
    [
        (new("Remote Scheme Buttons"), new("Remote Scheme Buttons Detail")),
        (new("Remote Scheme Wheel"), new("Remote Scheme Wheel Detail")),
        (new("Remote Scheme Tilt"), new("Remote Scheme Tilt Detail")),
    ];
}
