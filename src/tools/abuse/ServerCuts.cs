using Vantor.Desktop;
using Vantor.Game.Racing;
using Vantor.Game.Services;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Now and then stops the game's own server, most often in a race, and starts it again a few seconds later. The game
/// must say that it is trying again while the server is away, and carry on once it is back.
/// </summary>
public sealed class ServerCuts(int seed, TextWriter log)
{
    // Of the monkey's actions, those that cut the server off; a race is where a cut hurts most.
    private const double Chance = 1.0 / 150;
    private const double ChanceInARace = 1.0 / 30;

    // While a race loads, its session, its track and its cars come from the server: the likeliest moment of all.
    private const double ChanceWhileARaceLoads = 1.0 / 6;

    /// <summary>Game seconds without a server, at most.</summary>
    private const double LongestOutage = 12;

    /// <summary>Game seconds after the server is back by which every request the game retries has gone through.</summary>
    private const double CarryOnWithin = 120;

    private readonly Random _random = new(seed);
    private Task? _stopping;
    private Task? _starting;
    private double _downUntil;
    private double? _backAt;
    private bool _sawRetrying;

    public int Cuts { get; private set; }

    /// <summary>Cuts that the game told the player of while they lasted.</summary>
    public int Shown { get; private set; }

    /// <summary>Between two of the monkey's actions: null, or what the game did wrong.</summary>
    public string? Tick(App app, double now)
    {
        var isRetrying = BackendServices.Instance is { IsRetrying: true };
        var connection = app.Get<BackendConnection>();
        if (_stopping is not null)
        {
            _sawRetrying |= isRetrying;
            if (Failure(_stopping) is { } stop)
                return $"The server could not be stopped: {stop}";
            if (_stopping.IsCompleted && now >= _downUntil)
                (_stopping, _starting) = (null, app.MainThread.Track(connection.StartOwnAgain()));
            return null;
        }
        if (_starting is not null)
            return AfterCut(now, isRetrying);

        var inRace = RaceController.Instance is { State: RaceController.RaceState.Racing };
        var raceLoads = IsLoadingARace(app);
        var chance =
            raceLoads ? ChanceWhileARaceLoads
            : inRace ? ChanceInARace
            : Chance;
        if (connection.HasOwn && _random.NextDouble() < chance)
        {
            var outage = 2 + _random.NextDouble() * (LongestOutage - 2);
            Cuts++;
            var where =
                raceLoads ? " as a race loads"
                : inRace ? " in a race"
                : "";
            log.WriteLine($"the server is cut off for {outage:0} s{where}");
            // Counted as outside work, so that a hurried game's clock waits for the server to stop and start as a
            // player's would, and the outage lasts the game time drawn.
            (_stopping, _downUntil, _sawRetrying) = (
                app.MainThread.Track(connection.StopOwnAsync()),
                now + outage,
                false
            );
        }
        return null;
    }

    private string? AfterCut(double now, bool isRetrying)
    {
        if (Failure(_starting!) is { } start)
            return $"The server could not be started again after a cut: {start}";
        if (!_starting!.IsCompleted)
            return null;
        _backAt ??= now;
        if (!isRetrying)
        {
            Shown += _sawRetrying ? 1 : 0;
            log.WriteLine(
                $"the server is back; the game carried on after {now - _backAt:0} s"
                    + (_sawRetrying ? ", having said that it was trying again" : "")
            );
            (_starting, _backAt) = (null, null);
            return null;
        }
        return now - _backAt > CarryOnWithin
            ? $"The game was still trying again {now - _backAt:0} s after its server came back."
            : null;
    }

    // A loading screen over a race's scene, or over the way to one: a race starting, or racing again.
    private static bool IsLoadingARace(App app) =>
        Game.Core.UI.LoadingScreen.Instance is { IsShowing: true }
        && (app.Scenes.IsLoaded(RaceScenes.Race) || Game.Core.GameController.Instance?.RaceSetupConfig is not null);

    private static string? Failure(Task task) => task.IsFaulted ? task.Exception?.InnerException?.Message : null;
}
