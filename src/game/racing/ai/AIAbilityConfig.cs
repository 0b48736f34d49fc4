namespace Vantor.Game.Racing.AI;

/// <summary>How the AI field is spread out, and how keen a driver is by how it stands against its target.</summary>
public sealed class AIAbilityConfig : ScriptableObjectSingleton<AIAbilityConfig>
{
    public Curve DistanceAheadToSpeedMultiplier { get; init; } = Curve.Linear(-100f, 1.1f, 100f, 0.9f);

    /// <summary>Metres added to a car's target, from the last car's to the first's.</summary>
    public required float[] RankOffsets { get; init; }

    /// <summary>The share by which each offset varies from race to race.</summary>
    public float RankOffsetRandomVariationAmount { get; init; } = 0.5f;

    /// <summary>The share by which all of them do, together.</summary>
    public float RankOffsetsRandomScaleAmount { get; init; } = 0.5f;

    /// <param name="ability">Metres by which the car leads its target.</param>
    public float GetSpeedMultiplier(float ability) => DistanceAheadToSpeedMultiplier.Evaluate(ability);

    public float GetDistanceOffsetForRank(int rank, int numberOfVehicles) => RankOffsets[numberOfVehicles - 1 - rank];

    public float GetMaxRankOffset(int numberOfVehicles) => GetDistanceOffsetForRank(0, numberOfVehicles);
}
