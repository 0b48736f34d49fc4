using System.Diagnostics;
using Vantor.Game.Racing;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Ends the game's process without warning, as a power cut or a crash would: at a chosen moment of game time, and then
/// at the next moment of the kind drawn, in a race, in a save, just after the server has booked a request, or at once.
/// Before it does, it writes down what must still be there when the game starts again.
/// </summary>
public sealed class KillSwitch : IDisposable
{
    /// <summary>Game seconds to wait for a moment of the kind drawn before taking any.</summary>
    private const double LongestWait = 120;

    private static readonly string[] Moments = ["in a race", "in a save", "after a booking", "anywhere"];

    // The requests that book a prize or carry a player's work; any other that changes something will do once half
    // the wait has gone by.
    private static readonly string[] Bookings =
    [
        "complete",
        "ghost",
        "gacha",
        "claim",
        "accept-item",
        "upgrade",
        "rewards",
        "daily",
        "upload",
    ];

    private readonly double _at;
    private readonly string _moment;
    private readonly string _dataDirectory;
    private readonly string _ledgerPath;
    private readonly FlakyNetwork _network;
    private readonly TextWriter _log;
    private FileSystemWatcher? _saves;
    private double _now;
    private int _killed;

    /// <param name="at">Game seconds into this life of the game.</param>
    public KillSwitch(
        int seed,
        double at,
        string dataDirectory,
        string ledgerPath,
        FlakyNetwork network,
        TextWriter log
    )
    {
        _at = at;
        _moment = Moments[new Random(seed).Next(Moments.Length)];
        (_dataDirectory, _ledgerPath, _network, _log) = (dataDirectory, ledgerPath, network, log);
    }

    /// <summary>What the ledger will hold: the account, set once the game has signed in.</summary>
    public string UserId { get; set; } = "";

    public bool IsArmed { get; private set; }

    /// <summary>The network the game is given, which tells it when the backend has answered.</summary>
    public FlakyNetwork Network => _network;

    /// <summary>Between two of the monkey's actions, on the main thread.</summary>
    public void Tick(double gameTime)
    {
        _now = gameTime;
        if (gameTime < _at)
            return;
        if (!IsArmed)
            Arm();
        if (
            _moment == "anywhere"
            || gameTime > _at + LongestWait
            || (_moment == "in a race" && RaceController.Instance is { State: RaceController.RaceState.Racing })
        )
            Kill(_moment, gameTime);
    }

    public void Dispose() => _saves?.Dispose();

    private void Arm()
    {
        IsArmed = true;
        _log.WriteLine($"the kill is armed: {_moment}");
        if (_moment == "in a save")
        {
            // A draft appears while a file is written: the watcher's thread kills the game in the middle of it.
            _saves = new FileSystemWatcher(_dataDirectory)
            {
                IncludeSubdirectories = true,
                Filter = "*.tmp",
                EnableRaisingEvents = true,
            };
            _saves.Created += (_, _) => Kill(_moment, double.NaN);
        }
        else if (_moment == "after a booking")
            // The server has done the work; the game never hears of it.
            _network.OnReply = request =>
            {
                var path = request.RequestUri?.AbsolutePath ?? "";
                var books = Array.Exists(Bookings, word => path.Contains(word, StringComparison.OrdinalIgnoreCase));
                if (request.Method != HttpMethod.Get && (books || _now > _at + LongestWait / 2))
                    Kill($"{_moment} ({request.Method} {path})", double.NaN);
            };
    }

    private void Kill(string moment, double gameTime)
    {
        if (Interlocked.Exchange(ref _killed, 1) == 1)
            return;
        KillLedger.Write(_ledgerPath, UserId, _dataDirectory);
        _log.WriteLine($"killed {moment}{(double.IsNaN(gameTime) ? "" : $" at {gameTime:0} s")}");
        _log.Flush();
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
        // Killing itself takes a moment; nothing more may happen meanwhile.
        Thread.Sleep(Timeout.Infinite);
    }
}
