using Vantor.Engine.Graphics;
using ZXing;
using ZXing.QrCode;

namespace Vantor.Game.Core.UI;

public static class UIUtils
{
    private const int QRCodePixels = 256;

    /// <summary>The part of the window that nothing hides, in pixels.</summary>
    public static Rect SafeArea => App.Current.Host.Window.SafeArea;

    /// <summary>A few frames from now, sizes the parent of some content to it, with its offset as a margin all round.</summary>
    public static void FitContainerToContent(Node objectWithContentSizeFitterOn, int framesToWait = 1)
    {
        Fit().Forget();

        async Task Fit()
        {
            await Wait.Frames(framesToWait);
            if (objectWithContentSizeFitterOn is not { IsDestroyed: false, Parent: { } container, Rect: var content })
                return;

            var size = content.Size * content.Scale + 2f * Vector2.Abs(content.Offset);
            container.Size(size.X, size.Y);
        }
    }

    public static Texture GenerateQRCode(string code)
    {
        var modules = new QRCodeWriter().encode(code, BarcodeFormat.QR_CODE, QRCodePixels, QRCodePixels);
        return Texture.FromPixels(QRCodePixels, QRCodePixels, (x, y) => modules[x, y] ? Color.Black : Color.White);
    }
}

public static class RectTransformUtils
{
    /// <summary>Where a rectangle lies on the canvas, after any layout that is still due.</summary>
    public static Rect GetWorldRect(this UiRect rectTransform)
    {
        UiSystem.Current.LayOut();
        return rectTransform.OnCanvas;
    }
}
