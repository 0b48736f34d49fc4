using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>A part of a view that takes its colours from the event it shows.</summary>
public abstract class ColourableEventInfoItem : Component
{
    public abstract void SetColours(Events.EventCustomisationColours colours);

    /// <summary>Gives back the colours the part was built with, for an event that brings none of its own.</summary>
    public abstract void ResetColours();
}

/// <summary>Marks a picture that keeps its own colours inside a part that an event paints.</summary>
public sealed class DontColour : Component;

/// <summary>
/// Paints every picture and label within its node in one of the event's colours; pictures marked
/// <see cref="DontColour"/> keep theirs.
/// </summary>
public sealed class ColouredEventInfoItem(Events.EventCustomisationColours.ColorName colour) : ColourableEventInfoItem
{
    private readonly List<(Graphic Graphic, Color Built)> _painted = [];
    private bool _isGathered;

    public Events.EventCustomisationColours.ColorName Colour => colour;

    public override void SetColours(Events.EventCustomisationColours colours)
    {
        Gather();
        var paint = colours.GetColourOfType(colour);
        foreach (var (graphic, _) in _painted)
            graphic.Color = paint;
    }

    public override void ResetColours()
    {
        Gather();
        foreach (var (graphic, built) in _painted)
            graphic.Color = built;
    }

    protected override void OnCreated() => Gather();

    private void Gather()
    {
        if (_isGathered)
            return;
        _isGathered = true;
        foreach (var graphic in Node.GetInTree<Graphic>())
        {
            if (graphic is Label || (graphic is Image && graphic.Node.Get<DontColour>() is null))
                _painted.Add((graphic, graphic.Color));
        }
    }
}
