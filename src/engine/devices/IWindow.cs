namespace Vantor.Engine.Devices;

/// <summary>The game's window.</summary>
public interface IWindow
{
    /// <summary>In pixels.</summary>
    Vector2 Size { get; }

    /// <summary>The part that no notch or rounded corner hides, in pixels from the top left.</summary>
    Rect SafeArea { get; }

    /// <summary>Rounded up to a rate that the display shows evenly; 0 for as fast as it can.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>While set, keys also produce text events, and a touch screen shows its keyboard.</summary>
    bool IsEnteringText { get; set; }

    bool KeepsScreenAwake { get; set; }

    void Minimise();
}
