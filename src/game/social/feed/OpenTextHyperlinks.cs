using Vantor.Engine.Devices;

namespace Vantor.Game.Social;

/// <summary>
/// Opens what a link in a label points at: a track's window for "track:", a player's for "player:" and the browser for
/// a web address. Other kinds, such as events, are shown in bold but open nothing.
/// </summary>
public sealed class OpenTextHyperlinks(Label label) : Component, IClickHandler
{
    public void OnPointerClick(Pointer pointer)
    {
        if (label.LinkAt(pointer.Position) is { } link)
            Open(link);
    }

    public static void Open(string link)
    {
        var parts = link.Split(':');
        if (parts.Length < 2)
            return;

        var id = parts[1].Trim('/');
        switch (parts[0])
        {
            case "track":
                if (id.Length > 0)
                    TrackCreatorTrackInfoUI.Instance?.Show(id);
                break;
            case "player":
                if (id.Length > 0)
                    PlayerInfoUI.Instance?.Show(id, onHidden: null).Forget();
                break;
            case "http" or "https":
                Links.Open(link);
                break;
            default:
                Log.Error("Unrecognised link clicked: " + link);
                break;
        }
    }
}
