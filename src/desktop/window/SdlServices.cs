/*
 * Gives the engine the system's clipboard and browser through SDL; missing clipboard text reads as
 * empty, and a failed browser launch is only logged.
 */
using Vantor.Engine.Devices;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

internal sealed class SdlBrowser : IBrowser
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"The browser could not be opened: {SDL_GetError()}");
    }
}
