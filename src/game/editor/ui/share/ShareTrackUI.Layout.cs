/*
 * Builds the share wizard's window: one dialog whose stack holds the step pages in the same place,
 * with the fields through which the rest of the class drives them. Building must come before
 * OnCreated, which reads these fields to map steps to pages, gives each page the wizard and turns
 * it off.
 */
namespace Vantor.Game.Editor.UI.Share;

public sealed partial class ShareTrackUI
{
    private const float DialogWidth = 920f;

    private Animator _animator = null!;
    private Label _title = null!;
    private InitialInfoShareTrackStep _initialInfoUI = null!;
    private UploadPreviewShareTrackStep _uploadPreviewUI = null!;
    private UpdateTrackShareTrackStep _updateTrackUI = null!;
    private CorrectTrackNameTrackStep _correctTrackNameUI = null!;
    private UploadFailedShareTrackStep _uploadFailedUI = null!;
    private UploadProgressShareTrackStep _uploadProgressUI = null!;
    private UploadSuccessfulShareTrackStep _uploadSucceededUI = null!;

    /// <summary>
    /// A further page needs a field, a place in this stack and an entry in the step dictionary of
    /// OnCreated; without that entry GoToStep throws on the lookup.
    /// </summary>
    protected override IHasNode? Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    _title = Kit.Title(Terms.ShareTitle),
                    CloseButtonPressed,
                    Kit.Stack(
                        _initialInfoUI = new InitialInfoShareTrackStep(),
                        _updateTrackUI = new UpdateTrackShareTrackStep(),
                        _correctTrackNameUI = new CorrectTrackNameTrackStep(),
                        _uploadPreviewUI = new UploadPreviewShareTrackStep(),
                        _uploadProgressUI = new UploadProgressShareTrackStep(),
                        _uploadSucceededUI = new UploadSuccessfulShareTrackStep(),
                        _uploadFailedUI = new UploadFailedShareTrackStep()
                    )
                )
                .Width(DialogWidth)
                .Named("Share wizard")
        );
}
