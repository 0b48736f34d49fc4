/*
 * Draws the console sheet and runs what is typed into it. Update polls the raw input for the
 * toggle key, then redraws the log if the sheet is open and something was written since the last
 * redraw. A submitted line goes to Run, which logs both the command and its result, so the output
 * returns through the same log. The Written handler only raises _hasNewLines and leaves the text
 * to Update.
 */
using Vantor.Engine.Console;
using Vantor.Engine.Input;

namespace Vantor.Game.Core;

/// <summary>The developer's console: the log, and a line for commands. Backquote opens and closes it.</summary>
public sealed class DevConsoleUI : Component
{
    private const int LinesShown = 60;
    private const int LongestLine = 1200;
    private const float Height = 420f;

    private Animator _animator = null!;
    private Label _log = null!;
    private ScrollView _scroll = null!;
    private TextField _command = null!;
    /// <summary>
    /// Starts true so that the first opening shows what was logged before. Volatile, so that Update
    /// sees a write made on another thread.
    /// </summary>
    private volatile bool _hasNewLines = true;

    private bool IsOpen => _animator.GetBool(Animator.Visible);

    protected override Node Build()
    {
        var sheet = Kit.Panel(
                Kit.Row(Kit.Header(Kit.Strong("Console")).Grow(), new DisplayFPS()),
                _scroll = Kit.Scroll(
                        _log = new Label(default, Theme.TextFont with { Size = 14f }) { MaxLines = null }.Aligned(
                            0f,
                            1f
                        )
                    )
                    .Grow(),
                _command = Kit.TextField(maxLength: 200, "Type 'help' for the commands")
            )
            .Align(Anchor.TopEdge)
            .Height(Height)
            .Margin(Theme.Step);

        _command.Submitted += Run;
        // The key that closes the console also types its character into the focused field, so it
        // is stripped here.
        _command.Changed += text => _command.Value = text.Replace("`", "");
        _animator = Node.Add(
            new Animator().Flag(Animator.Visible, Theme.Slide, Motions.SlideFrom(sheet, 0f, -Height), shows: sheet)
        );
        return Kit.Screen(CanvasOrder.Console, sheet);
    }

    protected override void OnCreated() => App.Current.Log.Written += _ => _hasNewLines = true;

    protected override void Update()
    {
        if (WasToggled())
            SetOpen(!IsOpen);
        // While closed the flag just stays set, and however many lines arrive, the next opening
        // pays for one redraw.
        if (IsOpen && _hasNewLines)
            ShowLog();
    }

    // From the raw events, because the command line has the keyboard while the console is open.
    private static bool WasToggled()
    {
        var events = App.Current.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is KeyEvent { Key: Key.Backquote, IsDown: true, IsRepeat: false })
                return true;
        }
        return false;
    }

    private void SetOpen(bool open)
    {
        _animator.SetBool(Animator.Visible, open);
        if (open)
            _command.Focus();
        else
            _command.Blur();
    }

    private void Run(string line)
    {
        Log.Info($"> {line}");
        try
        {
            Log.Info(App.Current.Console.Execute(line));
        }
        catch (ArgumentException misuse)
        {
            Log.Error(misuse.Message);
        }
        _command.Value = "";
        _command.Focus();
    }

    private void ShowLog()
    {
        // Cleared before the history is read: a line written during the redraw raises it again and
        // is shown next frame, where clearing it afterwards would lose that line.
        _hasNewLines = false;
        _log.Text = string.Join(
            '\n',
            App.Current.Log.History.Where(entry => entry.Text != "").TakeLast(LinesShown).Select(Markup)
        );
        // The end of the scroll range depends on the height of the new text, so the layout has to
        // come first.
        UiSystem.Current.LayOut();
        _scroll.Position = _scroll.MaxPosition;
    }

    private static string Markup(LogEntry entry)
    {
        var color = entry.Level switch
        {
            LogLevel.Error => Theme.Bad,
            LogLevel.Warning => Theme.Gold,
            _ => Theme.Muted,
        };
        // Cut before escaping, so that the cut cannot fall inside an escape or drop the closing
        // tag.
        return $"<color={color}>{RichText.Literal(entry.Text[..Math.Min(entry.Text.Length, LongestLine)])}</color>";
    }
}
