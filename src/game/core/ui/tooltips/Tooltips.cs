namespace Vantor.Game.Core;

/// <summary>Every tooltip that code names; a test finds them all.</summary>
public static class Tooltips
{
    public const string RemoteControl = "remote control";
    public const string UpgradePoints = "upgrade points";
    public const string Currency = "currency";
    public const string RaceMode = "race mode";
    public const string TimeTrialMode = "time trial mode";
    public const string RestartTrophyCost = "restart trophy cost";
    public const string ExitRaceTrophyCost = "exit race trophy cost";
}
