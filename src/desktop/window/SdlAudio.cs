/*
 * Opens a stereo float stream on the default playback device and lets SDL pull sound through Feed,
 * which renders the mixer on demand. The mixer reaches that static callback as a GC handle, made
 * before the stream opens and released after it is destroyed. Feed runs on SDL's audio thread, so
 * the mixer is rendered alongside the game's own thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vantor.Engine.Audio;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>Feeds the mixer to the default sound device. Without one, the game is simply silent.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int FramesAtOnce = 1024;

    private readonly SDL_AudioStream* _stream;
    private readonly bool _isInitialised;
    private GCHandle<Mixer> _mixer;

    public SdlAudio(Mixer mixer)
    {
        _mixer = new GCHandle<Mixer>(mixer);
        _isInitialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        if (_isInitialised)
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(_mixer)
            );

        // A device stream opens paused, so output counts only once it has been resumed.
        mixer.HasOutput = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!mixer.HasOutput)
            Log.Warning($"There is no sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // Destroying the stream stops the callbacks, so the handle must outlive it.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        if (_isInitialised)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        var frames = stackalloc Vector2[FramesAtOnce];
        // A frame is one Vector2, a float for each channel, 8 bytes in all: 12,000 bytes wanted
        // make 1,500 frames, rendered as 1,024 and then 476.
        for (var left = bytesWanted / sizeof(Vector2); left > 0; left -= FramesAtOnce)
        {
            var count = Math.Min(left, FramesAtOnce);
            mixer.Render(new Span<Vector2>(frames, count));
            SDL_PutAudioStreamData(stream, (nint)frames, count * sizeof(Vector2));
        }
    }
}
