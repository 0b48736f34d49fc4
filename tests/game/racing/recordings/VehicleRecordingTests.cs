using Vantor.Game.Racing.Recordings;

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
        var bytes = Convert.FromHexString(hex);

        Assert.Throws<InvalidDataException>(() => new VehicleRecording(bytes));
    }

    [Fact]
    public void A_recording_cut_off_in_its_name_runs_out_of_bytes()
    {
        byte[] bytes = [0xEC, 0x03, 0x00, 0x00, 0x0A, (byte)'v', (byte)'e'];

        Assert.Throws<EndOfStreamException>(() => new VehicleRecording(bytes));
    }
}
