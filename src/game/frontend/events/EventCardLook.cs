using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// An event card's look: an event that brings its own pictures and colours wears them, and any other keeps the
/// game's own colours rather than the plain red on white.
/// </summary>
public sealed class EventCardLook(
    Image background,
    Graphic backgroundColor,
    Image trackImage,
    Spinner trackImageSpinner,
    IReadOnlyList<ColourableEventInfoItem> colourableItems
) : EventDataUILoader(background, backgroundColor, trackImage, trackImageSpinner, colourableItems)
{
    public override void SetColours(Events.EventCustomisationColours colours)
    {
        if (ReferenceEquals(colours, DefaultColours))
            ResetColours();
        else
            base.SetColours(colours);
    }
}
