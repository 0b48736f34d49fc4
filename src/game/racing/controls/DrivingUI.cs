using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Controls;

/// <summary>
/// The driving panel: the current scheme's controls, the speed dial and the minimap. Before the start and for a few
/// seconds after a change of scheme, a strip shows the scheme and the assists, and the controls show their icons.
/// </summary>
public sealed partial class DrivingUI : SingletonBehaviour<DrivingUI>
{
    /// <summary>After the cars have used up last frame's inputs.</summary>
    public const int Order = Vehicle.Order + 50;

    // Seconds that the strip and the icons show after the scheme changes.
    private const float ShowAfterChange = 5f;

    private Vehicle? _vehicle;
    private DrivingInputUI? _currentDrivingUI;
    private float _controlSchemeChangeTime = -1f;

    public override int UpdateOrder => Order;

    public DrivingInputUI? CurrentPanel => _currentDrivingUI;

    public InputButton? BrakeButton => _currentDrivingUI?.BrakeButton;

    public bool IsStripVisible => _controlsAndAssistsPreRaceUI.IsVisible;

    /// <summary>Whether a box on the canvas lies under the minimap or the speed dial.</summary>
    public bool Covers(Rect box) =>
        Hud.RaceUI.Covers(_miniMapUI.Node, box) || Hud.RaceUI.Covers(_speedometer.Node, box);

    public void Setup(Vehicle vehicle, bool showMiniMap)
    {
        Node.SetActive(true);
        _vehicle = vehicle;
        _speedometer.Setup(vehicle);
        _miniMapUI.Node.SetActive(showMiniMap);
        foreach (var panel in _drivingInputUIs)
            panel.Setup(vehicle);
        SetActiveControlScheme(GameSettings.CurrentControlScheme);
        _controlsAndAssistsPreRaceUI.Setup(vehicle.TrackTypeConfig.SupportsDrivingAssists);
        _controlSchemeChangeTime = -1f;
    }

    public void Show()
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    public void Hide() => _animator.SetBool(Animator.Visible, false);

    public void HideInstantly() => Node.SetActive(false);

    public void SetActiveControlScheme(ControlSchemeConfig scheme)
    {
        foreach (var panel in _drivingInputUIs)
        {
            var isCurrent = panel.ControlScheme == scheme;
            panel.Node.SetActive(isCurrent);
            if (isCurrent)
                _currentDrivingUI = panel;
        }
        _controlSchemeChangeTime = Time.Game;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameSettings.OnControlSchemeChanged += SetActiveControlScheme;
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        GameSettings.OnControlSchemeChanged -= SetActiveControlScheme;
        base.OnDestroyed();
    }

    protected override void Update()
    {
        var startTime = RaceController.Instance?.TimeOfRaceStart ?? float.MaxValue;
        var visible = Time.Game - _controlSchemeChangeTime < ShowAfterChange || Time.Game < startTime;
        _currentDrivingUI?.OverrideIconVisibility(!TutorialSteps.HasSeen(TutorialSteps.Steering) || visible);
        _controlsAndAssistsPreRaceUI.SetVisibility(visible);
    }
}
