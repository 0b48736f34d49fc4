using System.Globalization;
using Vantor.Engine.Devices;
using Vantor.Engine.Storage;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Photo;

/// <summary>
/// A photo of a car as the camera shows it, with its name over it, to keep in the gallery or to share. Neither the
/// screen's buttons nor the back button appear in the picture.
/// </summary>
public sealed partial class PhotoCaptureUI : Component
{
    public const string BackDescription = nameof(PhotoCaptureUI);
    public const string Album = "Vantor Racing";
    public const string TemporaryFileName = "Corvanel.jpg";

    private const int JpegQuality = 90;
    private const float CloseSeconds = 0.3f;
    private const float RealLifeScale = 1.01f;

    private Action _onComplete = delegate { };
    private PhotoCaptureMode _photoCaptureMode;
    private VehicleConfig _capturedVehicle = null!;
    private float _arToWorldScale = 1f;

    public enum PhotoCaptureMode
    {
        AR,
        GARAGE,
    }

    public bool IsShowing => Node.IsActiveSelf;

    /// <summary>In the data folder, out of the way of other games on the same machine; each photo replaces the last.</summary>
    public static string TemporaryFilePath => Path.Combine(App.Current.Host.DataDirectory, "Temp", TemporaryFileName);

    /// <summary>
    /// The gallery's name for a photo: the game's name, then year, day, month without its leading zero, hour, minutes and
    /// seconds. It ends as the JPEG that it is.
    /// </summary>
    public static string GalleryFileName(DateTime localTime) =>
        $"{Album}_{localTime.ToString("yyyyddMHHmmss", CultureInfo.InvariantCulture)}.jpg";

    public void Show(VehicleConfig vehicleConfig, Action onComplete, PhotoCaptureMode captureMode, float arToWorldScale)
    {
        (_capturedVehicle, _onComplete) = (vehicleConfig, onComplete);
        _marketingText.Text = _marketingString.ToString(vehicleConfig.FormattedFullName);
        Node.SetActive(true);
        BackButtonUI.Required.PushBackButtonAction(BackDescription, BackButton);
        _animator.SetBool(Animator.Visible, true);
        (_photoCaptureMode, _arToWorldScale) = (captureMode, arToWorldScale);
    }

    public void BackButton()
    {
        _animator.SetBool(Animator.Visible, false);
        After(
            Wait.Seconds(CloseSeconds),
            () =>
            {
                _onComplete();
                Node.SetActive(false);
            }
        );
    }

    public void SaveImage()
    {
        SendEvent("image_saved");
        TakeScreenshotAndSaveToTemp(path => HandlePermission(Photos.Permission, path, attempts: 0));
    }

    /// <summary>The desktop's share sheet: the photo's file on the clipboard, and a word that it is there.</summary>
    public void Share()
    {
        SendEvent("image_shared");
        TakeScreenshotAndSaveToTemp(path =>
        {
            App.Current.Host.Clipboard.Text = path;
            TransientErrorUI.Instance?.ShowNotice(Terms.PhotoCopied);
        });
    }

    public void TakeScreenshotAndSaveToTemp(Action<string> onScreenshotComplete) =>
        StartRoutine(Screenshot(onScreenshotComplete));

    public void RequestPhotoLibraryPermission(string temporaryFilePath) =>
        HandlePermission(Photos.RequestPermission(), temporaryFilePath, attempts: 0);

    public void OpenSettings() => Photos.OpenSettings();

    protected override void OnCreated() => Node.SetActive(false);

    private static IPhotoLibrary Photos => App.Current.Host.Photos;

    private IEnumerable<Wait> Screenshot(Action<string> onScreenshotComplete)
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        _buttons.SetActive(false);
        // A frame without them is drawn first, so that the picture is what the player saw, caption and all.
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        var path = TemporaryFilePath;
        var written = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, App.Current.Host.Renderer.CaptureScreen().ToJpeg(JpegQuality));
            written = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the photo: {error.Message}");
        }

        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        _buttons.SetActive(true);
        if (written)
            onScreenshotComplete(path);
        else
            MessageBoxUI.Required.Show(MessageBoxes.PhotoSaveFailed);
    }

    private void HandlePermission(PhotoLibraryPermission answer, string temporaryFilePath, int attempts)
    {
        if (attempts > 1)
        {
            MessageBoxUI.Required.Show(MessageBoxes.PhotoSaveFailed);
            return;
        }

        switch (answer)
        {
            case PhotoLibraryPermission.Denied when Photos.CanOpenSettings:
                MessageBoxUI.Required.Show(MessageBoxes.PhotoOpenSettings, OpenSettings, () => { });
                break;
            case PhotoLibraryPermission.Denied:
                MessageBoxUI.Required.Show(MessageBoxes.PhotoNoAccess);
                break;
            case PhotoLibraryPermission.Granted:
                var saved = Photos.Save(temporaryFilePath, Album, GalleryFileName(DateTime.Now));
                if (saved == PhotoLibraryPermission.Granted)
                    MessageBoxUI.Required.Show(MessageBoxes.PhotoSaved);
                else
                    // A library that still allows access failed to write: that is tried once more, not asked about.
                    HandlePermission(
                        Photos.Permission == PhotoLibraryPermission.Granted ? Photos.Permission : saved,
                        temporaryFilePath,
                        attempts + 1
                    );
                break;
            case PhotoLibraryPermission.ShouldAsk:
                MessageBoxUI.Required.Show(
                    MessageBoxes.PhotoAccessRequired,
                    () => RequestPhotoLibraryPermission(temporaryFilePath),
                    () => { }
                );
                break;
            default:
                throw new InvalidOperationException($"Unknown photo library answer {answer}");
        }
    }

    private void SendEvent(string garageEvent)
    {
        (string, object?) identifier = ("vehicle_identifier", _capturedVehicle.Identifier);
        if (_photoCaptureMode == PhotoCaptureMode.GARAGE)
            AnalyticsSystem.SendEvent(garageEvent, identifier);
        else
            AnalyticsSystem.SendEvent(
                "argarage_" + garageEvent,
                identifier,
                ("scale", _arToWorldScale < RealLifeScale ? "real_life" : "scaled")
            );
    }
}
