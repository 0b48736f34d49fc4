using Vantor.Server.Content;

namespace Vantor.Server.Seeding;

/// <summary>A computer driver with an account, who gives the first players somebody to race and to follow.</summary>
/// <param name="Pace">How hard the game's AI drives when this driver's ghosts are baked; 1 is flat out.</param>
/// <param name="Cars">One for each type of track.</param>
public sealed record HouseDriver(
    string ShortId,
    string Name,
    string Icon,
    string Region,
    int Trophies,
    double Pace,
    int Level,
    string[] Cars
)
{
    public bool IsInClub { get; init; }

    /// <summary>The ids of the seeded tracks that are published under this name.</summary>
    public string[] Tracks { get; init; } = [];

    public static HouseDriver[] ReadAll(string contentDirectory) =>
        ContentFile.Read<HouseDriver[]>(Path.Combine(contentDirectory, "server", "drivers.json"));
}
