/*
 * Each update writes the clocks of the race's ghosts into one caption, so a later ghost in the
 * list overwrites an earlier one; with no race or no ghost, the last text stays.
 */
namespace Vantor.Game.Racing.Recordings;

/// <summary>A developer's readout of the clocks of the race's last ghost.</summary>
public sealed class GhostDebugUI : Component
{
    private readonly Label _text = Kit.Caption();

    protected override IHasNode Build() => _text;

    protected override void Update()
    {
        foreach (var car in RaceController.Instance?.Vehicles ?? [])
        {
            if (car.Node.Get<VehicleGhost>() is { } ghost)
            {
                _text.Text =
                    $"RT: {ghost.LastRaceTime} FT: {ghost.LastFrame.RaceTime} "
                    + $"VT: {car.RaceState.RaceTime} Finished: {car.RaceState.HasFinished}";
            }
        }
    }
}
