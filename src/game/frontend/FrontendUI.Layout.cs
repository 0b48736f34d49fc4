/*
 * Creates the tab screens and the rail, and connects each screen to its tab. The screens are made
 * with the object, Build hangs them in the tree, and OnStarted fills the _tabs table that
 * SetCurrentTab, HasTab and ShowTrack look into. That table must be filled before Setup runs,
 * because Setup goes straight to the race tab.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Garage.Tab;
using Vantor.Game.Remote;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

public sealed partial class FrontendUI
{
    /// <summary>
    /// The rail's entries, in an order of their own that differs from the enum's. An entry here
    /// does not give a tab a screen; that takes an entry in _tabs as well.
    /// </summary>
    private static readonly (Tab Tab, Sprite Icon, Term Name)[] RailTabs =
    [
        (Tab.Garage, Icon.Named("Garage"), Terms.TabGarage),
        (Tab.Race, Icons.Flag, Terms.TabRace),
        (Tab.TrackCreator, Icon.Named("MapMarkerPath"), Terms.TabTracks),
        (Tab.Social, Icon.Named("AccountGroup"), Terms.TabSocial),
        (Tab.RemoteControl, Icon.Named("CarConnected"), Terms.TabRemoteControl),
        (Tab.TrackEditor, Icon.Named("Hammer"), Terms.TabEditor),
    ];

    private readonly FrontendTabBarUI _frontendTabBarUI = new(RailTabs);
    private readonly RaceTabUI _raceTabUI = new();
    private readonly AccountSetupUI _accountSetupUI = new();
    private readonly TrackEditorTabUI _trackEditorTabUI = new();
    private readonly TrackCreatorTabUI _trackCreatorTabUI = new();
    private readonly SocialTabUI _socialTabUI = new();
    private readonly GarageTabUI _garageTabUI = new();
    private Animator _animator = null!;

    protected override IHasNode Build()
    {
        // One layer above the tab screens, so that the rail stays visible over whichever is shown.
        var rail = Kit.Screen(CanvasOrder.Screen + 1, _frontendTabBarUI);
        // Slides the rail in from its own width to the left. Setup fires the trigger for a
        // returning player, and OnSetupComplete does so for a new one.
        _animator = new Animator().Trigger(
            ShowTrigger,
            Theme.Slide,
            Motions.SlideFrom(_frontendTabBarUI, -FrontendTabBarUI.Width, 0f)
        );
        return new Node("Frontend UI")
            .With(_animator)
            .Containing(
                _garageTabUI,
                _raceTabUI,
                _trackCreatorTabUI,
                _socialTabUI,
                _trackEditorTabUI,
                rail,
                new EventSelectUI(),
                new FrontendTutorial(),
                new Version3WelcomeUI(),
                _accountSetupUI
            );
    }

    private void OpenAccountSetup(Action onComplete) => _accountSetupUI.Show(onComplete);

    protected override void OnStarted()
    {
        _tabs[Tab.Race] = _raceTabUI;
        _tabs[Tab.TrackEditor] = _trackEditorTabUI;
        _tabs[Tab.TrackCreator] = _trackCreatorTabUI;
        _tabs[Tab.Social] = _socialTabUI;
        _tabs[Tab.Garage] = _garageTabUI;
        // This screen is not created here and may be absent. HasTab then answers false for it, and
        // ShowNextPopup passes over its tooltip.
        if (RemoteControlTabUI.Instance is { } remote)
        {
            _tabs[Tab.RemoteControl] = remote;
            remote.ContentInset = FrontendTabBarUI.Width;
            // The remote control screen can ask for the rail to go away. Its inset changes along
            // with the rail, from the rail's width to zero, so that its content can use the freed
            // strip.
            remote.TabBarWanted += wanted =>
            {
                (wanted ? (Action)ShowTabs : HideTabs)();
                remote.ContentInset = wanted ? FrontendTabBarUI.Width : 0f;
            };
        }
    }
}
