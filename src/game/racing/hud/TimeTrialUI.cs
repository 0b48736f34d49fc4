/*
 * Shows the race time of one vehicle while a time trial runs. The node starts inactive; Setup
 * stores the vehicle and switches it on, and Update then rewrites the readout.
 */
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

/// <summary>The running time of a time trial, under the race's own figures.</summary>
public sealed partial class TimeTrialUI : Component
{
    private Vehicle? _humanVehicle;

    public bool IsShowing => Node.IsActiveSelf;

    public string Shown => _lapTimeText.PlainText;

    public void Setup(Vehicle humanVehicle)
    {
        _humanVehicle = humanVehicle;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        if (_humanVehicle is { IsDestroyed: false, IsSetUp: true } car)
        {
            var seconds = MathF.Max(0f, car.RaceState.RaceTime);
            // A negative race time shows as zero. The text is formatted into a stack buffer, which
            // avoids a new string at each update.
            _lapTimeText.Show(TimeUtils.FormatRaceTime(seconds, stackalloc char[TimeUtils.RaceTimeLength]));
        }
    }
}
