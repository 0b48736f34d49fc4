namespace Vantor.Engine.Content;

/// <summary>
/// Supplies the content whose addresses start with <see cref="Prefix"/>. Each function is called on the main thread
/// with the rest of the address; <see cref="Load"/> hands heavy work to a <see cref="Worker"/>.
/// </summary>
public sealed record ContentSource(string Prefix, Func<string, bool> Has, Func<string, Task<object>> Load)
{
    private const long TypicalSize = 64 * 1024;

    /// <summary>In bytes; an estimate will do, since it only weighs progress.</summary>
    public Func<string, long> SizeOf { get; init; } = _ => TypicalSize;

    /// <summary>
    /// Whether what a download loads stays in memory for the rest of the game, as it does unless the source stores it
    /// on this machine once made, as a picture cache does: then the download makes it, and a later load reads it back.
    /// </summary>
    public bool IsKeptByDownloads { get; init; } = true;
}
