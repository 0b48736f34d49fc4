/*
 * Puts buttons over a VehicleRecorder on the player's car. Record finds the car and the track
 * through RaceController and starts a take, Save writes it into the GhostRecordings folder under
 * the chosen medal's name, and the panel stays hidden until the ShowRecorder command.
 */
namespace Vantor.Game.Racing.Recordings;

/// <summary>A developer's panel for recording the player's car by hand. The console shows and hides it.</summary>
public sealed class VehicleRecorderUI : Component
{
    private readonly TextButton _recordButton;
    private readonly ToggleGroup _medals = new();
    private VehicleRecorder? _recorder;
    private string _medal = "gold";

    public VehicleRecorderUI() => _recordButton = Kit.Button("Record", StartRecording);

    public enum RecorderState
    {
        Idle,
        Recording,
        PlayingBack,
    }

    public RecorderState State { get; private set; }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>Stops instead, if it is recording.</summary>
    public void StartRecording()
    {
        if (State == RecorderState.Recording)
        {
            StopRecording();
        }
        else if (RaceController.Instance is { PlayerVehicle.Node: { } car, TrackObject: { } track })
        {
            // A recorder already on the car is reused, and starting it again replaces its earlier
            // take, so save first to keep that one.
            _recorder = car.Get<VehicleRecorder>() ?? car.Add<VehicleRecorder>();
            _recorder.StartRecording(track);
            (State, _recordButton.Label.Text) = (RecorderState.Recording, "Stop");
        }
    }

    public void StopRecording() => (State, _recordButton.Label.Text) = (RecorderState.Idle, "Record");

    public void SaveRecording()
    {
        // There is no recorder until a first recording has started.
        if (_recorder is null)
            return;

        var folder = Directory.CreateDirectory(App.Current.Data.PathOf("GhostRecordings"));
        // The medal alone names the file, so a second gold take goes to the same gold.bytes as the
        // first.
        var path = Path.Combine(folder.FullName, $"{_medal}.bytes");
        _recorder.Save(path);
        Log.Info($"Saved as {path}");
    }

    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.Console,
            Kit.Panel(
                    Kit.Row(Medal("gold"), Medal("silver"), Medal("bronze")),
                    Kit.Row(_recordButton, Kit.Button("Save", SaveRecording)),
                    new GhostDebugUI()
                )
                .Align(Anchor.Left, x: Theme.Edge)
        );

    protected override void OnCreated()
    {
        App.Current.Console.Register("ShowRecorder", Show, this);
        App.Current.Console.Register("HideRecorder", Hide, this);
        Hide();
    }

    private Toggle Medal(string name)
    {
        // Only a toggle that turns on sets the medal. Going from gold to silver, gold's off call
        // leaves _medal alone, so the result is silver whichever call comes first.
        var toggle = Kit.Choice(name, _medals, isOn => _medal = isOn ? name : _medal);
        toggle.IsOn = name == _medal;
        return toggle;
    }
}
