/*
 * Adds the texts for scanning or typing a toy's code, for placing a car in the room, and for
 * photos of it to the shared Terms class. GarageShortcuts takes its two button labels from here,
 * and PhotoCaptureUI its caption, buttons and notice. Most are used as they stand, but a term can
 * also be filled in through ToString, as the photo caption is.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term ToyScanTitle = new("Toy Scan Title");
    public static readonly Term ToyScanSubtitle = new("Toy Scan Subtitle");
    public static readonly Term ToyScanHelp = new("Toy Scan Help");
    public static readonly Term ToyScanTypeCode = new("Toy Scan Type Code");
    public static readonly Term ToyScanNoCamera = new("Toy Scan No Camera");
    public static readonly Term ToyScanNoCameraBody = new("Toy Scan No Camera Body");
    public static readonly Term ToyScanNoPicture = new("Toy Scan No Picture");
    public static readonly Term ToyScanNoPictureBody = new("Toy Scan No Picture Body");
    /// <summary>
    /// Labels the shortcut that hides the front end's tabs and shows the scanner; closing the
    /// scanner brings them back.
    /// </summary>
    public static readonly Term ToyScanOpen = new("Toy Scan Open");
    public static readonly Term BarcodeEntryTitle = new("Barcode Entry Title");
    public static readonly Term BarcodeEntryPlaceholder = new("Barcode Entry Placeholder");
    public static readonly Term BarcodeEntryHint = new("Barcode Entry Hint");
    public static readonly Term BarcodeEntryRedeem = new("Barcode Entry Redeem");
    public static readonly Term BarcodeHelpTitle = new("Barcode Help Title");
    public static readonly Term BarcodeHelpBarcode = new("Barcode Help Barcode");
    public static readonly Term BarcodeHelpQrCode = new("Barcode Help QR Code");
    public static readonly Term BarcodeHelpNoCamera = new("Barcode Help No Camera");
    /// <summary>
    /// Labels the shortcut that puts the selected car into the room; its button is active only
    /// while AR is Supported and a car is selected.
    /// </summary>
    public static readonly Term ARGarageOpen = new("AR Garage Open");
    public static readonly Term ARGarageTitle = new("AR Garage Title");
    public static readonly Term ARPlaceHere = new("AR Place Here");
    public static readonly Term ARMoveIt = new("AR Move It");
    public static readonly Term ARTakePhoto = new("AR Take Photo");
    public static readonly Term ARControlsHint = new("AR Controls Hint");
    public static readonly Term ARTipLooking = new("AR Tip Looking");
    public static readonly Term ARTipPlacing = new("AR Tip Placing");
    public static readonly Term ARTipOffSurface = new("AR Tip Off Surface");
    public static readonly Term ARTipPlaced = new("AR Tip Placed");
    public static readonly Term ARTipNotTracking = new("AR Tip Not Tracking");
    public static readonly Term ARSizeTitle = new("AR Size Title");
    public static readonly Term ARSizeRealLife = new("AR Size Real Life");
    public static readonly Term ARSizeRealLifeBody = new("AR Size Real Life Body");
    public static readonly Term ARSizeToy = new("AR Size Toy");
    public static readonly Term ARSizeToyBody = new("AR Size Toy Body");
    /// <summary>
    /// Takes the car's formatted full name, filled in each time PhotoCaptureUI is shown.
    /// </summary>
    public static readonly Term PhotoCaption = new("Photo Caption");
    public static readonly Term PhotoSave = new("Photo Save");
    public static readonly Term PhotoCopy = new("Photo Copy");
    /// <summary>
    /// Shown as a passing notice once the photo file has been handed to the host's share service.
    /// </summary>
    public static readonly Term PhotoCopied = new("Photo Copied");
    public static readonly Term ARScanTip1 = new("AR Scan Tip 1");
    public static readonly Term ARScanTip2 = new("AR Scan Tip 2");
    public static readonly Term ARScanTip3 = new("AR Scan Tip 3");
}
