/*
 * Checks DeadEndWatch against small screens built from the UI kit and shown in a headless game. A
 * watch remembers between calls of Look: the first sight of a dead end returns nothing, and a
 * later one reports it once it has lasted beyond the patience. The tests pass the times in
 * themselves, so seconds go by without waiting. One test covers which screens count, the other how
 * the time is counted.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Tools.Abuse;

/// <summary>
/// What the monkey counts as a dead end. The first screen is the editor's second visit as it once was: the new-track
/// dialog's backdrop, live though the dialog had gone, lay over every tool and left the player only the back arrow.
/// </summary>
public sealed class DeadEndTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The second value is what the watch should name as the one thing left to press, or null where
    /// the screen is no dead end. "#Back" comes from the name given in Back.
    /// </summary>
    public static TheoryData<string, string?> Screens =>
        new()
        {
            { "tools under a live backdrop, and a way back", "#Back" },
            { "nothing at all", "nothing" },
            { "tools and a way back", null },
            { "a way back while a spinner turns", null },
            { "a press anywhere around a message", null },
            { "an empty list and a way back", null },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_is_a_dead_end_when_only_the_way_back_can_be_pressed(string screen, string? deadEnd)
    {
        _player.Add(Build(screen));
        _player.Wait(0.5f);
        var watch = new DeadEndWatch(patience: 3f);

        Assert.Null(watch.Look(_player.Screen, 10.0));
        // From 10.0 to 14.0 is 4 s, more than the patience of 3, which gives the "4 s" in the
        // message expected below.
        var seen = watch.Look(_player.Screen, 14.0);

        Assert.Equal(deadEnd is not null, DeadEndWatch.IsDeadEnd(_player.Screen, out var pressable));
        if (deadEnd is null)
            Assert.Null(seen);
        else
        {
            Assert.Equal(deadEnd, pressable);
            Assert.StartsWith($"A dead end for 4 s: nothing to press but {deadEnd}", seen);
        }
    }

    [Fact]
    public void A_dead_end_is_forgiven_while_it_is_shorter_than_the_patience_or_once_it_is_left()
    {
        var tools = Tools();
        _player.Add(Kit.Screen(CanvasOrder.Screen, tools, Back()));
        _player.Wait(0.5f);
        var watch = new DeadEndWatch(patience: 3f);
        // With the tools hidden only the way back can be pressed, so a dead end begins.
        tools.SetActive(false);
        _player.Step();

        Assert.Null(watch.Look(_player.Screen, 10.0));
        // Only 2 s after the first look, under the patience of 3.
        Assert.Null(watch.Look(_player.Screen, 12.0));
        tools.SetActive(true);
        _player.Step();
        // This is 4 s after the first look, but the tools are back, so the count has been dropped;
        // the look at 20.0 shows that it stays so.
        Assert.Null(watch.Look(_player.Screen, 14.0));
        Assert.Null(watch.Look(_player.Screen, 20.0));
    }

    /// <summary>
    /// Later children lie over earlier ones, so a backdrop after the tools covers them, while the
    /// back button after it stays in reach. The names must match those in Screens, or the build
    /// throws.
    /// </summary>
    private static Node Build(string screen) =>
        screen switch
        {
            "tools under a live backdrop, and a way back" => Kit.Screen(
                CanvasOrder.Screen,
                Tools(),
                Kit.Backdrop(),
                Back()
            ),
            "nothing at all" => Kit.Screen(CanvasOrder.Screen, Kit.Backdrop()),
            "tools and a way back" => Kit.Screen(CanvasOrder.Screen, Tools(), Back()),
            "a way back while a spinner turns" => Kit.Screen(
                CanvasOrder.Screen,
                Kit.Backdrop(),
                new Spinner(automaticallySpin: true).Align(Anchor.Center),
                Back()
            ),
            "a press anywhere around a message" => Kit.Screen(
                CanvasOrder.Screen,
                Anywhere(),
                Kit.Panel(Kit.Text("Click to continue")).Width(Theme.DialogWidth).Align(Anchor.Center)
            ),
            "an empty list and a way back" => Kit.Screen(
                CanvasOrder.Screen,
                Kit.Backdrop(),
                Kit.EmptyState(Icons.Back, Terms.Continue).Align(Anchor.Center),
                Back()
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(screen)),
        };

    // The race tutorial's cover: a press anywhere puts the message away, though the message hides its middle.
    private static Node Anywhere()
    {
        var cover = new Button(() => { }).Named("Anywhere");
        cover.Node.Add(new Panel(Theme.Scrim) { BlocksInput = true });
        return cover.Node;
    }

    /// <summary>
    /// Placed in the corner opposite Back, so that neither covers the other.
    /// </summary>
    private static Node Tools() =>
        Kit.Row(
                Kit.Button(Terms.Continue, () => { }).Named("Save"),
                Kit.Button(Terms.Continue, () => { }).Named("Open")
            )
            .Align(Anchor.BottomRight, Theme.Edge);

    private static Node Back() =>
        Kit.IconButton(Icons.Back, () => { }).Named("Back").Align(Anchor.TopLeft, Theme.Edge).Node;
}
