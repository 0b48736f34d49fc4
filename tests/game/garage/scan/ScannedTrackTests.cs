/*
 * Checks that ScannedTrack.Read gives a record for complete JSON and null when a needed part is
 * null, without throwing.
 */
using Vantor.Game.Garage;

namespace Vantor.Tests.Game.Garage.Scan;

public sealed class ScannedTrackTests
{
    private const string Address = "https://tracks.example/a.dat";

    /// <summary>
    /// The nulls sit at different depths, from the whole urls object to a single address within it.
    /// In the third row the data address is good, yet a null metadata alone is enough to drop the
    /// record.
    /// </summary>
    [Theory]
    [InlineData("""{"track_id":"a1","urls":null}""")]
    [InlineData("""{"track_id":"a1","urls":{"track_data":null}}""")]
    [InlineData("""{"track_id":"a1","metadata":null,"urls":{"track_data":"https://tracks.example/a.dat"}}""")]
    [InlineData("""{"track_id":null,"urls":{"track_data":"https://tracks.example/a.dat"}}""")]
    [InlineData("""{"track_id":"a1","urls":{"track_data":"https://tracks.example/a.dat","track_image":null}}""")]
    public void A_code_whose_record_lacks_a_part_is_dropped(string json)
    {
        using var player = new Player();

        Assert.Null(ScannedTrack.Read(json));
    }

    [Fact]
    public void A_whole_record_is_taken()
    {
        using var player = new Player();

        // With three dollar signs, only triple braces insert a value, so the JSON's own single and
        // double braces stay as text.
        Assert.Equal(
            Address,
            ScannedTrack.Read($$$"""{"track_id":"a1","urls":{"track_data":"{{{Address}}}"}}""")?.Urls.DataURL
        );
    }
}
