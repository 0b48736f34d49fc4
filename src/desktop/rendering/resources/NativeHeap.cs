using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// The C library's heap, where the software rasteriser keeps each frame's triangles while its threads shade them. What
/// it frees in the middle of the heap stays with the game, touched and counted, until the heap is walked and it is
/// given back: over a race, some 10 MB that a heavier frame had needed once.
/// </summary>
public static partial class NativeHeap
{
    // Walking the heap takes a millisecond or two, with the heap held meanwhile.
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private static bool _canGiveBack = OperatingSystem.IsLinux();
    private static long _lastGivenBack;

    /// <summary>Gives back what nothing holds, if a while has passed since it last did. For a moment of waiting.</summary>
    public static void GiveBackFreedIfDue()
    {
        if (Stopwatch.GetElapsedTime(_lastGivenBack) < Every)
            return;

        _lastGivenBack = Stopwatch.GetTimestamp();
        GiveBackFreed();
    }

    /// <summary>Whether any memory went back to the system.</summary>
    public static bool GiveBackFreed()
    {
        if (!_canGiveBack)
            return false;

        try
        {
            return Trim(0) != 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library of another kind keeps its own ways.
            _canGiveBack = false;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
