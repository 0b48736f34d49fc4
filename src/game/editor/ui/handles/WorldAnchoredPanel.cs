namespace Vantor.Game.Editor.UI.Handles;

/// <summary>Puts a panel of the interface over a point of the 3D world, as the editor's camera sees it.</summary>
public static class WorldAnchoredPanel
{
    /// <returns>False when the point is behind the camera, and the panel was left where it was.</returns>
    public static bool MoveOver(Node panel, Vector3 world)
    {
        if (TrackEditor.Instance?.MainCamera is not { } camera)
            return false;

        var screen = camera.WorldToScreen(world);
        if (screen.Z <= 0f)
            return false;

        var rect = panel.Rect;
        (rect.Anchor, rect.Offset) = (Anchor.TopLeft, new Vector2(screen.X, screen.Y) / UiSystem.Current.Scale);
        return true;
    }

    public static void MoveUnder(Node panel, Pointer pointer) =>
        (panel.Rect.Anchor, panel.Rect.Offset) = (Anchor.TopLeft, pointer.Position);
}
