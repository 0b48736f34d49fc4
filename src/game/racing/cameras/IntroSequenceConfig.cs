namespace Vantor.Game.Racing.Cameras;

/// <summary>The camera moves over the grid before a race against the AI, and before a time trial.</summary>
public sealed class IntroSequenceConfig : ScriptableObjectSingleton<IntroSequenceConfig>
{
    public required Take Race { get; init; }
    public required Take TimeTrial { get; init; }

    public sealed record Take(float Duration, IReadOnlyList<Shot> Shots);

    /// <summary>A camera that glides from one point to another while it is live, aiming at a third.</summary>
    /// <param name="Start">Seconds into the sequence.</param>
    /// <param name="Blend">Seconds over which the view moves across to it from the shot before.</param>
    public sealed record Shot(
        float Start,
        Vector3 From,
        Vector3 To,
        Vector3 LookAt,
        float FieldOfView,
        float Blend = 0f
    );
}
