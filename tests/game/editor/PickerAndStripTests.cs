/*
 * Checks the carousel's arithmetic without a running game, and the editor's error strip inside
 * one. The carousel cases call pure functions with numbers. The strip is put on a screen of its
 * own by the constructor, and its test then switches reasons on and off while the clock is
 * stepped.
 */
using Vantor.Game.Editor.UI.Picker;
using Message = Vantor.Game.Editor.UI.EditorErrorWindow.Message;

namespace Vantor.Tests.Game.Editor;

public sealed class PickerAndStripTests
{
    /// <summary>
    /// Inside the range 0 to 4 a drag is unchanged; beyond it the expected overshoot is log10(1 +
    /// excess). So 13 is 9 too far and shows 5, 14 is 10 too far and shows 5.0414, and -9 shows -1.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(13f, 5f)]
    [InlineData(14f, 4f + 1.0414f)]
    [InlineData(-9f, -1f)]
    public void A_drag_overshoots_the_ends_of_the_carousel_only_a_little(float dragged, float shown) =>
        Assert.Equal(shown, Carousel.ConstrainDrag(dragged, 0f, 4f), 3);

    /// <summary>
    /// The result also stays within the five pieces: -0.6 gives 0 and 9 gives 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.6f, 0)]
    [InlineData(9f, 4)]
    public void A_release_settles_on_the_nearest_piece_an_exact_half_going_to_the_even_one(float position, int index) =>
        Assert.Equal(index, Carousel.NearestIndex(position, 5));
}

public sealed class ErrorStripTests : IDisposable
{
    private readonly Player _player = new();
    private readonly Vantor.Game.Editor.UI.EditorErrorWindow _strip = new();

    public ErrorStripTests() => _player.Show(() => Vantor.Game.Core.UI.Kit.Screen(0, _strip));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_weightiest_reason_shows_after_a_short_delay_and_goes_at_once()
    {
        _strip.SetMessageVisibility(Message.BuildAreaLimitReached, true);
        _strip.SetMessageVisibility(Message.TrackPieceLocked, true);
        Assert.Equal(Message.TrackPieceLocked, _strip.CurrentMessage);
        _strip.SetMessageVisibility(Message.OutOfPieces, true);
        Assert.Equal(Message.OutOfPieces, _strip.CurrentMessage);

        // The message is current at once but still transparent after 0.2 seconds, and fully opaque
        // by 0.8.
        _player.Wait(0.2f);
        Assert.Equal(0f, _strip.Node.Rect.Alpha);
        _player.Wait(0.6f);
        Assert.Equal(1f, _strip.Node.Rect.Alpha);
        _player.Sees("You have used every one of these pieces");

        // Dropping the top reason falls back to the next without a new fade, so the alpha stays at
        // 1.
        _strip.SetMessageVisibility(Message.OutOfPieces, false);
        Assert.Equal(Message.TrackPieceLocked, _strip.CurrentMessage);
        Assert.Equal(1f, _strip.Node.Rect.Alpha);
        foreach (var message in new[] { Message.TrackPieceLocked, Message.BuildAreaLimitReached })
            _strip.SetMessageVisibility(message, false);
        Assert.False(_strip.Visible);
        Assert.Equal(0f, _strip.Node.Rect.Alpha);
        Assert.Throws<ArgumentOutOfRangeException>(() => _strip.SetCurrentMessage((Message)7));
    }
}
