namespace Vantor.Game.Core;

/// <summary>Where players reach the people behind the game.</summary>
public sealed class SupportConfig : ScriptableObjectSingleton<SupportConfig>
{
    public required string SupportEmailAddress { get; init; }
    public required string CommunityForumUrl { get; init; }
}
