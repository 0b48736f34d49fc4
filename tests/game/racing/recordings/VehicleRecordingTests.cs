/*
 * Feeds VehicleRecording damaged bytes, and the house ghosts baked into the shipped content, to
 * check what its constructor refuses and what it reads. The ghosts' frame spacing is judged by
 * RecordingGaps.
 */
using System.IO.Compression;
using Vantor.Game.Racing.Recordings;
using Vantor.Server.Seeding;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Racing.Recordings;

public sealed class VehicleRecordingTests
{
    // Version 1004, then a car name whose length no writer makes: one that runs on past five bytes, and one that comes
    // out below zero.
    [Theory]
    [InlineData("EC030000FFFFFFFFFFFF0A")]
    [InlineData("EC030000FFFFFFFF0A76656869")]
    public void A_recording_with_a_damaged_name_length_is_refused_as_damaged(string hex)
    {
        // In the second case four FF bytes give 28 set bits and 0A adds its bits from bit 28 up,
        // making AFFFFFFF, which is negative as a signed 32-bit number.
        var bytes = Convert.FromHexString(hex);

        Assert.Throws<InvalidDataException>(() => new VehicleRecording(bytes));
    }

    [Fact]
    public void A_recording_cut_off_in_its_name_runs_out_of_bytes()
    {
        // The length byte 0A promises ten bytes of name, but two follow.
        byte[] bytes = [0xEC, 0x03, 0x00, 0x00, 0x0A, (byte)'v', (byte)'e'];

        Assert.Throws<EndOfStreamException>(() => new VehicleRecording(bytes));
    }

    [Fact]
    public void Every_baked_house_ghost_keeps_its_frames_more_than_a_sixth_of_a_second_apart()
    {
        var folder = Path.Combine(BakeManifest.Folder(FixtureContent.Shipped), "ghosts");
        var files = Directory.GetFiles(folder, "*.dat.gz", SearchOption.AllDirectories);

        // Without this an empty folder would pass, as the loop would check nothing.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            using var unpacked = new MemoryStream();
            using (var zip = new GZipStream(File.OpenRead(file), CompressionMode.Decompress))
                zip.CopyTo(unpacked);
            var ghost = new VehicleRecording(unpacked.ToArray());
            RecordingGaps.AssertKeptApart(ghost, Path.GetRelativePath(folder, file));
            Assert.True(ghost.RaceFinishTime <= ghost.RecordingLength, $"{file} ends before its finish");
        }
    }
}
