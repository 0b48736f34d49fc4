/*
 * Shows a series of pages built from the interface kit and photographs each, driving them with
 * real input where one pointer can do it. Control states are forced in code instead, on columns
 * found by the name of their state. Small components on some labels rewrite the text in every late
 * update, so the pictures report live values. The page and caption builders are also used by other
 * sheets, and the walk ends by running the front-end widget sheet.
 */
using Vantor.Engine.Animation;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;
using Vantor.Game.Track;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>A developer's sheets of everything in the kit, with every control in every state.</summary>
public static class KitSheet
{
    /// <summary>
    /// Puts bold, link, colour and sprite tags beside accented and Cyrillic letters, so that one
    /// label tests them all together.
    /// </summary>
    private const string Story =
        "<b>Dash</b> beat your time on <link=\"track:LOOP/\"><color=#22D3EE>Palm Loop</color></link> and won "
        + "<sprite name=\"Currency\">250, <sprite name=\"Key\">1, <sprite name=\"Trophy\">12 and "
        + "<sprite name=\"UpgradePoints\">40. Straße, île, Ёлка.";

    public static void Walk(Driver driver)
    {
        // The step comes before the states are set, because they are applied to controls looked up
        // in the scene's tree.
        driver.Show(Controls).Step();
        HoldStates(driver.App);
        driver.Wait(0.5f).Shot("kit-controls");

        // Filled through the out parameter when the builder runs, so it can be used only after the
        // page has been shown.
        Animator popUp = null!;
        driver.Show(() => Kit.Stack(Surfaces(), Kit.Screen(CanvasOrder.PopUp, Kit.PopUp(out popUp, RenameDialog()))));
        driver.Wheel(new Vector2(1000f, 250f), -1f).Wait(0.5f).Shot("kit-surfaces");

        // Made visible only after the surfaces picture, so that one tree serves both pictures. The
        // dialog holds the page's only text field, which is the one clicked here.
        popUp.SetBool(Animator.Visible, true);
        driver.Click("#TextField").Type("Palm Loop").Wait(0.3f).Shot("kit-dialog");

        driver.Show(GarageWidgets).Step();
        // Index 1 has to be the switch captioned as on. It alone is clicked, which leaves the
        // other to show the off state.
        var switches = driver.App.Scenes.FindAll<Game.Garage.ARModeSelectorUI>().ToList();
        switches.ForEach(widget => widget.Node.SetActive(true));
        driver.Click(switches[1].Node.Rect.OnCanvas.Center).Wait(0.3f).Shot("kit-garage");
        (ScrollView Row, Button Brake) helpers = (null!, null!);
        // Has to finish before the helpers page is built, since that page reads the first vehicle
        // config.
        driver.Await(Game.Racing.Vehicles.VehicleConfigs.Load());
        driver.Show(() => Helpers(out helpers)).Step();
        // Slots are 150 wide, so the first card ends at 150 and a scroll of 340 carries it wholly
        // out of view, which is what the count beside the row is there to show.
        helpers.Row.Position = 340f;
        // Through the proxy that covers the button, as the drifting hint's player presses it.
        driver.Wait(0.3f).Click(helpers.Brake.Node.Rect.OnCanvas.Center);
        driver.Wait(0.3f).Shot("kit-helpers");
        FrontendWidgetSheet.Walk(driver);
    }

    // Pieces that no screen shows yet, each at work.
    private static Node Helpers(out (ScrollView Row, Button Brake) parts)
    {
        // Made into an array because the cards are walked several times: for the row, for the
        // components and at each count. A lazy query would build new cards each time, and the
        // count would watch cards that are not on the page.
        var cards = Enumerable
            .Range(1, 12)
            .Select(index => Kit.Card(null, Kit.Strong($"Lap {index}").Centered()))
            .ToArray();
        // Each in a slot of its own, which keeps its place in the row while the card is off.
        var row = Kit.SidewaysScroll(Kit.Row(cards.Select(card => Kit.Stack(card).Width(150f))).Gap(Theme.Step));
        var shown = Kit.Strong("");
        foreach (var card in cards)
            card.Node.With(new DisableIfOffScreen(row));
        // The counter sits on the label's own node, where it looks for the text to rewrite.
        shown.Node.With(new HelperCount(cards));

        var behind = Kit.Panel(Kit.Strong("Kept behind").Colored(Theme.Ink))
            .Colored(Theme.Accent)
            .Size(180f, 96f)
            .Node.With(new MoveToBack());
        // The panels overlap so that their order can be seen: the corner one spans 0 to 180
        // across, the next starts at 80 and the last at 160. The corner one is listed last, so its
        // place behind the others comes from its component and not from the order here.
        var layered = Kit.Stack(
                Kit.Panel(Kit.Strong("Added first")).Size(180f, 96f).Align(Anchor.TopLeft, 80f, 40f),
                Kit.Panel(Kit.Strong("Added later")).Size(180f, 96f).Align(Anchor.TopLeft, 160f, 80f),
                behind.Align(Anchor.TopLeft)
            )
            .Height(200f);

        var presses = Kit.Strong("Presses passed on: 0");
        var count = 0;
        // The count goes up only when the button's own handler runs, so the label proves that a
        // press on the proxy has reached the button.
        var brake = Kit.Button("Brake", () => presses.Text = $"Presses passed on: {++count}");
        var proxy = new TutorialProxyButton();
        var overlay = new Panel(Theme.Scrim, Theme.Corner).Floating();
        // The order matters: the overlay comes after the button and so covers it, and the proxy
        // comes last so that it lies above the overlay and can take the press.
        var spotlit = Kit.Stack(
                brake.Size(180f, Theme.ControlHeight).Align(Anchor.Center),
                overlay,
                Kit.Caption("The overlay holds every press back but those on the proxy")
                    .Lines(2)
                    .Align(Anchor.Top, y: 16f),
                proxy.Floating()
            )
            .Height(200f);
        proxy.Node.Named("Proxy");
        proxy.SetupClickable(brake, null, null, null);
        // Same anchor and size as the button, so a click at the button's centre lands on the
        // proxy. Change the two together.
        proxy.Align(Anchor.Center).Size(180f, Theme.ControlHeight);
        parts = (row, brake);

        return Page(
            "Screen helpers",
            Kit.Row(
                Captioned("Off screen, off: a card that has left the view stays off", row.Height(120f), shown).Grow(3f),
                Captioned(
                    "Badges of a fixed type",
                    Kit.Row(
                        new TrackTypeDisplayUI(defaultTrackType: TrackType.Arcade),
                        new TrackTypeDisplayUI(hasTooltip: true, defaultTrackType: TrackType.Motorsport)
                    )
                )
            ),
            Kit.Row(
                    Captioned("Kept behind its siblings", layered),
                    Captioned("A press through a tutorial overlay", spotlit, presses),
                    CarOnShow()
                )
                .Grow(1.6f)
        );
    }

    // A tutorial car on show carries its capture settings, and stands as it would without them.
    private static Node CarOnShow()
    {
        var car = Game.Racing.Vehicles.VehicleConfigs.Instance.ConfigList[0];
        var picture = new AddressedRawImage().Size(240f, 135f);
        // Not awaited, so the page is built at once and the picture arrives when it has loaded;
        // the waits before the screenshot leave time for it.
        picture.LoadImageAsync(car.PreviewTextureReference).Forget();
        var settings = Kit.Text("").Colored(Theme.Muted);
        var capture = new Game.Racing.TutorialVehicleCapture { Name = $"{car.Identifier}-side" };
        // Both components share the label's node: one holds the settings, the other prints them.
        settings.Node.With(capture, new CaptureSettings(capture));
        return Captioned("A tutorial car marked for capture", picture, Kit.Strong(car.FullName), settings);
    }

    /// <summary>
    /// Prints the capture's current values in each late update, so a change made by other code
    /// shows without any event. The node must carry a label, as a missing one is not checked for.
    /// </summary>
    private sealed class CaptureSettings(Game.Racing.TutorialVehicleCapture capture) : Component
    {
        protected override void LateUpdate() =>
            Node.Get<Label>()!.Text =
                $"Clip \"{capture.Name}\", {(capture.Record ? "to record" : "not recording")}, "
                + $"{capture.VehicleCount} car in the shot, {(capture.HasRecorded ? "recorded" : "nothing recorded yet")}";
    }

    private sealed class HelperCount(IEnumerable<IHasNode> cards) : Component
    {
        /// <summary>
        /// The 12 is written into the text, so it has to be changed along with the range that makes
        /// the cards. A card counts while its node is active, whether or not it can be seen.
        /// </summary>
        protected override void LateUpdate() =>
            Node.Get<Label>()!.Text = $"{cards.Count(card => card.Node.IsActive)} of 12 cards on";
    }

    // The switch for racing in the room, as it is and once pressed.
    private static Node GarageWidgets() =>
        Page(
            "Garage",
            Kit.Row(
                    Captioned("Racing in the room: off", new Game.Garage.ARModeSelectorUI()),
                    Captioned("Racing in the room: on", new Game.Garage.ARModeSelectorUI())
                )
                .Height(160f)
        );

    /// <summary>A page under a title, for any sheet of interface pieces.</summary>
    public static Node Page(string title, params IEnumerable<IHasNode> rows) =>
        Kit.Screen(
            CanvasOrder.Screen,
            Kit.Backdrop(),
            Kit.Column([Kit.Header(Kit.Title(title)), .. rows]).Padding(Theme.Edge)
        );

    /// <summary>
    /// Invariant upper case keeps captions the same whatever the machine's language. The panel
    /// grows, so captioned panels in one row share its width unless the caller gives another
    /// weight.
    /// </summary>
    public static Node Captioned(string caption, params IEnumerable<IHasNode> items) =>
        Kit.Panel([Kit.Caption(caption.ToUpperInvariant()), .. items]).Grow().Node;

    /// <summary>
    /// One column for each state, named after it. The names are how the states are applied later,
    /// so renaming a column breaks that lookup.
    /// </summary>
    private static Node Controls() =>
        Page(
            "Controls",
            Kit.Row(Enum.GetValues<ControlState>().Select(state => ControlsIn(state).Named(state.ToString()))).Grow()
        );

    private static Node ControlsIn(ControlState state)
    {
        // A new group for each column, so that the choice made in one column does not clear the
        // choice in the next.
        var group = new ToggleGroup();
        var (chosen, switchedOn) = (Kit.Choice("Race", group, null), Kit.Switch("Music", null));
        chosen.IsOn = switchedOn.IsOn = true;
        var slider = Kit.Slider(null);
        slider.Value = 0.6f;
        var field = Kit.TextField(20, "Track name");
        // Only the normal column leaves the field empty, so the sheet shows the field both without
        // and with text.
        field.Value = state == ControlState.Normal ? "" : "Palm Loop";

        return Captioned(
                state.ToString(),
                Kit.MainButton("Race", null, Icons.Flag),
                Kit.Row(Kit.Button("Garage", null).Grow(), Kit.IconButton(Icons.Settings, null)).Gap(Theme.Step),
                Kit.DangerButton("Delete", null),
                Kit.LinkButton("Not now", null),
                Kit.Row(chosen.Grow(), Kit.Choice("Time trial", group, null).Grow()).Gap(Theme.Step),
                switchedOn,
                Kit.Switch("Sound", null),
                slider,
                field
            )
            .Gap(Theme.Step + Theme.Tight);
    }

    // One mouse cannot be in all these places, so the controls are told directly.
    private static void HoldStates(App app)
    {
        // Runs after the page is in the tree, as a column that can't be found would throw. The
        // presses get no matching release, which keeps the controls held down for the picture, and
        // the normal column is left untouched.
        foreach (var control in In(ControlState.Hovered))
            control.OnHover(true);
        foreach (var control in In(ControlState.Pressed))
            control.OnPointerDown(new Pointer(0, control.Node.Rect.OnCanvas.Center));
        foreach (var control in In(ControlState.Disabled))
            control.Interactable = false;

        IEnumerable<Control> In(ControlState state) => app.Scenes.Main.Find(state.ToString())!.GetInTree<Control>();
    }

    private static Node Surfaces() =>
        Page(
            "Text, lists and figures",
            Kit.Row(
                    Texts(),
                    Captioned(
                        "Scrolling grid",
                        Kit.Scroll(Kit.Grid(160f, 120f, Enumerable.Range(0, 15).Select(Card))).Grow()
                    )
                )
                .Grow(3f),
            Kit.Row(Figures(), Pages(), Captioned("Empty list", Kit.EmptyState(Icons.Flag, "No races yet").Grow()))
                .Grow(2f)
        );

    /// <summary>
    /// The narrow widths force the two strong labels to fit or be cut short. The last line passes
    /// its tags through as literal text, so they print as typed, while the story's tags are read as
    /// markup.
    /// </summary>
    private static Node Texts() =>
        Captioned(
            "Type",
            Kit.Row(Kit.Display("1st"), Kit.Display("1:15.432").Colored(Theme.Gold)).Gap(Theme.Edge),
            Kit.Title("Midnight Grand Prix"),
            Kit.Text(Story),
            Kit.Row(
                Kit.Strong("Shrinks to fit its place").Width(180f),
                Kit.Strong("Ends in an ellipsis when it cannot shrink").Width(180f)
            ),
            Kit.Text($"A stranger's text: {RichText.Literal("<b>not bold</b>")}").Colored(Theme.Muted)
        );

    private static Button Card(int index)
    {
        // The remainder repeats the colours when there are more cards than rarities: with five
        // colours, the sixth card, index 5, would take the first again.
        var rarity = Theme.Rarities[index % Theme.Rarities.Count];
        return Kit.Card(
            null,
            Kit.Column(Kit.Picture(Icon.Named("CarSports"), 64f, rarity), Kit.Strong($"Car {index + 1}").Centered())
                .Gap(0f)
                .Align(Anchor.Center)
        );
    }

    private static Node Figures() =>
        Captioned(
            "Progress",
            Kit.Row(
                    Kit.ProgressRing(Theme.ControlHeight, 0.7f),
                    Kit.Chip(Kit.Picture(Icons.Currency), Kit.Strong("1,250")),
                    Kit.Chip(Kit.Picture(Icons.Key), Kit.Strong("2/3"))
                )
                .Gap(Theme.Step),
            Kit.ProgressBar(0.35f),
            Kit.Divider(),
            Kit.Row(
                    Theme.Rarities.Select(color =>
                        new Panel(color, 2f) { Slant = Theme.Slant }
                            .Height(Theme.Gap)
                            .Grow()
                    )
                )
                .Gap(Theme.Step)
        );

    private static Node Pages() =>
        Captioned(
            "Pages",
            Kit.Pages(Enumerable.Range(1, 3).Select(page => Kit.Card(null, Kit.Title($"Page {page} of 3").Centered())))
                .Grow()
        );

    private static Panel RenameDialog() =>
        Kit.Dialog(
            "Rename track",
            onClose: () => { },
            Kit.Text("Other players see this name once you publish the track.").Colored(Theme.Muted),
            Kit.TextField(20, "Track name"),
            Kit.Row(Kit.Button("Cancel", null), Kit.MainButton("Rename", null)).Justify(1f)
        );
}
