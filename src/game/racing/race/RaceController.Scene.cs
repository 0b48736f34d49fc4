/*
 * Creates the lasting parts of the race scene and hangs them under one node, "Race". The parts are
 * made with the controller and reused by every race: entering sets them up again, while a restart
 * only hides or resets them and destroys the cars. The cars that are not ghosts stand outside this
 * tree, under a "Vehicles" node beside it.
 */
using Vantor.Game.Racing.Cameras;
using Vantor.Game.Racing.Controls;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Social;

namespace Vantor.Game.Racing;

// What the race scene holds beside the controller: cameras, the intro, the HUD, the menus and the tutorial.
public sealed partial class RaceController
{
    /// <summary>
    /// EnterRaceMode switches both of these cameras off; StartRace then switches on only the node
    /// of VehicleCamera.
    /// </summary>
    private readonly VehicleCamera _arcadeVehicleCamera = new(VehicleHandlingTypeConfig.VehicleCameraType.Arcade);
    private readonly VehicleCamera _motorsportVehicleCamera = new(
        VehicleHandlingTypeConfig.VehicleCameraType.Motorsport
    );
    private readonly TrackIntroCamera _trackIntroCamera = new();
    private readonly IntroSequences _introSequences = new();
    private readonly IntroCameraUI _introCameraUI = new();
    private readonly DrivingUI _drivingUI = new();
    private readonly RaceUI _raceUI = new();
    /// <summary>
    /// Counts in game time before the start but in real time after a pause, when Time.Scale is
    /// still 0 and game time would stand still.
    /// </summary>
    private readonly CountdownUI _countdownUI = new();
    private readonly PauseUI _pauseUI = new();
    private readonly MiniMap _miniMap = new();
    private readonly OffScreenVehicleIndicatorUI _offScreenIndicator = new();
    /// <summary>
    /// The start hangs on this: StartRaceCountdown is handed to its TriggerNextStep, not called
    /// directly.
    /// </summary>
    private readonly InGameTutorial _inGameTutorial = new();
    private readonly TimeTrialPreRaceUI _timeTrialPreRaceUI = new();
    private readonly TimeTrialUI _timeTrialUI = new();
    private readonly ProfileUI _profileUI = new();
    private readonly NametagCrowd _nametags = new();

    public DrivingUI DrivingUI => _drivingUI;
    public RaceUI RaceUI => _raceUI;
    public CountdownUI CountdownUI => _countdownUI;
    public OffScreenVehicleIndicatorUI OffScreenIndicator => _offScreenIndicator;
    public PauseUI PauseUI => _pauseUI;
    public IntroCameraUI IntroCameraUI => _introCameraUI;
    public IntroSequences IntroSequences => _introSequences;
    public TimeTrialPreRaceUI TimeTrialPreRaceUI => _timeTrialPreRaceUI;
    public TimeTrialUI TimeTrialUI => _timeTrialUI;
    public NametagCrowd Nametags => _nametags;

    /// <summary>
    /// A new part must be listed here as well as created, since a field alone does not put it in
    /// the scene.
    /// </summary>
    protected override IHasNode Build() =>
        new Node("Race").Containing(
            _arcadeVehicleCamera,
            _motorsportVehicleCamera,
            _trackIntroCamera,
            _introSequences,
            _miniMap,
            _nametags,
            _raceUI,
            _timeTrialUI,
            _drivingUI,
            _countdownUI,
            _introCameraUI,
            _timeTrialPreRaceUI,
            _offScreenIndicator,
            _pauseUI,
            _profileUI,
            _inGameTutorial,
            new InGameTutorialUI(),
            _racingARSetupUI
        );
}
