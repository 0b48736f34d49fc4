using System.Globalization;

namespace Vantor.Engine.Devices;

/// <summary>The machine that the game runs on.</summary>
/// <param name="IsTestLab">An automated test machine rather than a player's, which the backend is told of.</param>
public sealed record DeviceInfo(
    string Model,
    string OperatingSystem,
    int MemoryMegabytes,
    int GraphicsMemoryMegabytes,
    CultureInfo Culture,
    bool IsTestLab = false
);
