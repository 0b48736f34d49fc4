namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term WelcomeTitle = new("Welcome Title");
    public static readonly Term WelcomeBody = new("Welcome Body");
    public static readonly Term TabGarage = new("Tab Garage");
    public static readonly Term TabRace = new("Tab Race");
    public static readonly Term TabTracks = new("Tab Tracks");
    public static readonly Term TabRemoteControl = new("Tab Remote Control");
    public static readonly Term TabSocial = new("Tab Social");
    public static readonly Term TabEditor = new("Tab Editor");
}
