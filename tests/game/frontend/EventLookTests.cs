/*
 * Builds by hand the small tree of pictures, labels and spinner that an EventDataUILoader dresses,
 * then feeds it events read from JSON. Each test calls Setup with such an event and reads the
 * colours or the visibility straight off the parts. The picture addresses are "none", so the
 * outcome doesn't hang on a download. One item is also coloured and reset directly, without the
 * loader.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Frontend;

/// <summary>An event's own look applied to a view, away from the backend: colours, and pictures left out.</summary>
public sealed class EventLookTests : IDisposable
{
    private readonly Player _player = new();
    private readonly Image _background = new();
    private readonly Panel _backgroundColor = new(Theme.Panel, 0f);
    private readonly Image _trackImage = new();
    private readonly Spinner _spinner = new();
    private readonly Label _title = Kit.Title();
    /// <summary>
    /// Gold differs from the text colours in the test data, so a repaint would show.
    /// </summary>
    private readonly Image _keepsItsColour = new() { Color = Theme.Gold };
    private readonly Image _takesItsColour = new() { Color = Theme.Accent };
    private readonly Node _mask = new("Mask");
    private readonly EventDataUILoader _loader;

    public EventLookTests()
    {
        var item = new ColouredEventInfoItem(Events.EventCustomisationColours.ColorName.MainText);
        _loader = new EventDataUILoader(
            _background,
            _backgroundColor,
            _trackImage,
            _spinner,
            [item],
            trackImageMask: _mask
        );
        // The loader holds its parts by reference, but they are also placed in the tree, where the
        // item finds what lies beneath it. DontColour sits on one picture's own node and exempts
        // that picture alone; its neighbour is painted.
        new Node("View")
            .With(_loader)
            .Containing(
                _background,
                _backgroundColor,
                _mask.Containing(_trackImage),
                _spinner,
                new Node("Item")
                    .With(item)
                    .Containing(_title, _keepsItsColour.Node.With(new DontColour()), _takesItsColour)
            );
    }

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("""{"main_text":"#12AB34","background":"203040"}""", "12AB34", "203040")]
    // Without colours of its own an event takes the plain red on white.
    [InlineData("{}", "DD1E22", "FFFFFF")]
    // A colour that is no colour reads as magenta, for a designer to notice.
    [InlineData("""{"main_text":"not a colour","background":"FFFFFF"}""", "FF00FF", "FFFFFF")]
    public void The_events_colours_paint_its_parts_and_a_marked_picture_keeps_its_own(
        string colours,
        string text,
        string background
    )
    {
        // With three dollar signs only triple braces insert a value, which leaves the JSON's own
        // braces as plain text.
        _loader.Setup(Event("a", $$$"""{"images":{"left_image_url":"none"},"colors":{{{colours}}}}"""));

        Assert.Equal(Hex(text), _title.Color);
        Assert.Equal(Hex(text), _takesItsColour.Color);
        Assert.Equal(Theme.Gold, _keepsItsColour.Color);
        Assert.Equal(Hex(background), _backgroundColor.Color);
        Assert.Equal(Hex(text), _spinner.Color);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("NoNe")]
    public void An_event_that_wants_no_picture_at_the_side_hides_it_and_its_mask(string address)
    {
        // Both spellings must count as "none", so the comparison has to ignore case.
        _loader.Setup(Event("a", $$$"""{"images":{"left_image_url":"{{{address}}}","background_image_url":"none"}}"""));

        Assert.False(_mask.IsActiveSelf);
        Assert.False(_trackImage.Node.IsActiveSelf);
        Assert.False(_loader.ShowsBackground);
    }

    [Fact]
    public void The_event_already_shown_is_left_alone_and_a_plain_one_gives_back_the_built_colours()
    {
        var item = new ColouredEventInfoItem(Events.EventCustomisationColours.ColorName.SecondaryText);
        var label = Kit.Caption();
        // Read before the item paints the label, as the colour that the reset must bring back.
        var built = label.Color;
        new Node("Plain item").With(item).Containing(label);
        var dressed = Event("a", """{"images":{"left_image_url":"none"},"colors":{"secondary_text":"00FF00"}}""");

        _loader.Setup(dressed);
        // A mark set by hand: dressing the view a second time would paint over it, so its survival
        // shows that Setup skipped the same event.
        _title.Color = Theme.Bad;
        _loader.Setup(dressed);
        Assert.Equal(Theme.Bad, _title.Color);

        item.SetColours(dressed.Customisation.Colours);
        Assert.Equal(Hex("00FF00"), label.Color);
        item.ResetColours();
        Assert.Equal(built, label.Color);
    }

    /// <summary>
    /// The customisation goes in unquoted as raw JSON, so it must be a complete object.
    /// </summary>
    private static Events.EventData Event(string id, string customisation) =>
        Events.ReadEvent($$"""{"_id":"{{id}}","slot":"1","enabled":true,"customisation":{{customisation}}}""");

    /// <summary>
    /// Expected values pass through the game's own reader, so "#12AB34" in an event and "12AB34"
    /// here give equal colours.
    /// </summary>
    private static Color Hex(string text) => Events.EventCustomisationColours.GetColour(text);
}
