namespace Vantor.Game.Track;

/// <summary>Whom the player races.</summary>
public enum EventType
{
    /// <summary>One ghost.</summary>
    TimeTrial,

    /// <summary>A grid of AI drivers.</summary>
    Race,
}
