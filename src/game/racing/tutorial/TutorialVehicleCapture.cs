using Vantor.Engine.Animation;

namespace Vantor.Game.Racing;

/// <summary>
/// Marks a tutorial car on show for capture: the clip its drive is taken into, whether it is to be taken, under which
/// name, and how many cars stand in the shot. It only carries these settings. It takes nothing itself and leaves the
/// car as it stands, so a scene that keeps the marker looks and plays as one without it.
/// </summary>
public sealed class TutorialVehicleCapture : Component
{
    /// <summary>The clip that a capture fills; none until one is given.</summary>
    public Sequence? Clip { get; set; }

    public bool Record { get; set; }

    /// <summary>The name that the captured clip is kept under.</summary>
    public string Name { get; set; } = "";

    /// <summary>Whether the clip holds a capture yet; nothing in the game takes one, so it stays false.</summary>
    public bool HasRecorded { get; private set; }

    /// <summary>The cars in the shot, this one among them.</summary>
    public int VehicleCount { get; set; } = 1;
}
