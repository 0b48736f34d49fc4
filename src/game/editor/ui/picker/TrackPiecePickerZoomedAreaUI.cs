using Vantor.Game.Editor.Catalogue;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Picker;

/// <summary>
/// The magnified middle of the picker: the chosen piece and the edges of its two neighbours, on a raised plate ringed in
/// the selection colour, moving with the carousel. A tap anywhere on it places the chosen piece.
/// </summary>
public sealed class TrackPiecePickerZoomedAreaUI : Component
{
    public const float Height = 150f;
    private const float ButtonScale = 1.1f;
    private const float OffsetBetweenButtons = 112f;

    private readonly TrackPieceButton[] _buttons = new TrackPieceButton[3];
    private TrackPiecePickerUI _trackPiecePicker = null!;
    private WorldPiecesCatalogue? _worldPiecesCatalogue;
    private Action _activePieceTapped = delegate { };

    public float Width { get; init; } = 150f;
    public float ButtonSize { get; init; } = 120f;

    /// <summary>The chosen piece's button, then the one after it and the one before it.</summary>
    public IReadOnlyList<TrackPieceButton> Buttons => _buttons;

    public WorldPiecesCatalogue? WorldPiecesCatalogue
    {
        get => _worldPiecesCatalogue;
        set => _worldPiecesCatalogue = value;
    }

    public void Setup(TrackPiecePickerUI trackPiecePicker, Action activePieceTapped) =>
        (_trackPiecePicker, _activePieceTapped) = (trackPiecePicker, activePieceTapped);

    public void SetAlpha(float alpha)
    {
        Node.Rect.Alpha = alpha;
        Node.Rect.TakesInput = alpha > 0.5f;
    }

    public void Tapped() => _activePieceTapped();

    protected override IHasNode? Build()
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            _buttons[i] = TrackPieceButton.Create(ButtonSize, Color.White, showsCount: i == 0);
            _buttons[i].Node.Rect.Scale = new Vector2(ButtonScale);
        }
        return new Panel(Theme.Raised, Theme.Corner)
        {
            Outline = Theme.Accent,
            OutlineWidth = 3f,
            Shadow = Theme.Gap,
        }
            .With(new Button(Tapped))
            .Size(Width, Height)
            .Align(Anchor.Center)
            .Masking()
            .Named("Magnified piece")
            .Containing(_buttons.Select(button => button.Node.Untouchable().Floating().Align(Anchor.Center)));
    }

    // After the carousel has moved this frame.
    protected override void LateUpdate()
    {
        if (_trackPiecePicker is null || _worldPiecesCatalogue is not { } catalogue)
            return;

        var p = _trackPiecePicker.CurrentPosition;
        var r = MathF.Round(p, MidpointRounding.ToEven);
        Show(_buttons[0], p, r - p, catalogue);
        Show(_buttons[1], p + 1f, 1f + r - p, catalogue);
        Show(_buttons[2], p - 1f, -1f + r - p, catalogue);
    }

    // Later pieces stand below, as in the carousel; a neighbour past either end is not shown.
    private void Show(TrackPieceButton button, float position, float offset, WorldPiecesCatalogue catalogue)
    {
        var count = _trackPiecePicker.NumberOfButtons;
        var shown = position >= -0.5f && position < count - 0.5f;
        button.Node.SetActive(shown);
        if (!shown)
            return;

        button.Node.Rect.Shift = new Vector2(0f, offset * OffsetBetweenButtons);
        var piece = _trackPiecePicker.GetPieceConfigAtPosition(Carousel.NearestIndex(position, count));
        var reversed = _trackPiecePicker.IsPieceReversed(piece);
        if (button.CurrentWorldPiece == piece)
        {
            button.SetReversedState(reversed);
            button.SetQuantityAvailable(catalogue.GetNumberOfRemainingUses(piece));
        }
        else
            button.Setup(
                piece,
                catalogue.GetTotalAvailable(piece) > 0,
                catalogue.GetNumberOfRemainingUses(piece),
                reversed,
                delegate { }
            );
    }
}
