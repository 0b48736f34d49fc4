namespace Vantor.Engine.Input;

/// <summary>
/// The player's input as of this frame. Events are queued, so a press and its release both arrive however long a
/// frame takes. Pointers are best taken from the interface, which knows what lies under them.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly float[] _axes = new float[Enum.GetValues<Axis>().Length];
    private List<InputEvent> _queued = [];
    private List<InputEvent> _events = [];

    /// <summary>This frame's events, in order.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public Vector2 PointerPosition { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>A text field has the keyboard, so its keys read as not pressed.</summary>
    public bool IsTyping { get; internal set; }

    /// <summary>For the host: queues an event for the next frame.</summary>
    public void Post(InputEvent input) => _queued.Add(input);

    /// <summary>Held, or tapped within this frame.</summary>
    public bool IsDown(Key key) => !IsTaken(key) && (_held[(int)key] || _pressed[(int)key]);

    public bool WasPressed(Key key) => !IsTaken(key) && _pressed[(int)key];

    /// <summary>Whether the key was pressed this frame; whoever asks later is told that it was not.</summary>
    public bool TakePress(Key key)
    {
        var wasPressed = WasPressed(key);
        _pressed[(int)key] &= !wasPressed;
        return wasPressed;
    }

    public float ValueOf(Axis axis) => _axes[(int)axis];

    internal void Swallow(Key key) => _pressed[(int)key] = false;

    internal void BeginFrame()
    {
        (_events, _queued) = (_queued, _events);
        _queued.Clear();
        Array.Clear(_pressed);
        foreach (var input in _events)
            Apply(input);
    }

    private bool IsTaken(Key key) => IsTyping && key < Key.Shift;

    private void Apply(InputEvent input)
    {
        switch (input)
        {
            case KeyEvent { IsRepeat: false } key:
                _held[(int)key.Key] = key.IsDown;
                _pressed[(int)key.Key] |= key.IsDown;
                break;
            case AxisEvent axis:
                _axes[(int)axis.Axis] = axis.Value;
                break;
            case PointerEvent pointer:
                PointerPosition = pointer.Position;
                break;
            case FocusEvent focus:
                HasFocus = focus.HasFocus;
                if (!HasFocus)
                {
                    Array.Clear(_held);
                    Array.Clear(_axes);
                }
                break;
        }
    }
}
