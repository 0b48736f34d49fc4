using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using static SDL.SDL3;

namespace Vantor.Desktop.Devices;

/// <summary>Shares a picture by putting it on the clipboard, as a PNG, for the player to paste wherever they like.</summary>
internal sealed unsafe class ClipboardPictures : IShareSheet
{
    private const string PngType = "image/png";

    // The system asks for the bytes when something pastes them, long after the call: they stay pinned until replaced.
    private static GCHandle _offered;
    private static int _length;

    public void Share(string file)
    {
        if (Texture.Decode(File.ReadAllBytes(file)) is not { } picture)
        {
            Log.Error($"'{file}' is not a picture that can be shared.");
            return;
        }

        Forget();
        var png = picture.ToPng();
        _offered = GCHandle.Alloc(png, GCHandleType.Pinned);
        _length = png.Length;
        if (!SDL_SetClipboardData(&Offer, &Release, 0, [PngType]))
            Log.Error($"The picture could not be put on the clipboard: {SDL_GetError()}");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Offer(nint userData, byte* mimeType, nuint* size)
    {
        if (!_offered.IsAllocated)
        {
            *size = 0;
            return 0;
        }
        *size = (nuint)_length;
        return _offered.AddrOfPinnedObject();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Release(nint userData) => Forget();

    private static void Forget()
    {
        if (_offered.IsAllocated)
            _offered.Free();
        _length = 0;
    }
}
