using Vantor.Engine.Hosting;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Editor;

/// <summary>A game killed while it writes a track leaves that track as it was before the save, or as it is after it.</summary>
public sealed class InterruptedSaveTests : IDisposable
{
    public const string ChildName = "save-a-track-forever";

    private const int Kills = 12;
    private const int PreviewBytes = 256 << 10;
    private const int RecordingFrames = 4000;

    private static readonly TrackSaveEntry Entry = new("kill test");

    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact(Timeout = 120_000)]
    public async Task A_game_killed_at_any_moment_of_a_save_leaves_the_old_track_or_the_new_and_nothing_else()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var confirmed = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var child = ChildProgram.Start(ChildName, _data.Path);
            var target = confirmed + random.Next(1, 4);
            while (confirmed < target)
                confirmed = int.Parse(
                    await child.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("The child quit")
                );
            // Somewhere inside one of the saves that follow: the picture, the recording, the track, or between them.
            Thread.Sleep(random.Next(0, 4));
            child.Kill();
            await child.WaitForExitAsync();

            var (track, picture, recording, others) = WhatTheNextStartFinds();
            Assert.True(track >= confirmed, $"seed {seed}: save {confirmed} was confirmed, {track} is on the disk");
            Assert.True(
                (picture, recording) == (track, track),
                $"seed {seed}: track {track} has the picture of save {picture} and the recording of save {recording}"
            );
            Assert.Empty(others);
            confirmed = track;
        }
    }

    /// <summary>The child: saves the same track again and again, each save told apart in all three of its files.</summary>
    public static int SaveForever(string dataDirectory)
    {
        using var game = new HeadlessGame(new HeadlessHost(dataDirectory));
        game.App.MakeCurrent();
        var generation = (int)(TrackSaveSystem.Load(Entry)?.CameraPosition.X ?? 0f);
        using var written = new SemaphoreSlim(0);
        while (true)
        {
            generation++;
            var recording = new VehicleRecording("kill test car", 1, 0) { RaceFinishTime = generation };
            for (var i = 0; i < RecordingFrames; i++)
                recording.AddFrame(new(i / 60f, new Vector3(i, 0f, 0f), Quaternion.Identity, 0f));
            var preview = new byte[PreviewBytes];
            BitConverter.TryWriteBytes(preview, generation);
            var save = new TrackSave { CameraPosition = new Vector3(generation, 0f, 0f) };
            TrackSaveSystem.Save(Entry, save, recording, preview, _ => written.Release());
            written.Wait();
            Console.WriteLine(generation);
        }
    }

    // Read as the game reads it at its next start: the first look at the tracks finishes or drops the broken save.
    private (int Track, int Picture, int Recording, string[] Others) WhatTheNextStartFinds()
    {
        using var game = new HeadlessGame(new HeadlessHost(_data.Path));
        game.App.MakeCurrent();
        var track = (int)TrackSaveSystem.Load(Entry)!.CameraPosition.X;
        var folder = game.App.Data.PathOf("Tracks");
        var picture = BitConverter.ToInt32(File.ReadAllBytes(Path.Combine(folder, Entry.PreviewImageFilename)));
        var recording = (int)TrackSaveSystem.LoadVehicleRecording(Entry)!.RaceFinishTime;
        string[] ours = [Entry.Filename, Entry.PreviewImageFilename, Entry.VehicleRecordingFilename];
        var others = Directory.GetFiles(folder).Select(path => Path.GetFileName(path)).Except(ours).ToArray();
        return (track, picture, recording, others);
    }
}
