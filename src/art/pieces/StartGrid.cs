namespace Vantor.Art.Pieces;

/// <summary>Where the lines of the start and finish pieces are, and where the cars wait behind the start line.</summary>
public static class StartGrid
{
    public const float StartLine = 5f / 6f;
    public const float FinishLine = 0.25f;

    // Layout units behind the line and beside the middle of the road.
    private const float FrontRow = 3.5f;
    private const float Stagger = 3f;
    private const float Lane = 2.1f;

    /// <summary>Six staggered slots, pole position first.</summary>
    public static Vector3[] Race(RoadPath path) =>
        [.. Enumerable.Range(0, 6).Select(place => Slot(path, place % 2 == 0 ? -Lane : Lane, place * Stagger))];

    /// <summary>Side by side, so that neither has a head start.</summary>
    public static Vector3[] TimeTrial(RoadPath path) => [Slot(path, -Lane, 0f), Slot(path, Lane, 0f)];

    public static Vector3[] Tutorial(RoadPath path) => [Slot(path, 0f, 0f)];

    private static Vector3 Slot(RoadPath path, float right, float back) =>
        path.At(StartLine).Offset(right, 0f, -FrontRow - back);
}
