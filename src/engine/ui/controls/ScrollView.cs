/*
 * Scrolls content by shifting its rectangle; Position is that shift with its sign turned, so there
 * is no second copy to keep in step. Drags move the content at once and feed a velocity, while the
 * wheel and GlideTo set a destination. Update then picks one motion a frame: track the drag,
 * settle on a destination or back within the limits, or coast on the velocity left. ScrollLayout
 * sizes the content, from which MaxPosition follows.
 */
namespace Vantor.Engine.UI;

/// <summary>
/// The values index a vector's elements through Axis, 0 for X and 1 for Y, so their order matters.
/// </summary>
public enum Orientation
{
    Horizontal,
    Vertical,
}

/// <summary>A window onto longer content, which follows a drag, glides on, springs back from its ends and takes the wheel.</summary>
public class ScrollView(Orientation orientation, IHasNode content) : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 3.5f;
    private const float SettleRate = 14f;
    private const float Stretchiness = 0.35f;
    private const float UnitsPerNotch = 96f;
    private const float RestingSpeed = 4f;

    private float _velocity;
    private float _draggedThisFrame;
    private float? _destination;

    public Orientation Orientation => orientation;
    public Node Content => content.Node;
    public bool IsDragging { get; private set; }

    /// <summary>How far the content has been scrolled from its start. Setting it stops any motion.</summary>
    public float Position
    {
        get => -Content.Rect.Shift[Axis];
        set
        {
            (_velocity, _destination) = (0f, null);
            MoveTo(value);
        }
    }

    public float ViewLength => Node.Rect.Size[Axis] - Node.Rect.Padding.Size[Axis];
    /// <summary>
    /// Content 900 long in a view of 400 gives 500. Shorter content gives 0, which keeps the bounds
    /// in Limited in order; Math.Clamp throws when they are reversed.
    /// </summary>
    public float MaxPosition => MathF.Max(0f, Content.Rect.Size[Axis] + Content.Rect.Margin.Size[Axis] - ViewLength);

    /// <summary>Of the content, in units a second toward its end.</summary>
    internal float Velocity => _velocity;

    internal bool IsPaged { get; set; }

    private int Axis => (int)orientation;

    public void GlideTo(float position) => (_velocity, _destination) = (0f, Limited(position));

    public virtual void OnBeginDrag(Pointer pointer) => (IsDragging, _velocity, _destination) = (true, 0f, null);

    public virtual void OnDrag(Pointer pointer)
    {
        // Dragging left or up scrolls forward, hence the minus. Once past either end, a drag of 10
        // units moves the content by 3.5.
        var step = -pointer.Delta[Axis] * (Position == Limited(Position) ? 1f : Stretchiness);
        _draggedThisFrame += step;
        MoveTo(Position + step);
    }

    public virtual void OnEndDrag(Pointer pointer) => IsDragging = false;

    // A plain wheel has only one axis, so it serves a sideways list as well.
    public void OnWheel(Vector2 notches)
    {
        // Notches add to a pending destination, not to the position reached so far, so two quick
        // ones go the full 192 units.
        if (!IsPaged)
            GlideTo((_destination ?? Position) + (notches.X * (1 - Axis) - notches.Y) * UnitsPerNotch);
    }

    protected override Node Build()
    {
        Node.LaidOut(new ScrollLayout(this)).Masking();
        return Content;
    }

    protected override void Update()
    {
        var seconds = Time.RealDelta;
        // The sum covers the drag events since the last Update; a pointer held still gives 0, so
        // the velocity fades before the release.
        if (IsDragging)
            _velocity = MathX.Lerp(_velocity, _draggedThisFrame / seconds, MathX.Damp(2f * SettleRate, seconds));
        else if (_destination is not null || Position != Limited(Position))
            Settle(Limited(_destination ?? Position), seconds);
        else
            Coast(seconds);
        _draggedThisFrame = 0f;
    }

    protected override void OnDisabled() => (IsDragging, _velocity) = (false, 0f);

    private void Settle(float destination, float seconds)
    {
        _velocity = 0f;
        MoveTo(MathX.Lerp(Position, destination, MathX.Damp(SettleRate, seconds)));
        // Easing only approaches its goal, so the last half unit is jumped. The Position setter
        // also clears the destination, which ends the settling.
        if (MathF.Abs(destination - Position) < 0.5f)
            Position = destination;
    }

    private void Coast(float seconds)
    {
        _velocity = MathF.Abs(_velocity) < RestingSpeed ? 0f : _velocity * MathF.Exp(-Friction * seconds);
        MoveTo(Position + _velocity * seconds);
    }

    private void MoveTo(float position) => Content.Rect.Shift = Vector2.Zero.WithElement(Axis, -position);

    private float Limited(float position) => Math.Clamp(position, 0f, MaxPosition);

    /// <summary>Gives the content all the length that it wants, and at least the view's.</summary>
    private sealed record ScrollLayout(ScrollView View) : UiLayout
    {
        internal override Vector2 Measure(UiRect parent, float width)
        {
            var wanted = View.Content.Rect.Measure(View.Axis == 0 ? float.PositiveInfinity : width);
            return wanted with { X = MathF.Min(wanted.X, width) };
        }

        internal override void Arrange(UiRect parent, Rect area)
        {
            var content = View.Content.Rect;
            // Paged content is a whole number of views long: 3 pages in a view of 400 make 1200.
            var length = View.IsPaged
                ? area.Size[View.Axis] * content.Flow.Count
                : content.Measure(View.Axis == 0 ? float.PositiveInfinity : area.Width)[View.Axis];
            content.Arrange(
                new Rect(area.Min, area.Size.WithElement(View.Axis, MathF.Max(length, area.Size[View.Axis])))
            );
        }
    }
}
