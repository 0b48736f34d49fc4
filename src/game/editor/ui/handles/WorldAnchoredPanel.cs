namespace Vantor.Game.Editor.UI.Handles;

/// <summary>Puts a panel of the interface over a point of the 3D world, as the editor's camera sees it.</summary>
public static class WorldAnchoredPanel
{
    // What the editor's tools cover: the category tabs on the left, the menu and the track's bar along the top, the
    // carousel on the right. A panel stays clear of them, so that its buttons can always be pressed.
    private static readonly Insets Tools = new(Left: 136f, Top: 144f, Right: 216f, Bottom: Theme.Edge);

    /// <returns>False when the point is behind the camera, and the panel was left where it was.</returns>
    public static bool MoveOver(Node panel, Vector3 world)
    {
        if (TrackEditor.Instance?.MainCamera is not { } camera)
            return false;

        var screen = camera.WorldToScreen(world);
        if (screen.Z <= 0f)
            return false;

        var rect = panel.Rect;
        (rect.Anchor, rect.Offset) = (
            Anchor.TopLeft,
            KeptClearOfTools(rect, new Vector2(screen.X, screen.Y) / UiSystem.Current.Scale)
        );
        return true;
    }

    // The panel's pivot is its offset, so the bounds it may take are moved in by its size on each side of the pivot.
    private static Vector2 KeptClearOfTools(UiRect rect, Vector2 offset)
    {
        var canvas = UiSystem.Current.Size;
        var (size, pivot) = (rect.Size, rect.Pivot);
        var min = new Vector2(Tools.Left, Tools.Top) + size * pivot;
        var max = canvas - new Vector2(Tools.Right, Tools.Bottom) - size * (Vector2.One - pivot);
        return Vector2.Clamp(offset, min, Vector2.Max(min, max));
    }
}
