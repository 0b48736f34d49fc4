using Vantor.Game.Track.Save;

namespace Vantor.Game.Track.Layout;

/// <summary>Something that holds a road up, and is hidden wherever it would pierce another piece. It starts hidden.</summary>
public abstract class TrackPieceSupportBase : Component
{
    public bool IsVisible { get; private set; }

    public virtual void SetVisibility(bool visible)
    {
        IsVisible = visible;
        Node.SetActive(visible);
    }

    public abstract bool CanSupportBePlaced(LayerMask layerMask, LayerMask groundLayerMask);

    public abstract TrackPieceSupportSave Serialize();

    public abstract void Deserialize(TrackPieceSupportSave save);

    public void UpdateVisibility(LayerMask layerMask, LayerMask groundLayerMask) =>
        SetVisibility(CanSupportBePlaced(layerMask, groundLayerMask));

    /// <summary>Records that do not match the supports one for one are of another version of the piece, and are ignored.</summary>
    internal static void DeserializeAll(TrackPieceSupportBase[] supports, TrackPieceSupportSave?[]? saves)
    {
        if (saves?.Length != supports.Length)
            return;

        foreach (var (support, save) in supports.Zip(saves))
        {
            if (save is not null)
                support.Deserialize(save);
        }
    }

    // One under a hidden parent is first created when it is shown, and must not undo that.
    protected override void OnCreated() => Node.SetActive(IsVisible);
}
