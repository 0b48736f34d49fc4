/*
 * Checks how KillLedger tells a moved track from a lost one. The test saves two tracks, writes the
 * ledger, does one thing to the first track, and then compares the ledger with the data folder.
 * The order matters, since the ledger has to describe the folder as it was before the change. It
 * is kept in a temporary folder of its own, apart from the game's data.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Track.Save;
using Vantor.Tools.Abuse;

namespace Vantor.Tests.Tools.Abuse;

/// <summary>
/// The ledger is written as the kill is made, while the game's other threads still work: what they finish in that
/// moment is the game's right, and only a track that is truly lost or damaged is a fault.
/// </summary>
public sealed class KillLedgerTests : IDisposable
{
    private readonly TemporaryFolder _ledger = new();
    private readonly HeadlessGame _game = new();

    private string Data => _game.App.Host.DataDirectory;
    private string Folder => _game.App.Data.PathOf("Tracks");
    private string LedgerPath => Path.Combine(_ledger.Path, "ledger.json");

    public void Dispose()
    {
        _game.Dispose();
        _ledger.Dispose();
    }

    public static TheoryData<string, string?> WhatHappensAsTheKillIsMade =>
        new()
        {
            // Moves made between the ledger's list and the process's end keep the track, under another name.
            { "renamed", null },
            { "published", null },
            { "nothing", null },
            { "deleted", "The saved track false.dat is gone." },
            { "picture lost", "The picture of false.dat is gone." },
            { "damaged", "The saved track false.dat cannot be read" },
        };

    [Theory]
    [MemberData(nameof(WhatHappensAsTheKillIsMade))]
    public void A_track_moved_after_the_ledger_was_written_is_found_again_and_one_lost_is_a_fault(
        string happening,
        string? fault
    )
    {
        var entry = new TrackSaveEntry("false");
        Save(entry, "Snow");
        // Left alone in every case; its different theme gives it other content than the first.
        Save(new TrackSaveEntry("other"), "Night");
        KillLedger.Write(LedgerPath, "player", Data);

        // "nothing" matches no case and leaves the folder as the ledger found it, so an unchanged
        // track must give no fault either.
        switch (happening)
        {
            case "renamed":
                TrackSaveSystem.Rename(entry, "true");
                break;
            case "published":
                TrackSaveSystem.LinkTrackToUploadedTrack(entry, "T", "S");
                break;
            case "deleted":
                TrackSaveSystem.Delete(entry);
                break;
            case "picture lost":
                // The save itself stays, so the fault has to come from the picture alone.
                File.Delete(Path.Combine(Folder, entry.PreviewImageFilename));
                break;
            case "damaged":
                // The file still exists under its name but holds cut-off JSON, so finding it is
                // not enough: it has to be read.
                File.WriteAllText(Path.Combine(Folder, entry.Filename), "{ half a save");
                break;
        }
        var faults = KillLedger.Read(LedgerPath)!.CheckTracks(Data);

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }

    private void Save(TrackSaveEntry entry, string theme)
    {
        // Save reports through a callback, with null for success. Waiting for it here means that
        // both saves are finished before the ledger is written.
        var done = new TaskCompletionSource<Exception?>();
        var picture = Texture.Filled(8, 8, Color.Hex(0x5A8FB8)).ToJpeg();
        TrackSaveSystem.Save(
            entry,
            new TrackSave { Version = 2, WorldThemeName = theme },
            new VehicleRecording("vehicle_1", 0, 0),
            picture,
            done.SetResult
        );
        Assert.Null(_game.Await(done.Task));
    }
}
