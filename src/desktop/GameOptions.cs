namespace Vantor.Desktop;

public enum QualityChoice
{
    Normal,
    Low,
}

/// <summary>How to start the game in a window.</summary>
public sealed record GameOptions
{
    public string DataDirectory { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "VantorRacing"
        );

    public (int Width, int Height) Size { get; init; } = (1280, 720);
    public bool IsFullscreen { get; init; }

    /// <summary>Remembered for later runs; null keeps the last choice.</summary>
    public QualityChoice? Quality { get; init; }

    public bool SimulatesToys { get; init; }

    /// <summary>A picture that the camera shows in place of a webcam, such as a photo of a toy's code.</summary>
    public string? CameraPicture { get; init; }
    public bool IsDeveloper { get; init; }

    /// <summary>A link that the game was opened with, held until the menu listens for links.</summary>
    public string? Link { get; init; }

    /// <summary>A shared backend to play against; null starts the game's own.</summary>
    public Uri? Server { get; init; }
}
