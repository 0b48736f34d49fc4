namespace Vantor.Game.Racing;

/// <summary>The names that AI drivers race under.</summary>
public sealed class PlayerNameConfig : ScriptableObjectSingleton<PlayerNameConfig>
{
    /// <summary>What the player's own car is called until the player has a profile.</summary>
    public required string PlayerName { get; init; }

    public required IReadOnlyList<string> Names { get; init; }

    /// <summary>The first so many of the names, shuffled by the seed; the same seed gives the same names.</summary>
    public string[] GetRandomPlayerNames(int number, int seed)
    {
        string[] shuffled = [.. Names];
        new Random(seed).Shuffle(shuffled);
        return shuffled[..Math.Clamp(number, 1, shuffled.Length)];
    }
}
