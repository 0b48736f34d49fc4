/*
 * Edits one line of text by turning keys, typed text and pointer positions into calls on a
 * TextBuffer, which holds the text, caret and selection. Changes to the text run through Edit,
 * which compares it before and after, shows or hides the placeholder and raises Changed. Line,
 * made in Build, shapes and draws the buffer's text and maps a pointer back to an index in it.
 * IsFocused follows the keyboard router's focus and decides whether a caret or selection is drawn.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Input;

namespace Vantor.Engine.UI;

/// <summary>One line of typed text, with a caret, a selection and the clipboard. It is always shown literally.</summary>
public sealed class TextField(Font font, IHasNode? placeholder = null)
    : Control,
        IDragHandler,
        ITypingHandler,
        IReadable
{
    private readonly TextBuffer _buffer = new();
    private Line _line = null!;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed. Without a listener, the key goes on to the dialog's main button.</summary>
    public event Action<string>? Submitted;

    public int MaxLength
    {
        get => _buffer.MaxLength;
        set => _buffer.MaxLength = value;
    }

    public Color CaretColor { get; set; } = Color.White;
    public bool IsFocused { get; private set; }
    public string PlainText => Value;

    public string Value
    {
        get => _buffer.Text;
        set =>
            Edit(() =>
            {
                // Selecting all first makes the insert a replacement, so a value set from code
                // loses control characters and obeys MaxLength as typed text does: with a limit of
                // 3, "abcd" becomes "abc".
                _buffer.SelectAll();
                _buffer.Insert(value);
            });
    }

    public void Focus()
    {
        if (!Interactable || !IsRunning)
            return;

        UiSystem.Current.Keyboard.Focus(this);
        IsFocused = true;
    }

    public void Blur()
    {
        if (IsFocused)
            UiSystem.Current.Keyboard.Focus(null);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        // Without select, this also moves the selection's fixed end here, from which OnDrag then
        // extends.
        _buffer.MoveCaret(_line.IndexAt(pointer.Position));
    }

    public void OnDrag(Pointer pointer) => _buffer.MoveCaret(_line.IndexAt(pointer.Position), select: true);

    bool ITypingHandler.OnKey(Key key, bool withControl, bool withShift)
    {
        // Escape lets go of the keyboard and goes on, so that the same press also closes what the field stands on.
        if (key is Key.Enter or Key.Escape)
        {
            // Blurring comes before Submitted, so a listener that focuses the field again keeps it
            // focused.
            Blur();
            if (key == Key.Enter)
                Submitted?.Invoke(Value);
            return key == Key.Enter && Submitted is not null;
        }

        Edit(withControl ? () => UseChord(key) : () => UseKey(key, withShift));
        // Keys that come before Shift in the enum count as handled even when they changed nothing,
        // so the order of Key matters here.
        return key < Key.Shift;
    }

    void ITypingHandler.OnText(string text) => Edit(() => _buffer.Insert(text));

    void ITypingHandler.OnFocusLost() => IsFocused = false;

    protected override Node Build() => (_line = new Line(this, font)).Containing(placeholder).Node;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private void UseKey(Key key, bool select)
    {
        int? caret = key switch
        {
            Key.Left => _buffer.Previous,
            Key.Right => _buffer.Next,
            Key.Home => 0,
            Key.End => Value.Length,
            _ => null,
        };

        if (caret is { } index)
            _buffer.MoveCaret(index, select);
        else if (key is Key.Backspace or Key.Delete)
            _buffer.DeleteTo(key == Key.Backspace ? _buffer.Previous : _buffer.Next);
    }

    private void UseChord(Key key)
    {
        var clipboard = App.Current.Host.Clipboard;
        // Without a selection the clipboard keeps what it has, and a cut then leaves the text as
        // it was.
        if (key is Key.C or Key.X && _buffer.HasSelection)
            clipboard.Text = Value[_buffer.Selection];

        if (key == Key.A)
            _buffer.SelectAll();
        else if (key is Key.V or Key.X)
            _buffer.Insert(key == Key.V ? clipboard.Text : "");
    }

    private void Edit(Action change)
    {
        var before = Value;
        change();
        // Caret moves end here, as does typing the same text over a selection; neither raises
        // Changed.
        if (Value == before)
            return;

        placeholder?.Node.SetActive(Value.Length == 0);
        Changed?.Invoke(Value);
    }

    /// <summary>Draws the text, scrolled so that the caret is in view.</summary>
    private sealed class Line(TextField owner, Font font) : Graphic
    {
        private const float CaretWidth = 2f;

        private (string Text, ShapedText Shape)? _shaped;
        private float _scroll;

        private ShapedText Shape
        {
            get
            {
                // Shapes again only when the text differs from the last one shaped; before the
                // first read _shaped is null, which differs too.
                if (_shaped?.Text != owner.Value)
                    _shaped = (owner.Value, new ShapedText([new TextSpan(owner.Value, false, null, null)], font));
                return _shaped.Value.Shape;
            }
        }

        /// <summary>
        /// The scroll is the one from the last Draw, so a press is matched to the text as it was
        /// shown.
        /// </summary>
        public int IndexAt(Vector2 point) => Shape.IndexAt(Node.Rect.ToLocal(point).X + _scroll);

        public override void Draw(Painter painter, Rect area)
        {
            var buffer = owner._buffer;
            var caret = Shape.CaretX(buffer.Caret);
            // Moves the scroll only as far as the caret needs: in an area 100 wide, a caret at 150
            // takes it from 0 to 52, which leaves room for the caret's own width.
            _scroll = MathF.Max(caret + CaretWidth - area.Width, MathF.Min(_scroll, caret));
            // Then takes back empty space after a deletion: if the text now ends at 80, the bound
            // is -18 and the scroll returns to 0.
            _scroll = MathF.Max(0f, MathF.Min(_scroll, Shape.CaretX(buffer.Text.Length) + CaretWidth - area.Width));

            painter.Clip(area);
            if (owner.IsFocused && buffer.HasSelection)
                Mark(Shape.CaretX(buffer.Selection.Start.Value), Shape.CaretX(buffer.Selection.End.Value), 0.35f);
            else if (owner.IsFocused && Time.Real % 1f < 0.6f)
                Mark(caret, caret + CaretWidth, 1f);
            Shape.Draw(painter, new Vector2(-_scroll, (area.Height - Shape.Size.Y) / 2f), Color);

            void Mark(float from, float to, float alpha)
            {
                var mark = new Rect(from - _scroll, area.Center.Y - font.Size * 0.65f, to - from, font.Size * 1.3f);
                painter.Canvas.DrawRect(mark.ToSkia(), painter.Fill(owner.CaretColor.WithAlpha(alpha)));
            }
        }
    }
}
