/*
 * Draws one race's rank offsets from the config in its constructor and then looks them up by rank,
 * so the values stay fixed for the race.
 */
namespace Vantor.Game.Racing.AI;

/// <summary>One race's own, randomised rank offsets. Rank 0 is the best-placed AI car.</summary>
public sealed class AIAbilities
{
    private readonly int _aiCount;
    private readonly float[] _rankOffsets;

    /// <param name="numberOfVehicles">With the player's.</param>
    public AIAbilities(int numberOfVehicles)
    {
        var (config, random) = (AIAbilityConfig.Instance, App.Current.Random);
        // One scale shared by all offsets: an amount of 0.2 gives 0.8 to 1.2. Each offset then
        // gets its own variation on top.
        var scale = 1f + random.Range(-1f, 1f) * config.RankOffsetsRandomScaleAmount;
        _aiCount = numberOfVehicles - 1;
        _rankOffsets =
        [
            .. config.RankOffsets.Select(offset =>
                scale * offset * (1f + random.Range(-1f, 1f) * config.RankOffsetRandomVariationAmount)
            ),
        ];
    }

    /// <summary>
    /// The table is read backwards: with 6 vehicles there are 5 AI cars, so rank 0 reads index 4
    /// and rank 4 reads index 0. Rank must lie between 0 and _aiCount - 1, and the table needs an
    /// entry for each AI car.
    /// </summary>
    public float GetDistanceOffsetForRank(int rank) => _rankOffsets[_aiCount - 1 - rank];

    public float GetMaxRankOffset() => GetDistanceOffsetForRank(0);
}
