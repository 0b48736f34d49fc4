namespace Vantor.Game.Services;

/// <summary>Ids that the player can type or a link can carry, made safe to put into a path.</summary>
public static class PathSegment
{
    /// <summary>
    /// The id escaped as one segment; null for "." and "..", which would climb the path and so can name nothing.
    /// </summary>
    public static string? Of(string id) => id is "" or "." or ".." ? null : Uri.EscapeDataString(id);
}
