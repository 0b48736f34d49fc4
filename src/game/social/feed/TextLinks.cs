namespace Vantor.Game.Social;

/// <summary>
/// Opens what a link in a label points at: a track's window for "track:" and a player's for "player:". Other kinds,
/// such as events, are shown in bold but open nothing.
/// </summary>
public sealed class TextLinks(Label label) : Component, IClickHandler
{
    public void OnPointerClick(Pointer pointer)
    {
        if (label.LinkAt(pointer.Position) is { } link)
            Open(link);
    }

    public static void Open(string link)
    {
        var parts = link.Split(':', 2);
        var id = parts.Length == 2 ? parts[1].Trim('/') : "";
        switch (parts[0])
        {
            case "track" when id.Length > 0:
                TrackCreatorTrackInfoUI.Instance?.Show(id);
                break;
            case "player" when id.Length > 0:
                PlayerInfoUI.Instance?.Show(id, onHidden: null).Forget();
                break;
            default:
                Log.Info("Unrecognised link clicked: " + link);
                break;
        }
    }
}
