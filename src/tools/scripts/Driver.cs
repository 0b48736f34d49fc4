using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Engine.UI;

namespace Vantor.Tools.Scripts;

/// <summary>
/// Plays a game through real input, in a window or headless, so that a covered or disabled button fails as it would
/// fail a player. Positions are canvas units, and seconds are the game's real-time clock.
/// </summary>
public class Driver
{
    /// <summary>How long a control may take to slide into reach.</summary>
    private const float Patience = 3f;

    private const float DefaultWait = 30f;

    /// <summary>Frames in a row with nothing out that make a game settled: enough for a reply's follow-up to go out.</summary>
    private const int SettledFrames = 10;
    private const int DragFrames = 12;

    private readonly IGameLoop _game;
    private Exception? _unhandled;

    public Driver(IGameLoop game)
    {
        _game = game;
        game.App.Log.Unhandled += error => _unhandled ??= error;
    }

    /// <summary>The game, made current on this thread.</summary>
    public App App
    {
        get
        {
            _game.App.MakeCurrent();
            return _game.App;
        }
    }

    public ScreenReader Screen => new(App);

    /// <summary>Where <see cref="Shot"/> puts pictures that it is given only a name for.</summary>
    public string ShotFolder { get; init; } = ".";

    public Driver Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _game.Step();
            if (_unhandled is { } error)
                throw new StepFailedException($"The game met an error: {error}", error);
        }
        return this;
    }

    public Driver Wait(float seconds)
    {
        var end = App.Clock.Real + seconds - 1e-4;
        return Until(() => App.Clock.Real >= end, float.PositiveInfinity);
    }

    public Driver Until(Func<bool> condition, float seconds = DefaultWait, string expectation = "what was awaited")
    {
        var deadline = App.Clock.Real + seconds;
        while (!condition())
        {
            if (App.Clock.Real > deadline || App.IsQuitting)
                throw new StepFailedException(
                    $"After {seconds} s there is no sign of {expectation}. On screen:\n{Screen}"
                );
            Step();
        }
        return this;
    }

    /// <summary>
    /// Plays on until no request or worker has been out for some frames in a row, so that the replies have arrived,
    /// whatever they set off has set off too, and a check of what they did holds however busy the machine is.
    /// </summary>
    public Driver Settle(float seconds = DefaultWait)
    {
        var quiet = 0;
        return Until(
            () => (quiet = App.MainThread.IsWaitingForOutsideWork ? 0 : quiet + 1) > SettledFrames,
            seconds,
            "the requests and workers coming to an end"
        );
    }

    public Driver Await(Task task, float seconds = DefaultWait)
    {
        Until(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
        return this;
    }

    public T Await<T>(Task<T> task, float seconds = DefaultWait)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>Waits until a text, or a "#Node", is on screen.</summary>
    public Driver Sees(string target, float seconds = DefaultWait) =>
        Until(() => Shows(target), seconds, $"'{target}'");

    /// <summary>
    /// Waits until a text, or a "#Node", can be pressed: for a control that waits on the game's own work, such as a
    /// reply from the backend, which a click alone gives only a moment.
    /// </summary>
    public Driver SeesPressable(string target, float seconds = DefaultWait) =>
        Until(
            () => Screen is var screen && screen.Find(target).Any(screen.CanPress),
            seconds,
            $"a '{target}' that can be pressed"
        );

    public Driver NoLongerSees(string target, float seconds = Patience) =>
        Until(() => !Shows(target), seconds, $"'{target}' going away");

    public bool Shows(string target) => Screen.Find(target).Any();

    /// <summary>Clicks a text, or a "#Node".</summary>
    public Driver Click(string target) => Click(Reach(target));

    public Driver Click(Vector2 point) => Press(point).Release(point);

    public Driver Hover(string target) => Point(PointerAction.Move, Reach(target));

    public Driver Press(string target) => Press(Reach(target));

    public Driver Press(Vector2 point) => Point(PointerAction.Down, point);

    public Driver Release(Vector2 point) => Point(PointerAction.Up, point);

    /// <summary>Moves the mouse, or a pressed pointer, without letting go.</summary>
    public Driver Move(Vector2 point) => Point(PointerAction.Move, point);

    /// <summary>With a rest before the release, the drag leaves nothing gliding.</summary>
    public Driver Drag(Vector2 from, Vector2 to, float rest = 0f)
    {
        Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
            Point(PointerAction.Move, from.LerpTo(to, (float)frame / DragFrames));
        return Wait(rest).Release(to);
    }

    /// <summary>Positive notches roll away from the player, which scrolls up.</summary>
    public Driver Wheel(Vector2 point, float notches) => Post(new WheelEvent(Pixel(point), new Vector2(0f, notches)));

    public Driver Key(Key key, float seconds = 0f) => Hold(key).Wait(seconds).Hold(key, false);

    public Driver Hold(Key key, bool isDown = true) => Post(new KeyEvent(key, isDown));

    public Driver Type(string text) =>
        App.Input.IsTyping
            ? Post(new TextEvent(text))
            : throw new StepFailedException("No text field has the keyboard.");

    public string Console(string command) => App.Console.Execute(command);

    /// <summary>Puts a tree into the main scene.</summary>
    public T Add<T>(T item)
        where T : IHasNode => App.Scenes.Main.AddChild(item);

    /// <summary>Replaces the loaded scenes with one made on the spot.</summary>
    public Driver Show(Func<IHasNode> scene)
    {
        const string Name = "Showcase";
        App.Scenes.Define(Name, scene);
        return Await(App.Scenes.Load(Name));
    }

    /// <summary>Saves the window as a PNG, and names any text in view that ends in an ellipsis.</summary>
    public Driver Shot(string file)
    {
        var path = Path.GetFullPath(Path.HasExtension(file) ? file : file + ".png", Path.GetFullPath(ShotFolder));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, App.Host.Renderer.CaptureScreen().ToPng());
        foreach (var text in Screen.Texts.OfType<Label>().Where(label => label.IsCutOff))
            System.Console.Error.WriteLine(
                $"{Path.GetFileName(path)}: cut off: \"{text.PlainText.ReplaceLineEndings(" ")}\""
            );
        return this;
    }

    /// <summary>Waits for a target to be pressable and at rest, as a player's hand would, and gives its middle.</summary>
    private Vector2 Reach(string target)
    {
        Vector2? place = null;
        Until(IsAtRest, Patience, $"a '{target}' that can be pressed");
        return place!.Value;

        bool IsAtRest()
        {
            var (before, screen) = (place, Screen);
            place = screen.Find(target).FirstOrDefault(screen.CanPress)?.Rect.OnCanvas.Center;
            return (place - before)?.Length() < 2f;
        }
    }

    private Driver Point(PointerAction action, Vector2 point) => Post(new PointerEvent(action, Pixel(point)));

    private Vector2 Pixel(Vector2 point) => point * App.Get<UiSystem>().Scale;

    private Driver Post(InputEvent input)
    {
        App.Input.Post(input);
        return Step();
    }
}
