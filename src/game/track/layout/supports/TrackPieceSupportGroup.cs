/*
 * Makes several supports act as one, passing each call on to its members and nesting their records
 * in its own when saved.
 */
using Vantor.Game.Track.Save;

namespace Vantor.Game.Track.Layout;

/// <summary>Supports that stand only if all of them can.</summary>
public sealed class TrackPieceSupportGroup(params TrackPieceSupportBase[] members) : TrackPieceSupportBase
{
    public override void SetVisibility(bool visible)
    {
        base.SetVisibility(visible);
        foreach (var member in members)
            member.SetVisibility(visible);
    }

    /// <summary>
    /// Stops at the first member that cannot stand, so the members after it are not probed and keep
    /// their earlier ground heights.
    /// </summary>
    public override bool CanSupportBePlaced(LayerMask layerMask, LayerMask groundLayerMask) =>
        members.All(member => member.CanSupportBePlaced(layerMask, groundLayerMask));

    public override TrackPieceSupportSave Serialize() =>
        new() { Supports = Array.ConvertAll(members, member => member.Serialize()), IsVisible = IsVisible };

    public override void Deserialize(TrackPieceSupportSave save)
    {
        // Members go first so that their ground heights are back before the group's own visibility
        // is applied to them all.
        DeserializeAll(members, save.Supports);
        SetVisibility(save.IsVisible);
    }
}
