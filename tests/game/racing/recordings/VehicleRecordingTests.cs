using Vantor.Game.Racing.Recordings;

namespace Vantor.Tests.Game.Racing.Recordings;

public sealed class VehicleRecordingTests
{
    // Version 1004, then a car name whose length runs on past five bytes, which no writer makes.
    [Fact]
    public void A_recording_with_a_damaged_name_length_is_refused_as_damaged()
    {
        byte[] bytes = [0xEC, 0x03, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x0A];

        Assert.Throws<InvalidDataException>(() => new VehicleRecording(bytes));
    }
}
