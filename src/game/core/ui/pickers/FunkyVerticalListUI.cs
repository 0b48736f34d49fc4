/*
 * Turns drags, wheel notches, taps and calls to SelectItem into a target position, measured in
 * item indices, and glides the list towards it. Setup makes one button for each item, and Show
 * must be called before the list takes input. LateUpdate then eases the visibility and the
 * position each frame and has PlaceButtons lay out the buttons by their distance from the centre.
 * Changes of selection pass through UpdateSelection, which reports them to the caller.
 */
namespace Vantor.Game.Core.UI;

/// <summary>
/// A picker like a drum: the item in the centre is the selection. Drag or roll it, click an item to bring it to the
/// centre, and click that one to confirm it. It runs on real time.
/// </summary>
public abstract class FunkyVerticalListUI<ItemType> : Component, IDragHandler, IWheelHandler
    where ItemType : notnull
{
    /// <summary>
    /// The weight of the newest sample in the drag's velocity. From rest, two samples of 10 items a
    /// second give 8 and then 9.6.
    /// </summary>
    private const float VelocityResponse = 0.8f;

    private readonly List<FunkyVerticalListUIItem<ItemType>> _buttons = [];
    private Dictionary<ItemType, int> _indexOfItem = [];
    private FunkyVerticalListUIItem<ItemType>? _currentlySelectedButton;
    private Action<ItemType>? _onItemSelected;
    private Action<ItemType>? _onItemConfirmed;
    /// <summary>
    /// Null when nothing is selected, which is separate from where the list stands.
    /// </summary>
    private int? _currentIndex;
    /// <summary>
    /// Where the list is heading, as an index. A drag can take it past either end, and HeadFor
    /// brings it back to a whole index in range.
    /// </summary>
    private float _targetPosition;
    private float _scrollVelocity;
    private bool _dragging;
    private int _targetVisibilityAmount;
    private float _currentVisibilityAmount;

    public DrumStyle Style { get; init; } = DrumStyle.Compact;

    /// <summary>The selection changes only when a drag is let go, not as items pass through the centre.</summary>
    public bool FunkyListUpdateOnlyOnDragRelease { get; set; }

    public IReadOnlyList<ItemType> Items { get; private set; } = [];

    /// <summary>The index at the centre; fractional while it moves.</summary>
    public float CurrentPosition { get; private set; }

    public bool HasCurrentItem => _currentIndex is not null;
    public ItemType? CurrentItem => _currentIndex is { } index ? Items[index] : default;
    public int NumberOfButtons => Items.Count;
    /// <summary>
    /// The easing closes only a part of the gap each frame, so a small tolerance decides when it is
    /// done.
    /// </summary>
    public bool IsShowingOrHiding => MathF.Abs(_currentVisibilityAmount - _targetVisibilityAmount) > 0.01f;
    public bool IsHidden => _currentVisibilityAmount < 0.9f;

    /// <summary>Makes the view of one item.</summary>
    protected abstract Func<FunkyVerticalListUIItem<ItemType>> ButtonTemplate { get; }

    /// <summary>
    /// True only once the list is almost fully shown, at 0.99 or more. It turns false as soon as
    /// Hide sets the target to 0.
    /// </summary>
    private bool TakesInput => !IsHidden && !IsShowingOrHiding;
    /// <summary>
    /// Never below 0, because Math.Clamp in NearestIndex throws when its maximum is less than its
    /// minimum.
    /// </summary>
    private int LastIndex => Math.Max(0, Items.Count - 1);

    /// <summary>The items must be distinct. A current value that is among them is selected at once, and reported.</summary>
    public void Setup(
        ItemType? currentValue,
        IEnumerable<ItemType> items,
        Action<ItemType>? onItemSelected = null,
        Action<ItemType>? onItemConfirmed = null
    )
    {
        (_onItemSelected, _onItemConfirmed) = (onItemSelected, onItemConfirmed);
        (Items, _currentIndex, _currentlySelectedButton) = ([.. items], null, null);
        // Taps and SelectItem find an item's index here. A duplicate item makes ToDictionary
        // throw.
        _indexOfItem = Items.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        (CurrentPosition, _targetPosition) = (NearestIndex(CurrentPosition), NearestIndex(_targetPosition));

        _buttons.ForEach(button => button.Inactive().Node.Destroy());
        _buttons.Clear();
        foreach (var item in Items)
        {
            _buttons.Add(Node.AddChild(ButtonTemplate().Floating()));
            _buttons[^1].Setup(item, OnItemTapped);
        }
        SelectItem(currentValue, instant: true);
        PlaceButtons();
    }

    public void Show() => _targetVisibilityAmount = 1;

    /// <summary>
    /// Forgetting the index means that the selection is reported again after the next Show, even if
    /// the list has not moved.
    /// </summary>
    public void Hide() => (_targetVisibilityAmount, _currentIndex) = (0, null);

    public ItemType GetItemAtPosition(int position) => Items[position];

    /// <summary>An item that is not in the list only clears the selection.</summary>
    public void SelectItem(ItemType? item, bool instant)
    {
        if (item is null || !_indexOfItem.TryGetValue(item, out var index))
        {
            // Position and callback are left alone. Unless updates wait for a release, the next
            // LateUpdate that takes input selects the item nearest the centre again.
            _currentIndex = null;
            return;
        }

        _targetPosition = index;
        if (instant)
            CurrentPosition = index;
        // The callback hears of the item at once, even when the list has yet to glide there.
        UpdateSelection(index);
    }

    public void ConfirmCurrentItem()
    {
        if (_currentIndex is { } index)
            _onItemConfirmed?.Invoke(Items[index]);
    }

    public virtual void OnBeginDrag(Pointer pointer)
    {
        if (TakesInput)
            (_scrollVelocity, _dragging) = (0f, true);
    }

    public virtual void OnDrag(Pointer pointer)
    {
        if (!TakesInput)
            return;

        // In Compact style 48 canvas units make one item, so a Delta.Y of -24 moves the target on
        // by 0.5.
        var moved = -pointer.Delta.Y * Style.MovementSpeed;
        _targetPosition += moved;
        _scrollVelocity = MathX.Lerp(_scrollVelocity, moved / Time.RealDelta, VelocityResponse);
    }

    public virtual void OnEndDrag(Pointer pointer)
    {
        // Cleared even when input is off, so that a drag which ends while the list hides does not
        // leave it in drag mode.
        _dragging = false;
        // With a target of 4, a velocity of 5 items a second and an inertia of 0.25, the list
        // heads for 5.25 and settles on 5.
        if (TakesInput)
            HeadFor(_targetPosition + _scrollVelocity * Style.InertiaStrength);
    }

    public void OnWheel(Vector2 notches)
    {
        // Part of a notch counts as a whole one: 0.3 moves one item and 2.4 moves three. Counting
        // from the target, not the visible position, lets quick rolls add up.
        if (TakesInput && notches.Y != 0f)
            HeadFor(_targetPosition - MathX.Sign(notches.Y) * MathF.Ceiling(MathF.Abs(notches.Y)));
    }

    protected override void OnCreated() =>
        App.Current.Console.RegisterValue(
            nameof(FunkyListUpdateOnlyOnDragRelease),
            () => FunkyListUpdateOnlyOnDragRelease,
            value => FunkyListUpdateOnlyOnDragRelease = value,
            this
        );

    protected override void LateUpdate()
    {
        // An empty list has no buttons, and UpdateSelection would still ask for index 0.
        if (Items.Count == 0)
            return;

        _currentVisibilityAmount = MathX.Lerp(
            _currentVisibilityAmount,
            _targetVisibilityAmount,
            Time.RealDelta * Style.ShowAnimationSpeed
        );
        // The position holds still while the list fades in or out. A drag sets it directly, with
        // resistance past the ends: in a list of ten, a target of 18 shows at 9 + log10(10) = 10.
        if (!IsShowingOrHiding)
            CurrentPosition = _dragging
                ? ConstrainDrag(_targetPosition)
                : MathX.Lerp(CurrentPosition, _targetPosition, Time.RealDelta * Style.MovementSmoothing);

        // A mouse at rest sends nothing, where a finger would report its stillness.
        _scrollVelocity *= 1f - MathX.Damp(Style.MovementSmoothing, Time.RealDelta);
        PlaceButtons();
        // Runs during a glide as well, so items that pass the centre can be selected and reported
        // on the way.
        if (TakesInput && !FunkyListUpdateOnlyOnDragRelease)
            UpdateSelection(CurrentPosition);
    }

    private void OnItemTapped(ItemType item)
    {
        if (!TakesInput)
            return;

        // With no selection this comparison is false, so the tap selects the item and does not
        // confirm it.
        if (_indexOfItem[item] == _currentIndex)
            ConfirmCurrentItem();
        else
            SelectItem(item, instant: false);
    }

    private void HeadFor(float position)
    {
        // A whole index as the target makes the glide end with an item in the centre.
        _targetPosition = NearestIndex(position);
        if (FunkyListUpdateOnlyOnDragRelease)
            UpdateSelection(_targetPosition);
    }

    /// <summary>
    /// Needs at least one item. The early return keeps the callback from running every frame while
    /// the same item stays nearest.
    /// </summary>
    private void UpdateSelection(float position)
    {
        var index = NearestIndex(position);
        if (index == _currentIndex)
            return;

        _currentlySelectedButton?.SetSelectedState(false);
        _currentlySelectedButton = _buttons[index];
        _currentlySelectedButton.SetSelectedState(true);
        // Set before the callback, which can then read the new item from CurrentItem.
        _currentIndex = index;
        _onItemSelected?.Invoke(Items[index]);
    }

    private void PlaceButtons()
    {
        var sideways = Style.HorizontalOffsetShowAnimationCurve.Evaluate(_currentVisibilityAmount);
        var spread = Style.PositionOffsetShowAnimationCurve.Evaluate(_currentVisibilityAmount);
        var opacity = Style.AlphaShowAnimationCurve.Evaluate(_currentVisibilityAmount);
        for (var i = 0; i < _buttons.Count; i++)
        {
            // The distance has no sign, so the Sign below sends items before and after the centre
            // to opposite sides. One item away, Compact gives an alpha of 0.8, times the list's
            // opacity, and a scale of 1.
            var distance = MathF.Abs(i - CurrentPosition);
            var alpha = opacity * Style.CentralOffsetToAlphaCurve.Evaluate(distance);
            var rect = _buttons[i].Node.Rect;
            rect.Shift = new Vector2(
                sideways * Style.CentralOffsetToHorizontalOffsetCurve.Evaluate(distance),
                spread * MathX.Sign(i - CurrentPosition) * Style.CentralOffsetToPositionOffsetCurve.Evaluate(distance)
            );
            rect.Scale = new Vector2(Style.CentralOffsetToScaleCurve.Evaluate(distance));

            // The far items pile up, unseen, at the drum's ends.
            rect.TakesInput = alpha > 0.05f;
            _buttons[i].SetAlpha(alpha);
        }
    }

    /// <summary>
    /// Positions beyond the ends give the first or last index: in a list of ten, 3.6 gives 4, -3
    /// gives 0 and 12 gives 9. An empty list gives 0.
    /// </summary>
    private int NearestIndex(float position) => Math.Clamp(MathX.RoundToInt(position), 0, LastIndex);

    /// <summary>Beyond its ends the list gives less and less.</summary>
    private float ConstrainDrag(float position) =>
        position > LastIndex ? LastIndex + MathF.Log10(position - LastIndex + 1f)
        : position < 0f ? -MathF.Log10(1f - position)
        : position;
}
