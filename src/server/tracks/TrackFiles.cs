namespace Vantor.Server.Tracks;

/// <summary>One version's save and three pictures: as file names, paths or addresses, under the keys the game reads.</summary>
internal sealed record TrackFiles(
    string TrackData,
    string TrackImage,
    string TrackImageSinglePlayer,
    string TrackImageMultiplayer
)
{
    public static TrackFiles OfUpload(string trackId, int version) =>
        new TrackFiles("save.json", "main.jpg", "single.jpg", "multi.jpg").Select(name =>
            $"tracks/{trackId}/{version}/{name}"
        );

    public TrackFiles Select(Func<string, string> map) =>
        new(map(TrackData), map(TrackImage), map(TrackImageSinglePlayer), map(TrackImageMultiplayer));

    public bool All(Func<string, bool> test) =>
        test(TrackData) && test(TrackImage) && test(TrackImageSinglePlayer) && test(TrackImageMultiplayer);
}
