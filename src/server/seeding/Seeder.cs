using System.IO.Compression;
using Vantor.Server.Events;
using Vantor.Server.Files;
using Vantor.Server.Leaderboards;
using Vantor.Server.Pictures;
using Vantor.Server.Social;
using Vantor.Server.Storage;
using Vantor.Server.Tracks;

namespace Vantor.Server.Seeding;

/// <summary>
/// Brings the database in line with the content at every start: house drivers, their tracks, ghosts and events. What is
/// unchanged keeps its ids and addresses; what has not been baked yet is done without.
/// </summary>
internal sealed class Seeder
{
    private readonly Db _db;
    private readonly World _world;
    private readonly Dictionary<string, string> _driverIds;

    private Seeder(Db db, World world) => (_db, _world, _driverIds) = (db, world, HouseDrivers.Ids(db, world.Content));

    public static void Seed(Db db, World world)
    {
        var (content, now) = (world.Content, world.Now);
        HouseDrivers.Seed(db, content, now);

        var seeder = new Seeder(db, world);
        // Newest first in the order of the index, each published some days before the one above it.
        var createdAt = now;
        foreach (var (index, track) in content.Tracks.Index())
        {
            createdAt -= PublishedBefore(track, isNewest: index == 0);
            seeder.SeedTrack(track, createdAt);
        }

        foreach (var round in OpenRounds(db, now))
            EventCalendar.EnterHouseDrivers(db, content, round);

        // Last time's winners give the feeds something to tell.
        EventCalendar.Rounds(db, content, now, ahead: -1);
        EventSettlement.SettleEnded(db, content, now);
    }

    // The newest some hours to a few days before the server started, and each older one up to a fortnight before
    // the last, so that a dozen tracks reach back some months. Only a track new to the database takes its date.
    private static TimeSpan PublishedBefore(SeededTrack track, bool isNewest) =>
        isNewest
            ? Backdating.Between(track.Id, TimeSpan.FromHours(5), TimeSpan.FromDays(3))
            : Backdating.Between(track.Id, TimeSpan.FromDays(2), TimeSpan.FromDays(15));

    private static IEnumerable<Round> OpenRounds(Db db, DateTime now) =>
        EventCalendar.Unsettled(db, endedBy: DateTime.MaxValue).Where(round => round.EndTime > now);

    private void SeedTrack(SeededTrack source, DateTime createdAt)
    {
        var save = Path.Combine(_world.Content.TracksFolder, $"{source.Id}.dat");
        if (!File.Exists(save))
        {
            _world.Log($"The track {source.Id} is listed but has no save");
            return;
        }

        var baked = _world.Content.Baked.Tracks.GetValueOrDefault(source.Id) ?? new BakedTrack();
        var metadata = Json.Read<TrackMetadata>(source.Metadata.GetRawText());
        var picture =
            Picture(baked.Image) ?? Store(Path.ChangeExtension(save, ".jpg"), ".jpg") ?? PictureRoutes.PlaceholderPath;
        var (single, multi) = (Picture(baked.SinglePlayerImage), Picture(baked.MultiplayerImage));
        var files = new TrackFiles(Store(save, ".json")!, picture, single ?? picture, multi ?? picture);

        var known = TrackStore.FindSeeded(_db, source.Id);
        var id = known?.Id ?? Create(source, createdAt);
        var isNewVersion =
            known is null
            || known.Files.TrackData != files.TrackData
            || known.Metadata.NumberOfLaps != metadata.NumberOfLaps;
        if (isNewVersion)
            ForgetTimes(id);

        // The camera version promises the game start-line pictures, which only a bake can keep.
        metadata = metadata with
        {
            FrontendCameraVersion = single is null || multi is null ? 0 : 1,
        };
        TrackStore.Publish(_db, id, (known?.Version ?? 0) + (isNewVersion ? 1 : 0), source.Name, metadata, files);
        foreach (var (shortId, driverId) in _driverIds)
            SeedGhost(BoardNames.OfTrack(id), driverId, baked.Ghosts.GetValueOrDefault(shortId));
    }

    private string Create(SeededTrack source, DateTime createdAt)
    {
        var drivers = _world.Content.Drivers;
        var creatorId = _driverIds[
            (Array.Find(drivers, driver => driver.Tracks.Contains(source.Id)) ?? drivers[0]).ShortId
        ];
        var (id, _) = TrackStore.Create(_db, creatorId, createdAt, source.Id);
        Activities.Announce(_db, new Activity(Verbs.Create, creatorId, Subject.Track(id), createdAt));
        return id;
    }

    private void ForgetTimes(string trackId)
    {
        var eventBoards = OpenRounds(_db, _world.Now)
            .Where(round => round.TrackId == trackId)
            .SelectMany(round => round.Boards(_world.Content));
        foreach (var board in eventBoards.Append(BoardNames.OfTrack(trackId)))
            LeaderboardStore.Clear(_db, board);
    }

    private void SeedGhost(string board, string driverId, string? bakedName)
    {
        LeaderboardStore.RemoveTimesOf(_db, board, driverId);
        if (bakedName is null)
            return;

        var bytes = ReadBaked(bakedName) ?? [];
        if (
            Recording.Read(bytes) is not { SuitsTimeTrial: true } recording
            || !Run.IsPlausible(recording.FinishTime)
            || _world.Content.Vehicle(recording.Vehicle) is not { } car
        )
        {
            _world.Log($"The baked ghost {bakedName} is not a finished time trial in a known car");
            return;
        }

        var ghostId = Ghosts.OfSeeded(_db, driverId, _world.Files.AddSeeded(bytes, ".dat"));
        var run = new Run(driverId, recording.FinishTime, ghostId, car.Identifier, recording.VehicleLevel);
        LeaderboardStore.Enter(_db, new Table(board, car.Group), run);
    }

    private string? Picture(string? bakedName) => bakedName is null ? null : Store(BakedPath(bakedName), ".jpg");

    /// <summary>Copies a file into the store and returns the path to download it from; null when it is missing.</summary>
    private string? Store(string path, string extension) =>
        File.Exists(path) ? FileRoutes.DownloadPath(_world.Files.AddSeeded(File.ReadAllBytes(path), extension)) : null;

    private byte[]? ReadBaked(string name)
    {
        var path = BakedPath(name);
        if (!File.Exists(path))
            return null;
        if (Path.GetExtension(path) != ".gz")
            return File.ReadAllBytes(path);

        using var packed = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        packed.CopyTo(bytes);
        return bytes.ToArray();
    }

    private string BakedPath(string name) => Path.Combine(_world.Content.Folder, "baked", name);
}
