/*
 * Builds the `monkey` command, whose options pick one of four runs: the fuzzers, one life of a
 * game that gets killed, a series of such lives, or plain play. Each run returns null or a text
 * that tells the fault, and the command prints that and turns it into exit code 0 or 1. Both runs
 * that play in this process hand `Monkey` a delegate around `StartGame`, so it can start the game
 * again on the same folder after a quit.
 */
using System.CommandLine;
using Vantor.Desktop;
using Vantor.Engine.Hosting;
using Vantor.Game;

namespace Vantor.Tools.Abuse;

/// <summary>`monkey`: hours of random play against a flaky network, or the fuzzers at length.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int?>("--seed") { Description = "The seed; a new one, printed, if it is not given" };
        var minutes = new Option<double>("--minutes")
        {
            Description = "Minutes of game time to play",
            DefaultValueFactory = _ => 60,
        };
        // Left out, it is 0, which means no fuzzing.
        var fuzz = new Option<int>("--fuzz")
        {
            Description = "Instead of playing, damage this many inputs for each reader of files, codes and requests",
        };
        var kills = new Option<bool>("--kills")
        {
            Description = "Kill the game now and then without warning, and start it again on the same data folder",
        };
        // One life of a game that is killed: set by --kills for the process it starts.
        var dataDirectory = new Option<string?>("--data-dir") { Hidden = true };
        var killAt = new Option<double>("--kill-at") { Hidden = true };
        // Its presence alone selects `PlayLife`, which then needs `--data-dir` as well.
        var ledger = new Option<string?>("--ledger") { Hidden = true };
        var command = new Command("monkey", "Play at random until something breaks; exit with 1 if it does")
        {
            seed,
            minutes,
            fuzz,
            kills,
            dataDirectory,
            killAt,
            ledger,
        };
        command.SetAction(arguments =>
        {
            // Printed before anything runs, so that the output names the seed even if the process
            // is killed halfway.
            var chosen = arguments.GetValue(seed) ?? Random.Shared.Next();
            Console.WriteLine($"seed {chosen}");
            var cases = arguments.GetValue(fuzz);
            var time = TimeSpan.FromMinutes(arguments.GetValue(minutes));
            // The order settles which option wins: `--fuzz 100 --kills` only fuzzes, and a ledger
            // path goes before `--kills`.
            var fault =
                cases > 0 ? Fuzz(chosen, cases)
                : arguments.GetValue(ledger) is { } ledgerPath
                    ? PlayLife(
                        chosen,
                        time,
                        arguments.GetRequiredValue(dataDirectory)!,
                        arguments.GetValue(killAt),
                        ledgerPath
                    )
                : arguments.GetValue(kills) ? PlayWithKills(chosen, time)
                : Play(chosen, time);
            Console.WriteLine(fault ?? "no fault");
            return fault is null ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The counts are read after `Run` returns, and are printed whether or not it found a fault.
    /// </summary>
    private static string? PlayWithKills(int seed, TimeSpan gameTime)
    {
        var kills = new HardKills(seed, gameTime, Console.Out);
        var fault = kills.Run();
        Console.WriteLine($"{kills.Kills} kills in {kills.Lives} lives of the game");
        return fault;
    }

    // One life of a game that is killed at a moment of its own choosing, on a folder that earlier lives left.
    private static string? PlayLife(int seed, TimeSpan gameTime, string folder, double killAt, string ledgerPath)
    {
        // `Monkey.Run` takes its network from the kill switch when it has one, so this one is
        // handed to the switch.
        var network = new FlakyNetwork(seed);
        using var kills = new KillSwitch(seed, killAt, folder, ledgerPath, network, Console.Out);
        var monkey = new Monkey(seed, flaky => StartGame(folder, flaky), Console.Out)
        {
            Kills = kills,
            Cuts = new ServerCuts(seed, Console.Out),
            Ledger = KillLedger.Read(ledgerPath),
        };
        return monkey.Run(gameTime);
    }

    private static string? Play(int seed, TimeSpan gameTime)
    {
        // Captured by the delegate below, so a game that quits and is started again finds its own
        // data.
        var folder = Directory.CreateTempSubdirectory("vantor-monkey-");
        try
        {
            // Held in a local because its counts are read once the run is over.
            var cuts = new ServerCuts(seed, Console.Out);
            var fault = new Monkey(seed, network => StartGame(folder.FullName, network), Console.Out)
            {
                Cuts = cuts,
            }.Run(gameTime);
            Console.WriteLine($"{cuts.Cuts} cuts of the server, {cuts.Shown} of them told to the player");
            return fault;
        }
        finally
        {
            // `Monkey.Run` disposes its game before it returns or throws, so the folder goes only
            // after the game has.
            folder.Delete(recursive: true);
        }
    }

    // On a port of its own, so that monkeys can play side by side and each cut its server off alone.
    private static HeadlessGame StartGame(string folder, FlakyNetwork network)
    {
        // The flaky network becomes the host's HTTP layer. No scene is loaded here: `Monkey.Start`
        // opens the front end itself.
        var game = new HeadlessGame(new HeadlessHost(folder) { Http = network });
        BackendConnection.Open(game.App, server: null, ownPort: 0);
        VantorGame.Install(game.App);
        return game;
    }

    private static string? Fuzz(int seed, int cases)
    {
        var folder = Directory.CreateTempSubdirectory("vantor-fuzz-");
        // No `FlakyNetwork` here, unlike in play: the damage comes from the inputs alone.
        using var game = new HeadlessGame(new HeadlessHost(folder.FullName));
        BackendConnection.Open(game.App, server: null);
        VantorGame.Install(game.App);
        game.App.MakeCurrent();
        List<FuzzFault> faults = [];
        foreach (var target in FileTargets.All(game.App))
        {
            faults.AddRange(target.Run(seed, cases));
            // The fault count is a running total: with 2 faults in the first target and 1 in the
            // second, the lines say 2, then 3.
            Console.WriteLine($"{target.Name}: {cases} cases, {faults.Count} faults so far");
        }
        var address = Game.Core.BuildConfig.Config.LocalServiceUrl;
        // This thread blocks until the requests are done. `Task.Run` starts them away from any
        // synchronisation context of this thread, so their awaits never wait for the thread that
        // waits for them.
        faults.AddRange(Task.Run(() => new RequestFuzzer(address).RunAsync(seed, cases)).GetAwaiter().GetResult());
        Console.WriteLine($"requests: {cases} cases, {faults.Count} faults in all");
        return faults.Count == 0 ? null : string.Join("\n", faults);
    }
}
