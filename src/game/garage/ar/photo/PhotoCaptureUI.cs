/*
 * Runs the photo screen from Show to BackButton. A press on save or copy sends its event, hides
 * the buttons until the frame has been drawn, and writes the captured window to the temporary
 * file. Both paths continue from that file: sharing passes its path to the host, while saving goes
 * through HandlePermission, which stores it in the gallery or shows the message that fits the
 * gallery's answer. That message can lead back into HandlePermission with the same file. A disk
 * error is reported by Attempt and ends the path there.
 */
using System.Globalization;
using Vantor.Engine.Devices;
using Vantor.Engine.Storage;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>
/// Turns the view of a car into a photo with its name on it, kept in the player's pictures or put on the clipboard to
/// paste anywhere. The photo is the whole window without this screen's buttons.
/// </summary>
public sealed partial class PhotoCaptureUI : SingletonBehaviour<PhotoCaptureUI>
{
    /// <summary>
    /// Used twice: as the album handed to the gallery and as the start of each saved file's name.
    /// </summary>
    public const string Album = "Vantor Racing";
    public const string TemporaryFileName = "Corvanel.jpg";
    public const int JpegQuality = 90;

    private const float HideSeconds = 0.3f;
    /// <summary>
    /// Compared with a strict less-than, so a scale of 1 is reported as "real_life" and 1.01 or
    /// more as "scaled".
    /// </summary>
    private const float RealLifeBelow = 1.01f;

    public enum PhotoCaptureMode
    {
        AR,
        GARAGE,
    }

    private Action? _onComplete;
    private PhotoCaptureMode _photoCaptureMode;
    private VehicleConfig? _capturedVehicle;
    private float _arToWorldScale = 1f;

    /// <summary>
    /// Turns false as soon as BackButton clears the flag, although the node stays active for
    /// another 0.3 seconds while the screen fades.
    /// </summary>
    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    /// <summary>Where each photo is written first, replacing the one before.</summary>
    public static string TemporaryFile => Path.Combine(App.Current.Host.DataDirectory, "Cache", TemporaryFileName);

    private static IGallery Gallery => App.Current.Host.Gallery;

    /// <summary>The gallery's name for a photo taken now: the date reads year, day, month, then the time; the ending is the JPEG's own.</summary>
    public static string GalleryFileName(DateTime localTime) =>
        $"{Album}_{localTime.ToString("yyyyddMHHmmss", CultureInfo.InvariantCulture)}.jpg";

    public void Show(
        VehicleConfig vehicleConfig,
        Action? onComplete,
        PhotoCaptureMode captureMode,
        float arToWorldScale
    )
    {
        (_capturedVehicle, _onComplete) = (vehicleConfig, onComplete);
        _marketingText.Text = Terms.PhotoCaption.ToString(vehicleConfig.FormattedFullName);
        Node.SetActive(true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(PhotoCaptureUI), BackButton, BackButtonUI.SpriteType.Back);
        _animator.SetBool(Animator.Visible, true);
        (_photoCaptureMode, _arToWorldScale) = (captureMode, arToWorldScale);
    }

    public void BackButton()
    {
        // Pops only this screen's own action, leaving another one that has since been put on top.
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        _animator.SetBool(Animator.Visible, false);
        After(
            Wait.Seconds(HideSeconds),
            () =>
            {
                // The callback runs after the fade but before the node is switched off, so
                // whatever it shows is up by the time this screen goes.
                _onComplete?.Invoke();
                Node.SetActive(false);
            }
        );
    }

    public void SaveImage()
    {
        // Sent before the capture, so the event counts presses and not photos that reached the
        // gallery.
        SendAnalytics("image_saved", "argarage_image_saved");
        // The permission is read inside the callback, after the file is written, so a failed write
        // never leads to a permission message.
        TakeScreenshotAndSaveToTemp(file => HandlePermission(Gallery.Permission, file, attempts: 0));
    }

    public void Share()
    {
        SendAnalytics("image_shared", "argarage_image_shared");
        TakeScreenshotAndSaveToTemp(file =>
        {
            App.Current.Host.Share.Share(file);
            TransientErrorUI.Instance?.ShowNotice(Terms.PhotoCopied);
        });
    }

    public void TakeScreenshotAndSaveToTemp(Action<string> onScreenshotComplete) =>
        StartRoutine(Screenshot(onScreenshotComplete));

    /// <summary>
    /// Called from the message for ShouldAsk; the new answer goes through the same switch, with the
    /// file already captured and the count back at 0.
    /// </summary>
    public void RequestPhotoLibraryPermission(string temporaryFilePath) =>
        HandlePermission(Gallery.RequestPermission(), temporaryFilePath, attempts: 0);

    public void OpenSettings() => Gallery.OpenSettings();

    /// <summary>
    /// Does nothing, and serves as the closing action of the gallery messages.
    /// </summary>
    public void SaveComplete() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    private IEnumerable<Wait> Screenshot(Action<string> onScreenshotComplete)
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        _buttons.SetActive(false);
        // The frame has to be drawn without the buttons before it is captured; capturing at once
        // would still show them.
        yield return Wait.EndOfFrame;

        var file = TemporaryFile;
        var isWritten = Attempt(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.Write(file, App.Current.Host.Renderer.CaptureScreen().ToJpeg(JpegQuality));
        });
        // Restored before the result is looked at, so the buttons also return after a failed
        // write.
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        _buttons.SetActive(true);
        if (isWritten)
            onScreenshotComplete(file);
    }

    // A full or read-only disk is told as a failed save, never as a missing permission.
    private static bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only disk and access errors are turned into false; other exceptions pass on to the
            // caller.
            Log.Error($"The photo could not be written: {error.Message}");
            MessageBoxUI.Required.Show(MessageBoxes.PhotoSaveFailed);
            return false;
        }
    }

    // A refusal from the save itself is tried once more; a second one ends with the failure message.
    private void HandlePermission(GalleryPermission answer, string file, int attempts)
    {
        var messages = MessageBoxUI.Required;
        if (attempts > 1)
        {
            messages.Show(MessageBoxes.PhotoSaveFailed);
            return;
        }

        switch (answer)
        {
            // The guarded case has to come before the plain Denied one, which would otherwise
            // match first; settings are offered only where the gallery can open them.
            case GalleryPermission.Denied when Gallery.CanOpenSettings:
                messages.Show(MessageBoxes.PhotoOpenSettings, OpenSettings, SaveComplete);
                break;
            case GalleryPermission.Denied:
                messages.Show(MessageBoxes.PhotoNoAccess, SaveComplete);
                break;
            case GalleryPermission.Granted:
                // Assigned inside the lambda and read only if Attempt succeeded, so the starting
                // value is never taken for the gallery's answer.
                var saved = GalleryPermission.Granted;
                if (
                    !Attempt(() =>
                        saved = Gallery.Save(file, Album, GalleryFileName(App.Current.Host.Utc.GetLocalNow().DateTime))
                    )
                )
                    break;
                // Permission can differ by the time of saving; any other answer goes back through
                // the switch, so ShouldAsk brings up the question and Denied its own message.
                if (saved == GalleryPermission.Granted)
                    messages.Show(MessageBoxes.PhotoSaved, SaveComplete);
                else
                    HandlePermission(saved, file, attempts + 1);
                break;
            case GalleryPermission.ShouldAsk:
                messages.Show(
                    MessageBoxes.PhotoAccessRequired,
                    () => RequestPhotoLibraryPermission(file),
                    SaveComplete
                );
                break;
            default:
                throw new InvalidOperationException($"An unknown gallery answer: {answer}.");
        }
    }

    private void SendAnalytics(string garageEvent, string arEvent)
    {
        // Without a car the identifier is sent as an empty string; the scale goes only with the AR
        // event.
        var vehicle = _capturedVehicle?.Identifier ?? "";
        if (_photoCaptureMode == PhotoCaptureMode.GARAGE)
            AnalyticsSystem.SendEvent(garageEvent, ("vehicle_identifier", vehicle));
        else
            AnalyticsSystem.SendEvent(
                arEvent,
                ("vehicle_identifier", vehicle),
                ("scale", _arToWorldScale < RealLifeBelow ? "real_life" : "scaled")
            );
    }
}
