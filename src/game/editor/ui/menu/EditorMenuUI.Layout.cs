namespace Vantor.Game.Editor.UI.Menu;

public sealed partial class EditorMenuUI
{
    private TextButton _saveButton = null!;
    private Node _trackVerifiedBadge = null!;
    private Node _trackSharedBadge = null!;
    private AddressedRawImage _currentVehicleImage = null!;

    protected override IHasNode? Build() =>
        Kit.Row(
                Kit.Button(Terms.EditorLeave, ReturnToMainMenu, Icon.Named("ExitToApp")).Named("Leave"),
                Kit.Button(Terms.EditorNew, NewTrack, Icon.Named("FilePlus")).Named("New"),
                Kit.Button(Terms.EditorOpen, ShowLoadMenu, Icon.Named("FolderOpen")).Named("Open"),
                _saveButton = Kit.Button(Terms.EditorSave, ShowSaveMenu, Icon.Named("ContentSave")).Named("Save"),
                Kit.MainButton(Terms.EditorTestDrive, TestTrack, Icon.Named("Steering")).Named("Test"),
                Kit.Button(Terms.EditorShare, ShareTrack, Icon.Named("ShareVariant")).Named("Share"),
                TestCar(),
                _trackVerifiedBadge = Badge(Icons.Check, Theme.Good, Terms.EditorVerified),
                _trackSharedBadge = Badge(Icon.Named("Cloud"), Theme.Accent, Terms.EditorPublished)
            )
            .Gap(Theme.Step)
            .Align(Anchor.TopLeft, Theme.Edge + Theme.ControlHeight + Theme.Gap, Theme.Edge)
            .Named("Menu bar");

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

    private static Node Badge(Sprite icon, Color color, Term text) =>
        Kit.Chip(Kit.Picture(icon, Theme.IconSize, color), Kit.Strong(text).Colored(color))
            .AtLeast(height: Theme.ControlHeight)
            .Node;
}
