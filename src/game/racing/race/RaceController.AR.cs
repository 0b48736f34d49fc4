using Vantor.Game.Garage;
using Vantor.Game.Rewards;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Game.Racing;

// A race on the table of the player's room: the track is put in place first, and the cars only once it stands.
public sealed partial class RaceController
{
    private readonly RacingARSetupUI _racingARSetupUI = new();
    private ARRaceRoom? _arRoom;
    private bool _isLoadingVehicles;

    public bool IsARRace => CurrentRaceMode == GameController.RaceMode.AR;
    public RacingARSetupUI RacingARSetupUI => _racingARSetupUI;

    /// <summary>The room of a race in the room; none before the first.</summary>
    public ARRaceRoom? ARRoom => _arRoom;

    /// <summary>The track has been placed and the cars are still on their way onto it.</summary>
    public bool IsLoadingVehicles => _isLoadingVehicles;

    /// <summary>Keeps the track where it stands in the room and puts the race's cars on it.</summary>
    public async Task PlaceTrack()
    {
        if (_arRoom is not { } room || room.Manager.IsObjectLockedInPosition)
            return;

        room.Manager.IsObjectLockedInPosition = true;
        await LoadRoomVehicles(room);
    }

    // The track follows the aim until it is placed; a restart finds it placed and puts the cars back on it.
    private async Task SetUpARRace(RestartType restartType)
    {
        var room = _arRoom ??= Node.AddChild(new ARRaceRoom());
        var config = _config;
        _racingARSetupUI.SetUp(
            room.Manager,
            config.ARInitialScale,
            config.ARScaleStep,
            () => StartRaceOnTable(restartType),
            CancelARRace
        );
        if (restartType == RestartType.NotRestarting)
        {
            // The theme's colour grade and weather belong to the island, not to the player's room.
            TrackEnvironment.Instance?.DisableThemeSettings();
            room.Begin(Track.TrackBounds, ShowTrack);
            ShowTrack(false);
            room.Manager.StartPlacingObject(room.TrackAnchor, config.ARInitialScale);
            LoadingScreen.Instance?.Hide();
            _racingARSetupUI.Show(restarting: false);
            return;
        }

        room.IsViewing = true;
        await LoadRoomVehicles(room);
        LoadingScreen.Instance?.Hide();
        _racingARSetupUI.Show(restarting: true);
    }

    private async Task LoadRoomVehicles(ARRaceRoom room)
    {
        _isLoadingVehicles = true;
        try
        {
            await LoadVehicles();
        }
        finally
        {
            _isLoadingVehicles = false;
        }
        room.Followed = PlayerVehicle?.Node;
    }

    private void StartRaceOnTable(RestartType restartType)
    {
        CollectLoadingGarbage();
        StartRace(restartType);
        RaceRankings = new RaceRankings(_vehicles);
    }

    // Also told when the scene goes, after the track may have gone before it.
    private void ShowTrack(bool shown)
    {
        if (TrackLayout.Instance is { IsDestroyed: false } layout)
            layout.Node.SetActive(shown);
        if (TrackObject is { IsDestroyed: false } track)
            track.SetActive(shown);
    }

    // Back from the placing: the track goes with the room, and the race is left as if quit.
    private void CancelARRace()
    {
        EndARRace();
        QuitRace();
    }

    private void EndARRace()
    {
        if (_arRoom is not { } room || !room.Manager.Node.IsActiveSelf)
            return;
        room.End();
        if (_racingARSetupUI.IsShowing)
            _racingARSetupUI.Hide();
    }

    // The results are shown on their own stage, and the room comes back for the next race.
    private void UpdateARRoom()
    {
        if (_arRoom is { } room && IsARRace && room.Manager.Node.IsActiveSelf)
            room.IsViewing = RaceFinishedEnvironmentController.Instance is not { Node.IsActiveSelf: true };
    }
}
