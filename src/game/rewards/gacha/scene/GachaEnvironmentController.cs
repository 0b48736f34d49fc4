using Vantor.Engine.Cameras;
using Vantor.Game.Garage;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// The crate scene on the garage's floor: an intro that drops the crate in, an open sequence that bursts it, and the
/// two kinds of crate, the normal one and the loyalty club's. The crate stays in place between openings and is only
/// made again when the kind changes.
/// </summary>
public sealed class GachaEnvironmentController : SingletonBehaviour<GachaEnvironmentController>
{
    public enum CrateType
    {
        Normal,
        Club,
    }

    /// <summary>The track of both sequences that is bound to the crate.</summary>
    public const string CrateTrackName = "Crate";

    /// <summary>The track of both sequences that takes over the main camera.</summary>
    public const string CameraTrackName = "Camera";

    // The callbacks run this early, so that what follows starts on a moving picture.
    private const float EndEarly = 0.1f;

    private const string ClubFolder = "RacingClub";

    // Metres above the crate's foot that the camera aims at.
    private const float CrateLookHeight = 0.45f;

    private readonly SequencePlayer _introTimeline;
    private readonly SequencePlayer _openTimeline;
    private readonly Func<Node> _normalCratePrefab;
    private readonly Node _crateParent;
    private readonly VirtualCamera _crateIntroCamera;
    private readonly Node _scene;

    private Node? _crateInstance;
    private CrateType _currentCrateType;
    private SequencePlayer? _waitingFor;
    private Action? _onComplete;

    public GachaEnvironmentController(
        SequencePlayer introTimeline,
        SequencePlayer openTimeline,
        Func<Node> normalCratePrefab,
        Node crateParent,
        VirtualCamera crateIntroCamera,
        Node scene
    )
    {
        (_introTimeline, _openTimeline, _normalCratePrefab) = (introTimeline, openTimeline, normalCratePrefab);
        (_crateParent, _crateIntroCamera, _scene) = (crateParent, crateIntroCamera, scene);
    }

    public Node? CrateInstance => _crateInstance;
    public CrateType CurrentCrateType => _currentCrateType;
    public bool IsShowing => _scene.IsActiveSelf;

    /// <summary>Shows the scene with a crate of that kind and drops it in.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Neither kind of crate.</exception>
    public void PlayIntro(CrateType crateType, Action onComplete)
    {
        if (VirtualCameraHandle.Instance is { } handle)
        {
            SequenceUtils.BindSequenceTrackToObject(_introTimeline, CameraTrackName, handle.Brain);
            SequenceUtils.BindSequenceTrackToObject(_openTimeline, CameraTrackName, handle.Brain);
        }
        SwitchCrate(crateType);
        _scene.SetActive(true);
        GarageEnvironmentController.Instance?.EnvironmentFocused();
        _openTimeline.Stop();
        Play(
            _introTimeline,
            () =>
            {
                Crate?.WaitToBeOpened();
                onComplete();
            }
        );
    }

    /// <summary>Bursts the crate open.</summary>
    public void PlayOpen(Action onComplete)
    {
        _introTimeline.Pause();
        Play(_openTimeline, onComplete);
    }

    /// <summary>Rewinds both sequences and hides the scene; the crate stays for the next opening.</summary>
    public void Disable()
    {
        GarageEnvironmentController.Instance?.EnvironmentUnfocused();
        (_waitingFor, _onComplete) = (null, null);
        _introTimeline.Stop();
        _openTimeline.Stop();
        _openTimeline.Time = 0f;
        _openTimeline.Evaluate();
        Crate?.Rest();
        _scene.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _scene.SetActive(false);
    }

    protected override void Update()
    {
        if (_waitingFor is { } player && player.Time >= player.Duration - EndEarly)
        {
            var onComplete = _onComplete;
            (_waitingFor, _onComplete) = (null, null);
            onComplete?.Invoke();
        }
    }

    private GachaCrate? Crate => _crateInstance?.Get<GachaCrate>();

    private void Play(SequencePlayer player, Action onComplete)
    {
        (_waitingFor, _onComplete) = (player, onComplete);
        player.Play();
    }

    private void SwitchCrate(CrateType crateType)
    {
        if (_crateInstance is not null && _currentCrateType == crateType)
            return;

        var template = crateType switch
        {
            CrateType.Club => ClubCrate(),
            CrateType.Normal => _normalCratePrefab,
            _ => throw new ArgumentOutOfRangeException(nameof(crateType), crateType, "There is no such crate."),
        };
        _crateInstance?.Destroy();
        _crateInstance = _crateParent.AddChild(template());
        _currentCrateType = crateType;

        var crate = _crateInstance.Get<GachaCrate>()!;
        SequenceUtils.BindSequenceTrackToObject(_introTimeline, CrateTrackName, crate);
        SequenceUtils.BindSequenceTrackToObject(_openTimeline, CrateTrackName, crate);
        _crateIntroCamera.LookAt = crate.Focus;
        _crateIntroCamera.LookOffset = Vector3.Up * CrateLookHeight;
    }

    // The folder's name comes from the backend, so it only picks among the crates built into the game.
    private static Func<Node> ClubCrate()
    {
        var folder = BackendServices.Instance?.Profile.RacingClub?.AssetsFolder ?? "";
        return GachaCrates.Named($"{ClubFolder}/{folder}/Crate");
    }
}
