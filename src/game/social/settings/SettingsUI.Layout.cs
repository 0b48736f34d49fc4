/*
 * Builds the settings window: a row of four tabs over a stack of four pages, a version caption
 * below them, and the about panel on the same screen. Build and its helpers create the controls
 * and keep them in fields; OnCreated then wires the tab buttons and loads the assists and the
 * horizon tilt, and Show loads the language, sound and steering values at each opening. Tabs and
 * help topics are matched to their pages by index, so each pair of arrays must keep the same
 * length and order.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class SettingsUI
{
    private const float WindowWidth = 980f;
    /// <summary>
    /// One height for all four pages, so the window keeps its size when the tab changes; the help
    /// pages scroll within it.
    /// </summary>
    private const float PageHeight = 400f;
    private const float LabelWidth = 200f;
    private const float StatusWidth = 120f;
    private const float LanguageWidth = 360f;
    private const float TopicWidth = 240f;
    private const float HelpIconSize = 40f;
    private const float SupportButtonWidth = 300f;

    /// <summary>
    /// The list gives the status words and also the number of slider positions. It needs at least
    /// two levels, because SnapAssist divides by the count less one.
    /// </summary>
    private static readonly IReadOnlyList<Term> _assistLevelStrings = Terms.AssistLevels;
    /// <summary>
    /// Kept as a Term and turned into text each time ShowVersion runs, so the caption follows a
    /// change of language. The text is a format string that receives the version number.
    /// </summary>
    private readonly Term _versionNumberString = Terms.SettingsVersion;
    /// <summary>
    /// Handed to each scheme button that ControlSchemeTabSelected makes; the group stays while the
    /// buttons are destroyed and replaced at every change of mode.
    /// </summary>
    private readonly ToggleGroup _controlSchemeGroup = new();

    private Animator _animator = null!;
    private Label _versionNumberText = null!;
    private TabButton[] _tabButtons = [];
    private Node[] _tabs = [];
    private StringSelector _languageList = null!;
    private Toggle _musicToggle = null!;
    private Toggle _soundEffectsToggle = null!;
    private TabButton _steeringWheelControlSchemeTabButton = null!;
    private TabButton _tiltToSteeringControlSchemeTabButton = null!;
    private TabButton _touchToSteerControlSchemeTabButton = null!;
    private Node _controlSchemeParent = null!;
    private Node _sensitivitySliderArea = null!;
    private Slider _sensitivitySlider = null!;
    private Node _horizonTiltArea = null!;
    private Toggle _horizonTiltToggle = null!;
    private Slider _steeringAssistSlider = null!;
    private Slider _brakingAssistSlider = null!;
    private Label _steeringAssistStatusText = null!;
    private Label _brakingAssistStatusText = null!;
    private TabButton[] _helpTopicButtons = [];
    private ScrollView[] _helpPages = [];

    protected override IHasNode Build()
    {
        // The order here gives the tab indexes their meaning: ControlsTab is 0, AssistsTab 1 and
        // HelpTab 3. A tab inserted before Help would shift it to 4 and make callers open the
        // wrong page.
        _tabButtons =
        [
            Kit.Tab(Terms.SettingsControls, Icon.Named("GamepadVariant")),
            Kit.Tab(Terms.SettingsAssists, Icon.Named("CarBrakeAlert")),
            Kit.Tab(Terms.SettingsSoundAndLanguage, Icon.Named("VolumeHigh")),
            Kit.Tab(Terms.SettingsHelp, Icon.Named("HelpCircle")),
        ];
        // Same order as the buttons above, because ShowTab uses one index for both arrays.
        _tabs = [ControlsPage(), AssistsPage(), SoundAndLanguagePage(), HelpPage()];

        var window = Kit.Dialog(
                Terms.SettingsTitle,
                Hide,
                Kit.Row(_tabButtons).Gap(Theme.Step),
                Kit.Divider(),
                Kit.Stack(_tabs).Height(PageHeight),
                _versionNumberText = Kit.Caption().Aligned(1f)
            )
            .Width(WindowWidth);
        // The about panel is created along with the window, so that ShowAboutWindow finds the
        // instance it requires.
        return Kit.Screen(CanvasOrder.PopUp, Kit.PopUp(out _animator, window), new AboutAppUI());
    }

    /// <summary>
    /// The row for the schemes starts empty and is filled by ControlSchemeTabSelected.
    /// ShowControlArea then decides, by steering mode, whether the sensitivity row and the horizon
    /// switch are visible.
    /// </summary>
    private Node ControlsPage()
    {
        _steeringWheelControlSchemeTabButton = Kit.Tab(Terms.SteeringWheel, Icon.Named("Steering"));
        _tiltToSteeringControlSchemeTabButton = Kit.Tab(Terms.SettingsTiltToSteer, Icon.Named("PhoneRotateLandscape"));
        _touchToSteerControlSchemeTabButton = Kit.Tab(Terms.SettingsTouchToSteer, Icon.Named("GestureTap"));
        return Page(
            Kit.Row(
                _steeringWheelControlSchemeTabButton,
                _tiltToSteeringControlSchemeTabButton,
                _touchToSteerControlSchemeTabButton
            ),
            _controlSchemeParent = Kit.Row().Named("ControlSchemes"),
            _sensitivitySliderArea = Kit.Row(
                Kit.Strong(Terms.Sensitivity).Width(LabelWidth),
                (_sensitivitySlider = Kit.Slider(ControlSensitivityChanged)).Grow()
            ),
            _horizonTiltArea = (_horizonTiltToggle = Kit.Switch(Terms.HorizonTilt, HorizonTiltToggled)).Node
        );
    }

    /// <summary>
    /// The status labels start without text; OnCreated calls both change handlers with the stored
    /// strengths, which snaps the sliders and fills in the words.
    /// </summary>
    private Node AssistsPage() =>
        Page(
            Kit.Text(Terms.AssistsDetail).Colored(Theme.Muted),
            AssistRow(
                Terms.SteeringAssist,
                _steeringAssistSlider = AssistSlider(SteeringAssistSliderValueChanged),
                _steeringAssistStatusText = Kit.Strong()
            ),
            AssistRow(
                Terms.BrakingAssist,
                _brakingAssistSlider = AssistSlider(BrakingAssistSliderValueChanged),
                _brakingAssistStatusText = Kit.Strong()
            )
        );

    /// <summary>
    /// The drum gets its languages in Show, and the switches are read from the audio manager there,
    /// so each opening picks up changes made elsewhere.
    /// </summary>
    private Node SoundAndLanguagePage() =>
        Page(
            Kit.Row(
                    Kit.Column(
                            Kit.Strong(Terms.SettingsLanguage),
                            Kit.Drums(_languageList = new StringSelector().Grow()).Grow()
                        )
                        .Width(LanguageWidth),
                    Kit.Column(
                            _musicToggle = Kit.Switch(Terms.Music, MusicToggled).Named("Music"),
                            _soundEffectsToggle = Kit.Switch(Terms.SoundEffects, SoundEffectsToggled)
                                .Named("SoundEffects")
                        )
                        .Grow()
                )
                .Gap(Theme.Edge)
                .Grow()
        );

    // The topics down the left, and the chosen one's page beside them; the support page comes last.
    private Node HelpPage()
    {
        // Buttons and pages both come from this one list with support added last, so with five
        // topics support has index 5 in both arrays.
        var topics = Terms.HelpTopics;
        _helpTopicButtons =
        [
            .. topics.Select(topic => Kit.Tab(topic.Title, Icon.Named(topic.Icon), 0f).Named("Help " + topic.Name)),
            Kit.Tab(Terms.HelpSupport, Icon.Named("Lifebuoy"), 0f).Named("Help Support"),
        ];
        _helpPages = [.. topics.Select(HelpTopicPage), Kit.Scroll(SupportPage()).Named("Help page Support")];
        return Page(
            Kit.Row(Kit.Column(_helpTopicButtons).Gap(0f).Width(TopicWidth), Kit.Stack(_helpPages).Grow())
                .Gap(Theme.Edge)
                .Grow()
        );
    }

    private static ScrollView HelpTopicPage(HelpTopic topic) =>
        Kit.Scroll(Kit.Column(topic.Entries.Select(HelpEntryRow)).Gap(Theme.Edge).Padding(new Insets(Right: Theme.Gap)))
            .Named("Help page " + topic.Name);

    private static Node HelpEntryRow(HelpEntry entry) =>
        Kit.Row(
                Kit.Picture(Icon.Named(entry.Icon), HelpIconSize, Theme.Accent).Align(Anchor.Top),
                Kit.Column(Kit.Strong(entry.Heading), Kit.Text(entry.Body).Colored(Theme.Muted)).Gap(Theme.Tight).Grow()
            )
            .Gap(Theme.Gap);

    private Node SupportPage() =>
        Kit.Column(
                Kit.Text(Terms.HelpDetail).Colored(Theme.Muted),
                Kit.Grid(
                    SupportButtonWidth,
                    Theme.ControlHeight,
                    Kit.Button(Terms.TermsOfService, ShowTermsOfService, Icon.Named("FileDocument")),
                    Kit.Button(Terms.PrivacyPolicy, ShowPrivacyPolicy, Icon.Named("ShieldAccount")),
                    Kit.Button(Terms.Community, ShowCommunity, Icon.Named("Forum")),
                    Kit.Button(Terms.ContactSupport, ContactSupport, Icon.Named("Email")),
                    Kit.Button(Terms.SendLogs, SendNetworkErrorLog, Icon.Named("Bug")),
                    Kit.Button(Terms.About, ShowAboutWindow, Icon.Named("Information"))
                )
            )
            .Gap(Theme.Gap)
            .Padding(new Insets(Right: Theme.Gap));

    private static Node Page(params IEnumerable<IHasNode?> children) =>
        Kit.Column(children).Gap(Theme.Gap).Align(Anchor.Fill).Padding(new Insets(Top: Theme.Gap));

    /// <summary>
    /// The name and the status have fixed widths, so the slider between them keeps its length when
    /// the status word changes.
    /// </summary>
    private static Node AssistRow(Term name, Slider slider, Label status) =>
        Kit.Row(Kit.Strong(name).Width(LabelWidth), slider.Grow(), status.Aligned(1f).Width(StatusWidth));

    /// <summary>
    /// Passes the same level count that SnapAssist works from: three levels give the values 0, 0.5
    /// and 1.
    /// </summary>
    private static Slider AssistSlider(Action<float> onChanged) => Kit.Slider(onChanged, _assistLevelStrings.Count);
}
