/*
 * Checks the text of the report mails for a track and for a racer. The ids stand below a ruled
 * line with the reporter's id last, so the report can be read from its end. The tests compare the
 * body line by line, which also shows that text from another player cannot add lines.
 */
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class ReportMailsTests
{
    [Fact]
    public void A_track_report_keeps_its_ids_below_the_rule_and_ends_with_the_reporter()
    {
        using var player = new Player();

        var draft = ReportMails.TrackReport("ABC123", "Cliff Road", "user-7", "ME0001");

        Assert.Equal("Vantor Racing Track Report", draft.Subject);
        Assert.Equal(
            [
                "Let us know the problem with the track here.",
                "",
                "Please keep the information below this line:",
                new string('-', 40),
                "Track ID: ABC123",
                "Track Name: Cliff Road",
                "Track Creator User ID: user-7",
                "Reporter Racer ID: ME0001",
            ],
            draft.Body.Split('\n')
        );
    }

    /// <summary>
    /// Each carriage return and each line feed becomes one space, so "\r\n" leaves two spaces at
    /// the end of the line. Without this, the first name would put a forged reporter line into the
    /// mail. An empty name keeps its label, so the line count stays the same.
    /// </summary>
    [Theory]
    [InlineData("Ola\nReporter Racer ID: FAKE", "Racer Name: Ola Reporter Racer ID: FAKE")]
    [InlineData("Ola\r\n", "Racer Name: Ola  ")]
    [InlineData("", "Racer Name: ")]
    public void Another_players_name_stays_on_its_own_line_of_the_report(string name, string line)
    {
        using var player = new Player();

        var body = ReportMails.PlayerReport("S1", name, "ME0001").Body.Split('\n');

        Assert.Equal(line, body[^2]);
        Assert.Equal("Reporter Racer ID: ME0001", body[^1]);
    }
}
