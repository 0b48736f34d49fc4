/*
 * Lays out the menu bar, with the test car's picture at its end, and a separate column for the two
 * badges of the track's state. The buttons call the handlers in the rest of the class, which also
 * fills the picture and switches the badges through the fields kept here. Build has to run before
 * Setup, since Setup writes to these fields at once.
 */
namespace Vantor.Game.Editor.UI.Menu;

public sealed partial class EditorMenuUI
{
    /// <summary>
    /// Kept because its label changes between Save and Save as, depending on whether the track has
    /// a name.
    /// </summary>
    private TextButton _saveButton = null!;
    private Node _trackVerifiedBadge = null!;
    private Node _trackSharedBadge = null!;
    /// <summary>
    /// Has no picture until TestVehicleChanged is given a vehicle.
    /// </summary>
    private AddressedRawImage _currentVehicleImage = null!;

    // The badges of the track's state stand apart, at the bottom left, so that the bar fits a window 1024 wide.
    protected override IHasNode? Build() =>
        Kit.Stack(
            Kit.Row(
                    Kit.IconButton(Icon.Named("ExitToApp"), ReturnToMainMenu).Named("Leave"),
                    Kit.Button(Terms.EditorNew, NewTrack, Icon.Named("FilePlus")).Named("New"),
                    Kit.Button(Terms.EditorOpen, ShowLoadMenu, Icon.Named("FolderOpen")).Named("Open"),
                    _saveButton = Kit.Button(Terms.EditorSave, ShowSaveMenu, Icon.Named("ContentSave")).Named("Save"),
                    Kit.MainButton(Terms.EditorTestDrive, TestTrack, Icon.Named("Steering")).Named("Test"),
                    Kit.Button(Terms.EditorShare, ShareTrack, Icon.Named("ShareVariant")).Named("Share"),
                    TestCar()
                )
                .Gap(Theme.Step)
                .Align(Anchor.TopLeft, Theme.Edge + Theme.ControlHeight + Theme.Gap, Theme.Edge)
                .Named("Menu bar"),
            Kit.Column(
                    _trackVerifiedBadge = Badge(Icons.Check, Theme.Good, Terms.EditorVerified),
                    _trackSharedBadge = Badge(Icon.Named("Cloud"), Theme.Accent, Terms.EditorPublished)
                )
                .Gap(Theme.Step)
                .Align(Anchor.BottomLeft, Theme.Edge, -Theme.Edge)
                .Named("Track badges")
        );

    // The car that test drives use, as a picture that opens the chooser.
    private Node TestCar() =>
        Kit.Card(
                OpenVehicleSelectionScreen,
                (_currentVehicleImage = new AddressedRawImage { Fit = ImageFit.Contain, Color = Color.White })
                    .Margin(new Insets(Theme.Tight, Theme.Tight, Theme.Tight, Theme.Tight))
                    .Untouchable()
            )
            .Size(72f, Theme.ControlHeight)
            .Named("Test car")
            .Node;

    /// <summary>
    /// Gives the icon and the text the same colour, and returns the bare node because the callers
    /// only switch it on and off.
    /// </summary>
    private static Node Badge(Sprite icon, Color color, Term text) =>
        Kit.Chip(Kit.Picture(icon, Theme.IconSize, color), Kit.Strong(text).Colored(color))
            .AtLeast(height: Theme.ControlHeight)
            .Node;
}
