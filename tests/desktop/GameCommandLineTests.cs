/*
 * Parses a command line through GameCommandLine and checks that the value of --link reaches the
 * options unchanged, or is null when it is not given.
 */
using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Tests.Desktop;

public sealed class GameCommandLineTests
{
    [Theory]
    [InlineData("--link https://vantor.example/track/SLGPR9", "https://vantor.example/track/SLGPR9")]
    [InlineData("", null)]
    public void A_link_given_at_the_start_is_kept_for_the_menu(string arguments, string? link)
    {
        var command = new Command("play");
        var line = new GameCommandLine(command);

        var options = line.Read(command.Parse(arguments), () => "/tmp/unused");

        Assert.Equal(link, options.Link);
    }
}
