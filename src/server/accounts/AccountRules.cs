using System.Text.RegularExpressions;

namespace Vantor.Server.Accounts;

/// <summary>Who may join, what they may be called and what they start with.</summary>
internal sealed partial record AccountRules(
    Version MinimumVersion,
    string DefaultCountry,
    int AgeGate,
    bool ShowDateOfBirthScreen,
    string LoadingScreen,
    bool RemoteControlAvailable,
    NameRules Names,
    StarterKit Start
)
{
    /// <summary>A version that cannot be read is a developer's build, and is let in.</summary>
    public bool IsTooOld(string gameVersion) =>
        Version.TryParse(LeadingVersion().Match(gameVersion).Value, out var version) && version < MinimumVersion;

    [GeneratedRegex(@"^[0-9]+(\.[0-9]+){1,3}")]
    private static partial Regex LeadingVersion();
}

/// <summary>What a new player has, besides the tutorial cars, the starter icons and the starter pieces.</summary>
internal sealed record StarterKit(int Coins, int Keys, string[] Themes, string EventSlot, InboxItem[] Inbox);
