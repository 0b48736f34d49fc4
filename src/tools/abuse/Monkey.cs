using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Frontend;
using Vantor.Tools.Scripts;
using Vantor.Tools.Touring;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Plays the game as a seeded monkey: in each round it goes into one part of the game, clicks, types, drags, scrolls and
/// resizes at random, then must find its way back to the front end. It stops at the first fault: an unhandled error, a
/// screen that cannot be left, or managed memory that keeps growing from one tour of the game to the next.
/// </summary>
/// <param name="startGame">A game on the network given, installed, with no scene loaded; always on the same data folder.</param>
public sealed class Monkey(int seed, Func<FlakyNetwork, HeadlessGame> startGame, TextWriter log)
{
    private const int ActionsPerRound = 40;

    // Early enough for the monkey to play on where the deed took it.
    private const int DeedAt = 8;
    private const int RememberedActions = 25;
    private const int RememberedLogLines = 40;

    // Game seconds for the game to settle its books with the server once it is back on the front end.
    private const int BooksPatience = 30;

    // Above what the first tour of every part left, which fills the caches and pools: a flat game swings by about
    // 40 MB from one tour to another, however long it plays.
    private const long HeadroomBytes = 160L << 20;

    // Each with what a player does there before she leaves and comes back: a save, an upgrade, a crate, a publish.
    private static readonly Way[] Ways =
    [
        new("race tab", driver => GoTo(FrontendUI.Tab.Race), "#Open"),
        new("race", driver => StartRace(driver)),
        new("garage tab", driver => GoTo(FrontendUI.Tab.Garage), "#Upgrade"),
        new("editor tab", driver => GoTo(FrontendUI.Tab.TrackEditor), "#OpenEditor"),
        new("editor", driver => driver.Console("editor"), "#Save"),
        new("room", driver => GoTo(FrontendUI.Tab.RemoteControl)),
        new("social tab", driver => GoTo(FrontendUI.Tab.Social), "#Share"),
        new("anywhere", _ => { }),
    ];

    private static readonly Key[] Keys =
    [
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.Enter,
        Key.Escape,
        Key.Space,
        Key.Tab,
        Key.Backspace,
        Key.A,
        Key.D,
        Key.W,
        Key.S,
        Key.E,
        Key.Q,
        Key.R,
        Key.Digit1,
        Key.PadStart,
        Key.PadSouth,
    ];

    private static readonly Vector2[] WindowSizes =
    [
        new(1280f, 720f),
        new(1920f, 1080f),
        new(1024f, 768f),
        new(800f, 600f),
        new(2560f, 1080f),
        new(720f, 1280f),
    ];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _actions = new();
    private readonly List<long> _memoryAfterTours = [];
    private readonly DeadEndWatch _deadEnds = new();
    private HeadlessGame? _game;
    private string? _fault;

    // What stood in the way, the last time the front end could not be reached.
    private string _stuck = "";
    private Driver _driver = null!;

    public int Rounds { get; private set; }

    /// <summary>Ends the process without warning at a moment it picks.</summary>
    public KillSwitch? Kills { get; init; }

    /// <summary>Stops the game's own server now and then, and starts it again.</summary>
    public ServerCuts? Cuts { get; init; }

    /// <summary>What the game left behind when it was last killed, to be found again once it has started.</summary>
    public KillLedger? Ledger { get; init; }

    /// <summary>Plays until the game's clock has run the given time. Null, or what went wrong and what led to it.</summary>
    public string? Run(TimeSpan gameTime)
    {
        var network = Kills?.Network ?? new FlakyNetwork(seed);
        try
        {
            Start(network);
            if (Ledger?.Check(_driver.App) is { Count: > 0 } faults)
                return Report($"After the game was killed and started again:\n  {string.Join("\n  ", faults)}");
            log.WriteLine(Ledger is null ? "started" : "started again, and found everything it had before the kill");
            var end = _driver.App.Clock.Real + gameTime.TotalSeconds;
            while (_driver.App.Clock.Real < end)
            {
                if (PlayRound(network) is { } fault)
                    return Report(fault);
            }
            return null;
        }
        // The headless game throws what it logged as unhandled; the driver wraps what it saw between steps.
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return Report(failure is StepFailedException ? failure.Message : failure.ToString());
        }
        finally
        {
            _game?.Dispose();
        }
    }

    private void Start(FlakyNetwork network)
    {
        network.IsFlaky = false;
        _game = startGame(network);
        _driver = new Driver(_game);
        // Its clicks may pick another language in the settings: the ways back are looked for in that one too.
        _driver.App.Get<EnglishTargets>().AreTranslated = true;
        FrontEndStart.Open(_driver);
        if (Kills is not null)
            Kills.UserId = Game.Services.BackendServices.Required.Profile.PlayerUserId;
        network.IsFlaky = true;
    }

    private string? PlayRound(FlakyNetwork network)
    {
        var way = Ways[Rounds % Ways.Length];
        // Players come back: to the editor after a save, to the garage after an upgrade, to a crate after a crate.
        var visits = _random.Next(2) == 0 ? 2 : 1;
        for (var visit = 1; visit <= visits; visit++)
        {
            var place = visit == 1 ? $"the {way.Name}" : $"the {way.Name}, come back to";
            if (Visit(way, place) is { } fault)
                return fault;
            if (_driver.App.IsQuitting)
            {
                // A player may delete the account, or pick "quit": the game starts again on the same folder.
                Note("the game quit; starting it again");
                _game!.Dispose();
                Start(network);
                break;
            }
            if (!Leave())
                return _fault
                    ?? $"{Capitalised(place)} could not be left for the front end, with {ScenesLoaded()}; "
                        + $"the window's middle is {Frontmost()}{RaceNow()}; {_stuck}. On screen:\n{_driver.Screen}";
        }

        if (CheckBooks() is { } books)
            return books;

        Rounds++;
        log.WriteLine(
            $"round {Rounds} ({way.Name}{(visits > 1 ? ", twice" : "")}) done at {_driver.App.Clock.Real:0} s of game "
                + $"time; network: {network.Delayed} delayed, {network.Dropped} dropped, {network.Failed} failed"
        );
        return Rounds % Ways.Length == 0 ? CheckMemory() : null;
    }

    // Waits for the books to agree, as they must once the requests of the round have gone through.
    private string? CheckBooks()
    {
        var userId = Game.Services.BackendServices.Required.Profile.PlayerUserId;
        (Books Shown, Books? Held) books = default;
        for (var second = 0; second < BooksPatience; second++)
        {
            books = (Books.Shown(), Books.Held(_driver.App, userId));
            if (books.Held is null || books.Shown == books.Held)
                return null;
            _driver.Wait(1f);
            Watch();
        }
        return $"Back on the front end, the game shows {books.Shown} where its server holds {books.Held}.";
    }

    // Between two actions: the kill and the server's cuts have their moments.
    private void Watch()
    {
        var now = _driver.App.Clock.Real;
        Kills?.Tick(now);
        if (!_driver.App.IsQuitting && Cuts?.Tick(_driver.App, now) is { } fault)
            _fault ??= fault;
    }

    // Goes in, plays, and does the way's deed if it can be done: it stops at a dead end.
    private string? Visit(Way way, string place)
    {
        Note($"round {Rounds}: into {place}");
        way.Enter(_driver);
        _deadEnds.Reset();
        for (var action = 0; action < ActionsPerRound && !_driver.App.IsQuitting; action++)
        {
            if (action == DeedAt && way.Deed is { } deed && Pressable(deed) is { } button)
            {
                Note($"click {deed}");
                _driver.Click(button.Rect.OnCanvas.Center).Wait(2f);
            }
            else
                Act();
            Watch();
            if (_fault is not null)
                return _fault;
            if (DeadEnd() is { } deadEnd)
                return $"In {place}, with {ScenesLoaded()}: {deadEnd}";
        }
        return null;
    }

    // What looks like a dead end is waited out, as a player would wait for the screen to come to life, rather than
    // left by its only button.
    private string? DeadEnd()
    {
        while (!_driver.App.IsQuitting)
        {
            if (_deadEnds.Look(_driver.Screen, _driver.App.Clock.Real) is { } deadEnd)
                return deadEnd;
            if (!_deadEnds.IsWatching)
                return null;
            _driver.Wait(1f);
            Watch();
        }
        return null;
    }

    private Node? Pressable(string target)
    {
        var screen = _driver.Screen;
        return screen.Find(target).FirstOrDefault(screen.CanPress);
    }

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    private void Act()
    {
        var screen = _driver.Screen;
        switch (_random.Next(100))
        {
            case < 35 when Controls(screen) is { Count: > 0 } controls:
                var control = controls[_random.Next(controls.Count)];
                Note($"click #{control.Name}");
                _driver.Click(control.Rect.OnCanvas.Center).Wait(Pause());
                break;
            case < 45:
                var point = Anywhere();
                Note($"click {point}");
                _driver.Click(point).Wait(Pause());
                break;
            case < 65:
                var key = Keys[_random.Next(Keys.Length)];
                var held = _random.Next(3) == 0 ? (float)_random.NextDouble() * 1.5f : 0f;
                Note($"key {key} {held:0.0}");
                _driver.Key(key, held).Wait(Pause());
                break;
            case < 73:
                var (from, to) = (Anywhere(), Anywhere());
                Note($"drag {from} {to}");
                _driver.Drag(from, to);
                break;
            case < 80:
                var notches = _random.Next(-5, 6);
                Note($"wheel {notches}");
                _driver.Wheel(Anywhere(), notches);
                break;
            case < 85:
                var size = WindowSizes[_random.Next(WindowSizes.Length)];
                Note($"window {size}");
                _game!.Host.Window.Size = size;
                _driver.Step(2);
                break;
            case < 90 when _driver.App.Input.IsTyping:
                var text = new Mutator(_random.Next()).AwkwardValue();
                Note($"type {text.Length} characters");
                _driver.Type(text);
                break;
            default:
                var seconds = (float)_random.NextDouble() * 3f;
                Note($"wait {seconds:0.0}");
                _driver.Wait(seconds);
                break;
        }
    }

    // The short search of presses back to the front end; a loading screen that never goes is the fault it names.
    private bool Leave()
    {
        var wayOut = new WayOut(_driver, IsHome, Note, Watch);
        if (wayOut.Find())
            return true;
        _fault ??= wayOut.Fault;
        _stuck = wayOut.Describe();
        return false;
    }

    // A tab button can be pressed: the front end is loaded and nothing lies over it. The current tab's button is
    // another one, so two tabs are tried.
    private bool IsHome()
    {
        var app = _driver.App;
        if (!app.Scenes.IsLoaded(FrontendScene.Name) || FrontendUI.Instance is not { Node.IsActive: true } frontend)
            return false;
        var ui = UiSystem.Current;
        ui.LayOut();
        return IsPressable(FrontendUI.Tab.Race) || IsPressable(FrontendUI.Tab.Garage);

        bool IsPressable(FrontendUI.Tab tab) =>
            ui.HitTest(frontend.GetTabPosition(tab))?.GetInParents<IPointerHandler>() is Component button
            && button.Node.IsWithin(frontend.Node);
    }

    private string? CheckMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        _memoryAfterTours.Add(bytes);
        var nodes = _driver.App.Scenes.Roots.SelectMany(root => root.Tree()).ToList();
        var most = nodes.CountBy(node => node.Name).OrderByDescending(pair => pair.Value).Take(4);
        log.WriteLine(
            $"managed memory after tour {_memoryAfterTours.Count}: {bytes >> 20} MB; {nodes.Count} nodes, most of them "
                + string.Join(", ", most.Select(pair => $"{pair.Value} {pair.Key}"))
        );
        return bytes - _memoryAfterTours[0] > HeadroomBytes
            ? $"Managed memory grew from {_memoryAfterTours[0] >> 20} MB to {bytes >> 20} MB over {_memoryAfterTours.Count} tours."
            : null;
    }

    // What a press in the middle of the window would reach: a cover that hides everything shows up here.
    private static string Frontmost() => UiSystem.Current.HitTest(UiSystem.Current.Size / 2f)?.ToString() ?? "bare";

    // Where a race stands that the presses could not leave: what it waits for before the pause menu can be reached.
    private string RaceNow()
    {
        if (Game.Racing.RaceController.Instance is not { } race)
            return "";
        var intro = race.IntroSequences;
        return $"; the race is {race.State} with {race.Vehicles.Count} cars, its intro {intro.Describe()}, "
            + $"its overlay {(race.IntroCameraUI.IsShowing ? "up" : "down")}, the clock at {Time.Scale:0.##} times";
    }

    private string ScenesLoaded() =>
        $"the scenes {string.Join(", ", _driver.App.Scenes.Roots.Skip(1).Select(root => root.Name))}";

    private static List<Node> Controls(ScreenReader screen) =>
        [.. screen.Nodes.Where(node => node.Get<Control>() is { Interactable: true } && screen.CanPress(node))];

    private Vector2 Anywhere()
    {
        var size = UiSystem.Current.Size;
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }

    private float Pause() => (float)_random.NextDouble() * 0.6f;

    private static void GoTo(FrontendUI.Tab tab)
    {
        if (FrontendUI.Instance is { } frontend && frontend.HasTab(tab))
            frontend.GoToTab(tab, instantly: false);
    }

    // A tip or a prize may lie over the button; then the round plays the race tab instead.
    private static void StartRace(Driver driver)
    {
        GoTo(FrontendUI.Tab.Race);
        driver.Wait(1f);
        var screen = driver.Screen;
        if (screen.Find("RACE").FirstOrDefault(screen.CanPress) is { } race)
            driver.Click(race.Rect.OnCanvas.Center).Wait(3f);
    }

    private void Note(string action)
    {
        _actions.Enqueue(action);
        if (_actions.Count > RememberedActions)
            _actions.Dequeue();
    }

    private string Report(string fault) =>
        $"Seed {seed}, round {Rounds}: {fault}\nThe last actions:\n  {string.Join("\n  ", _actions)}"
        + $"\nThe game's last log lines:\n  {string.Join("\n  ", LastLogLines())}";

    private IEnumerable<string> LastLogLines() =>
        (_driver?.App.Log.History ?? [])
            .TakeLast(RememberedLogLines)
            .Select(entry => $"[{entry.Level}] {Shortened(entry.Text)}");

    private static string Shortened(string line) => line.Length <= 300 ? line : $"{line[..300]}…";

    private sealed record Way(string Name, Action<Driver> Enter, string? Deed = null);
}
