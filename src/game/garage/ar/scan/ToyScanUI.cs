using System.Text.Json;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Garage;

/// <summary>
/// The full-screen camera view that looks for the code printed on a toy, marks it when found and redeems it with the
/// backend: prizes, a track, a message, or word that the code is wrong or used. A code can be typed in as well.
/// </summary>
public sealed partial class ToyScanUI : SingletonBehaviour<ToyScanUI>
{
    public const string TrackDataPrefix = "TrackData ";

    private const int FeedWidth = 1024;
    private const int FeedHeight = 768;
    private const int FeedFramesPerSecond = 30;

    // Narrower than this, a webcam has not started to deliver real pictures yet.
    private const int LeastPictureWidth = 200;
    private const float PatienceForPicture = 1f;

    private ICameraFeed? _feed;
    private Decoder? _decoder;
    private GachaPopupUI? _gachaPopupUI;
    private Action? _onHide;
    private float _timeWithoutCameraPermission;
    private bool _completedBarcodeScanTutorial;
    private bool _inScanSequence;
    private bool _wasBackButtonVisible = true;
    private Vector2 _frameSize = new(FeedWidth, FeedHeight);

    public bool IsShowing => Node.IsActiveSelf;

    /// <summary>A scan is being marked and redeemed; the camera is not read meanwhile.</summary>
    public bool IsInScanSequence => _inScanSequence;

    /// <summary>For checks that the thread of the last showing has gone.</summary>
    public bool IsDecoderRunning => _decoder is { HasEnded: false };

    /// <param name="gachaPopupUI">Reveals the prizes that a code wins; without one, the front end's own.</param>
    public void Setup(GachaPopupUI? gachaPopupUI) => _gachaPopupUI = gachaPopupUI;

    public void Show(Action? onHide)
    {
        if (!Node.IsActiveSelf)
            _wasBackButtonVisible = BackButtonUI.Instance?.IsVisible ?? true;
        _onHide = onHide;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _webcamViewImage.Node.SetActive(false);
        ResetHighlight();
        ProfileUI.Instance?.Hide();
        StartCamera();
        _completedBarcodeScanTutorial = true;
        _decoder?.Stop();
        _decoder = new Decoder(App.Current.Log, App.Current.MainThread);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(ToyScanUI), Hide, BackButtonUI.SpriteType.Back);
        KeepWayBack();
    }

    public void Hide()
    {
        if (!Node.IsActiveSelf)
            return;

        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Hide);
        BackButtonUI.Instance?.SetBackButtonVisibility(_wasBackButtonVisible);
        Node.SetActive(false);
        StopCameraAndDecoder();
        Callbacks.CallOnce(ref _onHide);
    }

    public void ShowBarcodeHelp() => BarcodeHelpUI.Instance?.Show();

    public void OpenManualEntry() => BarcodeEntryUI.Instance?.Show(OnCodeEntered, onCancelled: null);

    /// <summary>The player has been shown how to scan: the camera is asked for again.</summary>
    public void BarcodeScanTutorialComplete()
    {
        StartCamera();
        _completedBarcodeScanTutorial = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _barcodeHighlighter.SetActive(false);
        _cameraPermissionMessage.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        StopCameraAndDecoder();
        base.OnDestroyed();
    }

    protected override void Update()
    {
        KeepWayBack();
        if (_inScanSequence)
            return;

        if (_feed is null)
        {
            ShowPermissionMessage(!App.Current.Get<Permissions>().IsGranted(Permissions.Camera));
            return;
        }

        WaitForRealPicture();
        if (_feed.IsPlaying && _feed.TakeNewFrame() is { } frame)
            Look(frame);
    }

    // The back button is the scanner's one way out: while its entry is on top the button shows, whatever a screen left
    // behind hid it or hides it meanwhile. What it was before comes back when the scanner closes.
    private void KeepWayBack()
    {
        if (BackButtonUI.Instance is { IsVisible: false } back && back.Entries.FirstOrDefault().Action == (Action)Hide)
            back.SetBackButtonVisibility(true);
    }

    private void StartCamera()
    {
        _feed?.Dispose();
        var mayUseWebcam = App.Current.Get<Permissions>().IsGranted(Permissions.Camera);
        Log.Info(mayUseWebcam ? "Camera permission has been granted" : "Camera not allowed; showing pictures only");
        _feed = App.Current.Host.Camera.Start(FeedWidth, FeedHeight, FeedFramesPerSecond, mayUseWebcam);
        _timeWithoutCameraPermission = 0f;
    }

    private void StopCameraAndDecoder()
    {
        _feed?.Dispose();
        _feed = null;
        _decoder?.Stop();
    }

    private void WaitForRealPicture()
    {
        if (_feed!.Width < LeastPictureWidth)
        {
            _timeWithoutCameraPermission += Time.RealDelta;
            ShowPermissionMessage(_timeWithoutCameraPermission > PatienceForPicture);
        }
        else
        {
            _timeWithoutCameraPermission = 0f;
            ShowPermissionMessage(false);
        }
        _blankHint.SetActive(_feed.IsBlank);
    }

    private void ShowPermissionMessage(bool isShown)
    {
        _cameraPermissionMessage.SetActive(_completedBarcodeScanTutorial && isShown);
        _bottomBar.SetActive(_completedBarcodeScanTutorial && !isShown);
    }

    private void Look(Texture frame)
    {
        var isPicture = frame.Width > LeastPictureWidth && !_feed!.IsBlank;
        _webcamViewImage.Node.SetActive(isPicture);
        if (isPicture)
            _webcamViewImage.Sprite = frame;
        _frameSize = new Vector2(frame.Width, frame.Height);

        // A pop-up of the scanner covers the view: what the camera sees meanwhile is not meant as a scan.
        if (IsCovered)
            return;
        if (_decoder?.Offer(frame) is { } code)
            Dispatch(code);
    }

    private static bool IsCovered =>
        BarcodeHelpUI.Instance is { IsShowing: true } || BarcodeEntryUI.Instance is { IsShowing: true };

    private void Dispatch(ToyCode code)
    {
        if (code.Format != Barcodes.QrCode)
            Redeem(code, Barcodes.CodeSource.Scan);
        else if (code.Text == SupportConfig.Instance.AppDownloadUrl)
            ShowBarcodeHelp();
        else if (code.Text.StartsWith(TrackDataPrefix, StringComparison.Ordinal))
            RaceScannedTrack(code.Text[TrackDataPrefix.Length..]);
        else
            Redeem(code, Barcodes.CodeSource.Scan);
    }

    private void OnCodeEntered(string digits)
    {
        var middle = _frameSize / 2f;
        Redeem(new ToyCode(digits, Barcodes.Ean13, [middle, middle]), Barcodes.CodeSource.Entered);
    }

    private void Redeem(ToyCode code, Barcodes.CodeSource source)
    {
        var answer = BackendServices.Required.Barcodes.ScanBarcode(code.Format, source, code.Text);
        _bottomBar.SetActive(false);
        StartScanSequence(code.Points, answer);
    }

    private void StartScanSequence(Vector2[] points, Promise<Barcodes.BarcodeScanResult> answer)
    {
        var middle = (points[0] + points[1]) / 2f;
        var at = CameraView.ToScreen(middle, _frameSize, _barcodeHighlighter.Parent!.Rect.Size);
        _inScanSequence = true;
        // The camera is not read meanwhile, so what it says of itself would only lie under the mark.
        _blankHint.SetActive(false);
        _cameraPermissionMessage.SetActive(false);
        _barcodeHighlighter.Rect.Anchor = Anchor.Point(at.X, at.Y);
        _highlightCallback.SetAnimationCallback(() => React(answer).Forget(), delayOneFrame: true);
        _barcodeHighlighter.SetActive(true);
        _highlightAnimator.SetBool(Animator.Visible, true);
        _highlightAnimator.SetTrigger(ScanTrigger);
    }

    private async Task React(Promise<Barcodes.BarcodeScanResult> answer)
    {
        var result = await answer;
        if (!IsShowing)
            return;

        var messages = MessageBoxUI.Required;
        switch (result.Action)
        {
            case Barcodes.BarcodeScanResultAction.InvalidCode:
                messages.Show(MessageBoxes.WrongCode, ResetScanner);
                break;
            case Barcodes.BarcodeScanResultAction.AlreadyScanned:
                messages.Show(MessageBoxes.AlreadyScanned, ResetScanner);
                break;
            case Barcodes.BarcodeScanResultAction.AwardPrize:
                var gacha = _gachaPopupUI ?? GachaPopupUI.Required;
                gacha.Show(result.Prizes, AwardedItemSource.CodeScan, showCrate: false, ResetScanner);
                break;
            case Barcodes.BarcodeScanResultAction.PlayTrack when result.TrackData is { } track:
                // The track's window opens over the scanner, which keeps its mark and waits to be closed.
                FrontendUI.Instance?.ShowTrack(track, instantly: true);
                break;
            case Barcodes.BarcodeScanResultAction.PlayTrack:
                messages.Show(MessageBoxes.WrongCode, ResetScanner);
                break;
            case Barcodes.BarcodeScanResultAction.ShowMessage:
                messages.Show(result.Title, result.Body, ResetScanner);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(answer), result.Action, "An unknown scan result.");
        }
    }

    private void ResetScanner()
    {
        _bottomBar.SetActive(true);
        ResetHighlight();
    }

    private void ResetHighlight()
    {
        _highlightCallback.SetAnimationCallback(null, delayOneFrame: false);
        _highlightAnimator.SetBool(Animator.Visible, false, instant: true);
        _barcodeHighlighter.SetActive(false);
        _inScanSequence = false;
    }

    // A track that a QR code carries whole is raced in the car the player picks for it, without asking the backend for
    // anything. The scanner stays behind the picker in its scan sequence, so that it does not read the same code again.
    private void RaceScannedTrack(string json)
    {
        if (ScannedTrack.Read(json) is not { } track)
            return;

        var setup = new FreeRaceConfig(new RaceSetupData(track)) { ShouldCreatePlaySession = false };
        _inScanSequence = true;
        _bottomBar.SetActive(false);
        VehicleSelectionUI.Required.Show(setup, onVehicleSelected: null, filterVehicles: null);
    }
}
