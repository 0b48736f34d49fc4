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
    public static readonly Term ToyScanOpen = new("Toy Scan Open");
    public static readonly Term BarcodeEntryTitle = new("Barcode Entry Title");
    public static readonly Term BarcodeEntryPlaceholder = new("Barcode Entry Placeholder");
    public static readonly Term BarcodeEntryHint = new("Barcode Entry Hint");
    public static readonly Term BarcodeEntryRedeem = new("Barcode Entry Redeem");
    public static readonly Term BarcodeHelpTitle = new("Barcode Help Title");
    public static readonly Term BarcodeHelpBarcode = new("Barcode Help Barcode");
    public static readonly Term BarcodeHelpQrCode = new("Barcode Help QR Code");
    public static readonly Term BarcodeHelpNoCamera = new("Barcode Help No Camera");
}
