using Vantor.Engine.Content;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>A family of vehicles, one model line in several paints or versions, that races and ranks together.</summary>
public sealed class VehicleRestrictionGroupConfig
{
    /// <summary>The group of every vehicle that the server does not list.</summary>
    public const string DefaultGroupName = "QNM";

    /// <summary>The key that server records, events and leaderboards use.</summary>
    public required string InternalName { get; init; }

    public ContentRef ImageReference { get; init; }
    public required string GroupName { get; init; }
    public string? GroupSubName { get; init; }

    /// <summary>Filled from the server's records after sign-in; absent until then.</summary>
    public IReadOnlyList<VehicleConfig>? VehiclesInGroup { get; private set; }

    /// <summary>Replaces the members by the catalogue's vehicles of these identifiers, in this order.</summary>
    public void UpdateVehiclesInGroup(IEnumerable<string> identifiers, VehicleConfigs catalogue)
    {
        var members = new List<VehicleConfig>();
        foreach (var identifier in identifiers)
        {
            if (catalogue.GetVehicleConfig(identifier) is { } vehicle)
                members.Add(vehicle);
        }
        VehiclesInGroup = members;
    }

    /// <summary>The name in bold, and the sub-name on a line of its own in the highlight colour.</summary>
    public string GetFormattedStringWithNewLines() =>
        GroupSubName is null
            ? $"<b>{GroupName}</b>"
            : $"<b>{GroupName}</b>\n<color=#F4CD24><b>{GroupSubName}</b></color>";

    public override string ToString() => GroupSubName is null ? GroupName : $"{GroupName} {GroupSubName}";
}
