using Vantor.Engine.Physics;
using Vantor.Game.Editor.Placement;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Handles;

/// <summary>
/// Covers the 3D view behind the other controls. A drag pans the camera and the wheel zooms it; a tap chooses what
/// lies under the pointer: a decoration is selected, a track piece goes back to track building, and bare ground
/// lets go of the decoration at hand.
/// </summary>
public sealed class DecorationWorldPieceSelectionUI : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float RayLength = 500f;

    private static readonly LayerMask Pieces = LayerMask.Of(Layers.EditorDecorationPlacement, Layers.EditorPlacement);

    private TrackEditor _trackEditor = null!;
    private Action _deselect = delegate { };
    private Action _selectTrackMode = delegate { };

    public void Setup(TrackEditor trackEditor, Action deselect, Action selectTrackMode) =>
        (_trackEditor, _deselect, _selectTrackMode) = (trackEditor, deselect, selectTrackMode);

    public void OnPointerDown(Pointer pointer) => _trackEditor.TouchCamera.TouchEnded();

    public void OnPointerUp(Pointer pointer)
    {
        _trackEditor.TouchCamera.TouchEnded();
        var window = App.Current.Host.Window.Size;
        if (Vector2.Distance(pointer.PressPosition, pointer.Position) * UiSystem.Current.Scale <= window.X / 100f)
            Tap(pointer.Pixel);
    }

    public void OnDrag(Pointer pointer) =>
        _trackEditor.TouchCamera.Pan(pointer.Pixel - pointer.Delta * UiSystem.Current.Scale, pointer.Pixel);

    public void OnWheel(Vector2 notches) => _trackEditor.TouchCamera.Zoom(notches.Y);

    /// <summary>Chooses what lies under a point of the window.</summary>
    public void Tap(Vector2 pixel)
    {
        var ray = _trackEditor.MainCamera.RayThrough(pixel);
        if (!PhysicsWorld.Current.Raycast(ray, RayLength, Pieces, out var hit))
        {
            _deselect();
            return;
        }

        var piece = hit.Collider.Node.GetInParents<WorldPieceEditorCollision>()?.WorldPiece;
        if (piece is DecorationPiece decoration)
            _trackEditor.SelectDecorationPiece(decoration);
        else
            _selectTrackMode();
    }

    protected override IHasNode? Build() => new Panel(Color.Clear) { BlocksInput = true }.Named("View");
}
