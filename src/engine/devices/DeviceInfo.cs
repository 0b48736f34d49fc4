using System.Globalization;

namespace Vantor.Engine.Devices;

/// <summary>The machine that the game runs on.</summary>
public sealed record DeviceInfo(
    string Model,
    string OperatingSystem,
    int MemoryMegabytes,
    int GraphicsMemoryMegabytes,
    CultureInfo Culture
);
