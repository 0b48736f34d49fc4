/*
 * Builds one tab per entry of TabOrder and keeps each tab's parts in a dictionary, through which
 * they are later shown, hidden and coloured. A press goes to OnButtonPressed, which only passes
 * the wish to the callback given in Setup. The highlight and CurrentMode change when ModeChanged
 * is called from outside, so the owner has the last word on which tab is open. Build must have
 * filled the dictionary before TrackLoaded or ModeChanged can have an effect.
 */
using Vantor.Game.Editor.Catalogue;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI;

/// <summary>The category tabs down the left edge. A tab shows only when the player owns a piece of its category.</summary>
public sealed class EditorModeSwitcherUI : Component
{
    // The roads of either type come before what stands beside them.
    private static readonly WorldPieceType[] TabOrder =
    [
        WorldPieceType.BasicTrack,
        WorldPieceType.SpecialTrack,
        WorldPieceType.MotorsportBasicTrack,
        WorldPieceType.Buildings,
        WorldPieceType.Vegetation,
    ];

    /// <summary>
    /// Filled in Build with the types of TabOrder, so looking up another type, such as None,
    /// throws.
    /// </summary>
    private readonly Dictionary<
        WorldPieceType,
        (EditorModeSwitcherButton Button, Panel Plate, Image Icon, Label Caption)
    > _wptToModeSwitcher = [];
    private Action<WorldPieceType> _onModeChanged = delegate { };

    public WorldPieceType CurrentMode { get; private set; } = WorldPieceType.None;

    public void Setup(Action<WorldPieceType> onModeChanged) => _onModeChanged = onModeChanged;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public bool IsTabShown(WorldPieceType type) => _wptToModeSwitcher[type].Button.Node.IsActiveSelf;

    public void TrackLoaded(WorldPiecesCatalogue catalogue)
    {
        // Each tab is set both ways, so a tab hidden for one track can come back with the next.
        foreach (var (type, (button, _, _, _)) in _wptToModeSwitcher)
            button.Node.SetActive(catalogue.GetAvailablePieces(type).Length > 0);
    }

    public void OnButtonPressed(WorldPieceType type)
    {
        AnalyticsSystem.SendEvent("editor_tab_selected", [("tab", type.ToString())]);
        // Pressing the open tab closes it: with Buildings open, a press on Buildings asks for
        // None, and a press on Vegetation asks for Vegetation.
        _onModeChanged(type == CurrentMode ? WorldPieceType.None : type);
    }

    public void ModeChanged(WorldPieceType mode)
    {
        // None matches no tab, so passing it puts out all the lights.
        CurrentMode = mode;
        // The open tab is lit in the accent, as the front end's rail lights its own.
        foreach (var (type, (_, plate, icon, caption)) in _wptToModeSwitcher)
        {
            var open = type == mode;
            plate.Color = open ? Theme.Accent : Theme.Accent.WithAlpha(0f);
            icon.Color = caption.Color = open ? Theme.Ink : Theme.Text;
        }
    }

    protected override IHasNode? Build()
    {
        var column = Kit.Column().Gap(Theme.Step);
        foreach (var type in TabOrder)
        {
            // The plate covers the button, so it must let presses through to it.
            var plate = new Panel(Theme.Accent.WithAlpha(0f), Theme.Corner) { BlocksInput = false };
            var (icon, caption) = (Kit.Picture(IconOf(type), 28f), Kit.Caption(TermOf(type)).Colored(Theme.Text));
            var button = new EditorModeSwitcherButton(() => OnButtonPressed(type));
            Kit.Glowing(button)
                .Size(88f, 72f)
                .Named(type.ToString())
                .Containing(plate, Kit.Column(icon, caption.Centered()).Gap(Theme.Tight).Justify(0.5f).Untouchable());
            column.Containing(button);
            _wptToModeSwitcher[type] = (button, plate, icon, caption);
        }
        return new Panel(Theme.Glass, Theme.Corner) { Outline = Theme.Hairline }
            .Align(Anchor.Left, Theme.Edge, 24f)
            .Padding(Theme.Step)
            .LaidOut(UiLayout.Column(Theme.Step))
            .Containing(column);
    }

    /// <summary>
    /// MotorsportBasicTrack has no arm of its own and gets the flag from the default.
    /// </summary>
    private static Sprite IconOf(WorldPieceType type) =>
        Icon.Named(
            type switch
            {
                WorldPieceType.BasicTrack => "RoadVariant",
                WorldPieceType.SpecialTrack => "RocketLaunch",
                WorldPieceType.Buildings => "OfficeBuilding",
                WorldPieceType.Vegetation => "PineTree",
                _ => "FlagCheckered",
            }
        );

    /// <summary>
    /// The key contains the enum member's name, as in "Editor Category Buildings", so renaming a
    /// member changes the term that is looked up.
    /// </summary>
    private static Term TermOf(WorldPieceType type) => new($"Editor Category {type}");
}
