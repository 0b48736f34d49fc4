using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Info;

/// <summary>A car's three stats, one row each, in the order that the catalogue lists them.</summary>
public sealed class VehicleStatsUI : Component
{
    private readonly List<VehicleStatsRow> _vehicleStatsRows = [];
    private Node _rows = null!;

    public IReadOnlyList<VehicleStatsRow> Rows => _vehicleStatsRows;

    /// <summary>A car the player does not own is shown at its first level.</summary>
    public void Setup(VehicleConfig config, ProfileVehicleData? profileVehicle)
    {
        foreach (var row in _vehicleStatsRows)
            row.Inactive().Node.Destroy();
        _vehicleStatsRows.Clear();
        foreach (var statName in config.GetStatNames())
        {
            var row = _rows.AddChild(new VehicleStatsRow());
            row.Setup(statName, config, profileVehicle?.Level ?? 1);
            _vehicleStatsRows.Add(row);
        }
    }

    public void PreviewUpgrade()
    {
        foreach (var row in _vehicleStatsRows)
            row.PreviewUpgrade();
    }

    public void ApplyUpgrade()
    {
        foreach (var row in _vehicleStatsRows)
            row.ApplyUpgrade();
    }

    protected override IHasNode Build() => _rows = Kit.Column().Gap(Theme.Gap).Named("Stats");
}
