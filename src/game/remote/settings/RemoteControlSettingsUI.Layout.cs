/*
 * Builds the settings pop-up and fills the fields that Show, ShowTab and OnCreated work with. Tab
 * buttons and tab pages are parallel arrays, so both must keep the same order for ShowTab to pair
 * them by index. The pages are stacked in one place, and the engine grid inside the second is kept
 * in a field so that buttons can be added to it later.
 */
namespace Vantor.Game.Remote;

public sealed partial class RemoteControlSettingsUI
{
    private const float Width = 720f;
    private const float PageHeight = 400f;

    /// <summary>
    /// The position is the scheme's enum value, since OnCreated casts a toggle's index to
    /// RemoteControlScheme. A new scheme needs its icon, its entry in Terms.RemoteSchemes and its
    /// enum value at the same index.
    /// </summary>
    private static readonly string[] SchemeIcons = ["GestureTap", "Steering", "PhoneRotateLandscape"];

    private Animator _animator = null!;
    private Toggle[] _controlSchemeToggles = null!;
    private TabButton[] _tabButtons = null!;
    private Node[] _tabs = null!;
    private Node _engineGrid = null!;
    private RemoteControlAudioSettingButton _muteEngineButton = null!;

    protected override Node Build()
    {
        var schemes = new ToggleGroup();
        _controlSchemeToggles =
        [
            .. Enumerable.Range(0, SchemeIcons.Length).Select(scheme => SchemeChoice(schemes, scheme)),
        ];
        _tabButtons =
        [
            Kit.Tab(Terms.RemoteControlsTab, Icon.Named("GamepadVariant")),
            Kit.Tab(Terms.RemoteEngineTab, Icon.Named("EngineOutline")),
        ];
        // Created once and kept in the grid, whereas the other engine buttons are rebuilt at every
        // Show.
        _muteEngineButton = new RemoteControlAudioSettingButton(Terms.RemoteNoEngineSound);
        _tabs =
        [
            Kit.Column(_controlSchemeToggles).Gap(Theme.Gap).Height(PageHeight),
            Kit.Scroll(_engineGrid = Kit.Grid(200f, 120f, _muteEngineButton)).Height(PageHeight).Node,
        ];

        var dialog = Kit.Dialog(
            Terms.RemoteSettings,
            Hide,
            Kit.Row(_tabButtons.Select(tab => tab.Node.Grow())).Gap(0f),
            Kit.Divider(),
            Kit.Stack(_tabs)
        );
        return Kit.PopUpScreen(out _animator, dialog.Width(Width));
    }

    private static Toggle SchemeChoice(ToggleGroup group, int scheme)
    {
        var (name, detail) = Terms.RemoteSchemes[scheme];
        var text = Kit.Column(Kit.Strong(name), Kit.Caption(detail).Lines(2)).Gap(Theme.Tight).Justify(0.5f).Grow();
        return Kit.Choice(Kit.Strong(), group, null)
            .Height(2f * Theme.ControlHeight + Theme.Step)
            .Containing(
                Kit.Row(Kit.Picture(Icon.Named(SchemeIcons[scheme]), 2f * Theme.IconSize, Theme.Accent), text)
                    .Gap(Theme.Edge)
                    .Padding((Theme.Edge, 0f))
                    .Untouchable()
            )
            .Named(name.ToString());
    }
}
