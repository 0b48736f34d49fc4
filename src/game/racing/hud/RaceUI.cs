using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>The race's figures: place and lap at the top left, clear of the pause button, and the race time above the road.</summary>
public sealed partial class RaceUI : Component
{
    // Game seconds between two looks at the rankings.
    private const float PositionInterval = 0.2f;

    private Vehicle? _humanVehicle;
    private int _lastLapCount = -1;
    private float _nextPositionTime;

    /// <summary>The player's place as it reads, such as "6/6"; empty while it is not up.</summary>
    public string ShownPosition => _positionArea.IsActiveSelf ? _positionText.PlainText : "";

    public void Setup(Vehicle humanVehicle)
    {
        Node.SetActive(true);
        (_humanVehicle, _lastLapCount, _nextPositionTime) = (humanVehicle, -1, 0f);
        ShowLap(1);
        // Not the place of the last race while the first look at this one's rankings is to come.
        _positionArea.SetActive(false);
        Update();
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Whether a box on the canvas lies under the place, the lap or the race time.</summary>
    public bool Covers(Rect box) => Covers(_positionArea, box) || Covers(_lapArea, box) || Covers(_raceTimeArea, box);

    internal static bool Covers(Node area, Rect box) => area.IsActive && area.Rect.OnCanvas.Overlaps(box);

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        var race = RaceController.Instance;
        if (race is null || _humanVehicle is not { IsDestroyed: false } car)
            return;

        if (Time.Game >= _nextPositionTime && race.RaceRankings is { } rankings)
        {
            _nextPositionTime = Time.Game + PositionInterval;
            _positionArea.SetActive(true);
            ShowFraction(_positionText, rankings.GetRank(car), race.NumberOfRacers);
        }

        var lap = Math.Min(car.RaceState.CurrentLap, race.NumberOfLaps);
        if (lap != _lastLapCount)
            ShowLap(_lastLapCount = lap);
        ShowTime(_raceTimeText, MathF.Max(0f, car.RaceState.RaceTime));
    }

    private void ShowLap(int lap) =>
        ShowFraction(_lapText, Math.Max(lap, 1), RaceController.Instance?.NumberOfLaps ?? 1);

    private static void ShowFraction(Readout readout, int part, int whole)
    {
        Span<char> text = stackalloc char[16];
        part.TryFormat(text, out var length);
        text[length++] = '/';
        whole.TryFormat(text[length..], out var more);
        readout.Show(text[..(length + more)]);
    }

    /// <summary>As minutes, seconds and milliseconds: 1:05.250.</summary>
    public static void ShowTime(Readout readout, float seconds)
    {
        var milliseconds = (int)(seconds * 1000f);
        Span<char> text = stackalloc char[16];
        (milliseconds / 60000).TryFormat(text, out var length);
        text[length++] = ':';
        (milliseconds / 1000 % 60).TryFormat(text[length..], out var more, "00");
        length += more;
        text[length++] = '.';
        (milliseconds % 1000).TryFormat(text[length..], out more, "000");
        readout.Show(text[..(length + more)]);
    }
}
