/*
 * Runs a carousel of track pieces: input and callers set a target position and visibility, and
 * LateUpdate moves the current values toward them. Setup comes first, then TrackLoaded, which
 * supplies the catalogue that SetTrackPieceType needs to build a page. Positions are indices
 * shared by _trackPieceConfigs and _buttons, with fractions between pieces. Taps, wheel turns and
 * drags choose through UpdateCurrentTrackPiece, which reports a changed choice to the caller's
 * handler. The magnified view reads the position from here and places the chosen piece when
 * tapped.
 */
using Vantor.Game.Editor.Catalogue;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Picker;

/// <summary>
/// The carousel on the right from which the next piece of one category is chosen. It follows a vertical drag, with an
/// overshoot at its ends, snaps to the nearest piece on release and chooses the piece in the middle; tapping the chosen
/// piece places it.
/// </summary>
public sealed partial class TrackPiecePickerUI : Component
{
    private const float MovementSmoothing = 3f;
    private const float ShowAnimationSpeed = 6f;

    /// <summary>Canvas units of vertical drag that move the carousel by one piece.</summary>
    public const float DragPerPiece = 100f;

    private const float MovementSpeed = 1f / DragPerPiece;

    // The carousel's curves, from the middle to their reach: sideways shift, opacity and scale ease in and out. The
    // distance along it grows evenly, by about the size of a near piece, so that no piece covers another.
    private static readonly (float Middle, float Reach) HorizontalOffset = (0f, 20f);
    private static readonly (float Middle, float Reach) Opacity = (1f, 0f);
    private static readonly (float Middle, float Reach) ScaleAlong = (1.5f, 0.5f);
    /// <summary>
    /// Equal to DragPerPiece, so the buttons keep pace with the pointer: a drag of 30 units moves
    /// the position by 0.3 and the buttons by 30.
    /// </summary>
    private const float PositionOffsetPerPiece = 100f;

    private readonly List<WorldPieceConfig> _trackPieceConfigs = [];
    private readonly List<TrackPieceButton> _buttons = [];
    private readonly Dictionary<WorldPieceConfig, TrackPieceButton> _worldPieceConfigToTrackPieceButtonLookup = [];
    private readonly Dictionary<WorldPieceType, WorldPieceConfig> _lastPieceConfigSelectedForEachType = [];
    private Action<WorldPieceConfig?, bool> _onTrackPieceSelected = delegate { };
    private Action<WorldPieceConfig?, bool> _onTrackPiecePlaced = delegate { };
    private WorldPiecesCatalogue? _worldPiecesCatalogue;
    private float _currentPosition;
    /// <summary>
    /// May run past both ends during a drag; ConstrainDrag limits only what is drawn, and EndDrag
    /// brings it back to a whole index.
    /// </summary>
    private float _targetPosition;
    private bool _dragging;
    private int _targetVisibilityAmount;
    private float _currentVisibilityAmount;
    private WorldPieceType _currentWorldPieceType = WorldPieceType.None;
    private float _wheelNotches;

    public WorldPieceConfig? CurrentTrackPieceConfig { get; private set; }
    public bool CurrentReversedState { get; private set; }
    /// <summary>
    /// When true, a drag changes the choice only on release; when false, LateUpdate also chooses
    /// the piece nearest the middle while the carousel moves.
    /// </summary>
    public bool ColourPickerUpdateOnlyOnDragRelease { get; set; } = true;
    public float CurrentPosition => _currentPosition;
    public int NumberOfButtons => _buttons.Count;
    public bool IsHidden => _currentVisibilityAmount < 0.9f;
    /// <summary>
    /// Button taps, wheel turns and new drags are refused while this or IsHidden holds. Both are
    /// needed: IsHidden is still false as hiding starts, and this turns false once hiding is done.
    /// </summary>
    public bool IsShowingOrHiding => MathF.Abs(_currentVisibilityAmount - _targetVisibilityAmount) > 0.01f;
    public IReadOnlyList<TrackPieceButton> Buttons => _buttons;
    public TrackPiecePickerZoomedAreaUI ZoomedArea => _zoomedArea;

    public void Setup(
        Action<WorldPieceConfig?, bool> onTrackPieceSelected,
        Action<WorldPieceConfig?, bool> onTrackPiecePlaced
    )
    {
        (_onTrackPieceSelected, _onTrackPiecePlaced) = (onTrackPieceSelected, onTrackPiecePlaced);
        _zoomedArea.Setup(this, PlaceCurrentTrackPiece);
    }

    public void TrackLoaded(TrackTypeConfig trackTypeConfig, WorldPiecesCatalogue catalogue)
    {
        if (_worldPiecesCatalogue is { } old)
            old.OnWorldPieceUseCountChanged -= WorldPieceUseCountChanged;
        _worldPiecesCatalogue = catalogue;
        catalogue.OnWorldPieceUseCountChanged += WorldPieceUseCountChanged;
        _zoomedArea.WorldPiecesCatalogue = catalogue;
        // Makes the call below see a new category and rebuild the buttons, even when the new track
        // starts on the category already open.
        _currentWorldPieceType = WorldPieceType.None;
        SetTrackPieceType(
            trackTypeConfig.TrackCategories[0],
            WorldPieceConfigs.Instance.GetTrackPieceConfig(trackTypeConfig.DefaultTrackPieceName)
        );
    }

    /// <summary>Shows a category's page; a new category rebuilds the buttons and chooses its default piece.</summary>
    public void SetTrackPieceType(WorldPieceType type, WorldPieceConfig? selectedPiece)
    {
        _targetVisibilityAmount = 1;
        if (type != _currentWorldPieceType)
        {
            _currentWorldPieceType = type;
            CreateTrackPieceButtons(type);
            selectedPiece ??= DefaultPieceOf(type);
        }
        if (selectedPiece is not null)
        {
            SelectTrackPiece(selectedPiece, false, instant: true);
            CurrentTrackPieceConfig = selectedPiece;
            CurrentReversedState = false;
            // Called even when SelectTrackPiece found nothing changed and stayed silent; after a
            // change the handler hears of the same piece twice.
            _onTrackPieceSelected(selectedPiece, false);
        }
    }

    public void Hide() => _targetVisibilityAmount = 0;

    public void SelectTrackPiece(WorldPieceConfig config, bool reversed, bool instant)
    {
        _targetPosition = _trackPieceConfigs.IndexOf(config);
        if (instant)
            _currentPosition = _targetPosition;
        // The button is turned first, because UpdateCurrentTrackPiece takes the orientation from
        // it.
        if (_buttons.Count > 0)
            _buttons[Carousel.NearestIndex(_targetPosition, _buttons.Count)].SetReversedState(reversed);
        UpdateCurrentTrackPiece(_targetPosition);
    }

    public void PlaceCurrentTrackPiece() => _onTrackPiecePlaced(CurrentTrackPieceConfig, CurrentReversedState);

    public bool IsPieceReversed(WorldPieceConfig config) =>
        _worldPieceConfigToTrackPieceButtonLookup.TryGetValue(config, out var button) && button.IsReversed;

    public WorldPieceConfig GetPieceConfigAtPosition(int index) => _trackPieceConfigs[index];

    protected override void LateUpdate()
    {
        var seconds = Time.Delta;
        // A frame covers a share of the gap that is left: at 60 frames a second a tenth, so
        // showing from 0 needs about 44 frames to come within 0.01.
        _currentVisibilityAmount = MathX.Lerp(
            _currentVisibilityAmount,
            _targetVisibilityAmount,
            seconds * ShowAnimationSpeed
        );
        // The carousel holds its position while it slides in or out. A drag is drawn without
        // easing: with 10 pieces and a target of 18, ConstrainDrag gives 9 + log10(10) = 10.
        if (!IsShowingOrHiding)
        {
            _currentPosition = _dragging
                ? Carousel.ConstrainDrag(_targetPosition, 0f, _buttons.Count - 1)
                : MathX.Lerp(_currentPosition, _targetPosition, seconds * MovementSmoothing);
        }
        if (_buttons.Count == 0)
        {
            _zoomedArea.SetAlpha(0f);
            return;
        }

        LayOutButtons();
        if (!ColourPickerUpdateOnlyOnDragRelease && !IsHidden && !IsShowingOrHiding)
            UpdateCurrentTrackPiece(_currentPosition);
    }

    private void CreateTrackPieceButtons(WorldPieceType type)
    {
        var catalogue = _worldPiecesCatalogue!;
        _trackPieceConfigs.Clear();
        // Available pieces come before unavailable ones. The buttons below are made in this same
        // order, which keeps the indices of both lists matching.
        _trackPieceConfigs.AddRange(catalogue.GetAvailablePieces(type));
        _trackPieceConfigs.AddRange(catalogue.GetUnavailablePieces(type));
        foreach (var old in _buttons)
            old.Node.Destroy();
        _buttons.Clear();
        _worldPieceConfigToTrackPieceButtonLookup.Clear();
        if (_trackPieceConfigs.Count == 0)
            throw new InvalidOperationException("No track pieces found");

        foreach (var config in _trackPieceConfigs)
        {
            var button = _buttonParent.AddChild(TrackPieceButton.Create(ButtonSize).Floating().Align(Anchor.Center));
            button.Setup(
                config,
                catalogue.IsUnlocked(config),
                catalogue.GetNumberOfRemainingUses(config),
                false,
                TrackPieceTapped
            );
            _buttons.Add(button);
            _worldPieceConfigToTrackPieceButtonLookup[config] = button;
        }
    }

    /// <summary>
    /// Prefers the piece last chosen in this category, then the first of its type, and gives null
    /// when there is neither.
    /// </summary>
    private WorldPieceConfig? DefaultPieceOf(WorldPieceType type) =>
        _lastPieceConfigSelectedForEachType.GetValueOrDefault(type)
        ?? (WorldPieceConfigs.Instance.GetByType(type) is [var first, ..] ? first : null);

    // Pieces before the middle stand above it, those after it below, smaller and fainter the farther they are.
    private void LayOutButtons()
    {
        var shown = Ease.InOut(MathX.Clamp01(_currentVisibilityAmount));
        for (var i = 0; i < _buttons.Count; i++)
        {
            var d = i - _currentPosition;
            var t = MathF.Abs(d);
            var rect = _buttons[i].Node.Rect;
            var offset = PositionOffsetPerPiece * t;
            // As shown falls to 0 the sideways shift grows to 260 and the vertical one shrinks to
            // 0, so the column folds together while sliding out.
            rect.Shift = new Vector2(
                shown * Along(HorizontalOffset, t) + (1f - shown) * HiddenShift,
                shown * MathX.Sign(d) * offset
            );
            rect.Scale = new Vector2(Along(ScaleAlong, t));
            // In an area 600 high the fade is 1 up to 240 from the middle, 0.5 at 270 and 0 from
            // 300; input stops at 285, where it has fallen to 0.25.
            var fade = EdgeFade(offset);
            _buttons[i].SetAlpha(shown * Along(Opacity, t) * fade);
            rect.TakesInput = fade > 0.25f;
        }
        _zoomedArea.SetAlpha(shown);
    }

    private static float Along((float Middle, float Reach) curve, float distance) =>
        Carousel.Curve(distance, curve.Middle, curve.Reach);

    // A piece fades out before it reaches the carousel's edge, so that the edge never cuts through a picture.
    private float EdgeFade(float offset) =>
        MathX.Clamp01((_carouselArea.Rect.Size.Y * 0.5f - offset) / (ButtonSize * 0.75f));

    private void UpdateCurrentTrackPiece(float position)
    {
        if (_buttons.Count == 0)
            return;

        var index = Carousel.NearestIndex(position, _buttons.Count);
        var (config, button) = (_trackPieceConfigs[index], _buttons[index]);
        // Repeated calls for the same piece and orientation stop here, so LateUpdate can call this
        // every frame without repeating the handler.
        if (config == CurrentTrackPieceConfig && button.IsReversed == CurrentReversedState)
            return;

        _lastPieceConfigSelectedForEachType[_currentWorldPieceType] = config;
        (CurrentTrackPieceConfig, CurrentReversedState) = (config, button.IsReversed);
        _onTrackPieceSelected(config, button.IsReversed);
    }

    private void TrackPieceTapped(WorldPieceConfig config, bool reversed)
    {
        if (IsHidden || IsShowingOrHiding)
            return;

        // A tap on another piece only chooses it, and at once: the handler runs before the
        // carousel has travelled there.
        if (config == CurrentTrackPieceConfig)
            PlaceCurrentTrackPiece();
        else
            SelectTrackPiece(config, reversed, instant: false);
    }

    private void WorldPieceUseCountChanged(WorldPieceConfig config, int quantity)
    {
        // Pieces of other categories have no button here; their counts are read when their page is
        // built.
        if (_worldPieceConfigToTrackPieceButtonLookup.TryGetValue(config, out var button))
            button.SetQuantityAvailable(quantity);
    }

    private void BeginDrag()
    {
        if (IsHidden || IsShowingOrHiding)
            return;

        TrackEditor.Instance?.TouchCamera.TouchStartedOnLockedArea();
        _dragging = true;
    }

    private void Drag(Vector2 delta)
    {
        // Dragging down by 100 lowers the target by 1 and brings the earlier piece to the middle.
        // Nothing moves unless BeginDrag accepted the drag.
        if (_dragging)
            _targetPosition -= delta.Y * MovementSpeed;
    }

    // A notch of the wheel is a piece: away from the player brings the earlier ones down into the middle.
    private void Wheel(Vector2 notches)
    {
        if (IsHidden || IsShowingOrHiding || _dragging || _buttons.Count == 0)
            return;

        // Fractions add up: three turns of 0.4 give -1.2, so one step back is taken and -0.2 is
        // kept. Truncating toward zero treats both directions alike.
        _wheelNotches -= notches.Y;
        var steps = (int)_wheelNotches;
        if (steps == 0)
            return;

        _wheelNotches -= steps;
        // The inner rounding makes the steps start from a whole piece, and the outer call stops
        // them at the ends: of 10 pieces, 8 plus 3 gives 9.
        _targetPosition = Carousel.NearestIndex(
            Carousel.NearestIndex(_targetPosition, _buttons.Count) + steps,
            _buttons.Count
        );
        UpdateCurrentTrackPiece(_targetPosition);
    }

    private void EndDrag()
    {
        if (!_dragging)
            return;

        _dragging = false;
        // Also ends an overshoot: of 10 pieces, a target of 18 goes back to 9, and LateUpdate
        // eases the carousel there.
        _targetPosition = Carousel.NearestIndex(_targetPosition, _buttons.Count);
        if (ColourPickerUpdateOnlyOnDragRelease)
            UpdateCurrentTrackPiece(_targetPosition);
    }
}
