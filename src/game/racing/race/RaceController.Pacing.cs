using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing;

// Where each AI driver should be: on the pace of a target race time, pulled toward the player, spread by rank.
public sealed partial class RaceController
{
    // Metres that every AI target stays behind the spread of the field.
    private const float FieldSetBack = 5f;

    // The AI is pulled toward a point this far behind the player, but no further back than this share of its pace.
    private const float RubberBandBehindPlayer = 10f;
    private const float SlowestPaceShare = 0.8f;

    // Seconds of target race time below which the set-up's own is not used.
    private const float UnsetTargetTime = 0.1f;

    /// <summary>Seconds in which the AI drivers should finish.</summary>
    public float GetTargetRaceTime()
    {
        var setup = _raceSetupConfig!.RaceSetupData;
        if (setup.AiTargetTime > UnsetTargetTime)
            return setup.AiTargetTime;

        // The session's rival sets the pace by its own time; otherwise the player's pace, a little varied. A rival
        // without a time would ask for a race over in no time at all.
        var player = PlayerVehicle!;
        var candidate = _opponent is { Time: > UnsetTargetTime } opponent
            ? opponent.Time
            : player.RaceState.ProjectedRaceTime + _randomRaceDifficulty;
        var brisk =
            RaceLength / (player.MaxSpeed * Track.TrackTypeConfig.FractionOfVehicleMaxSpeedToUseForDefaultAiRaceTime);

        // Not a number before the player has moved, which would otherwise win the comparison.
        return float.IsNaN(candidate) ? brisk : MathF.Min(candidate, brisk);
    }

    private void UpdateAITargets()
    {
        if (PlayerVehicle is not { } player || _aiAbilities is null || RaceRankings is null)
            return;

        var setup = _raceSetupConfig!.RaceSetupData;
        var now = Time.Game;
        var paced = (now - TimeOfRaceStart) / GetTargetRaceTime() * RaceLength;
        var weight =
            _config.RubberBandingStrengthCurve.Evaluate(player.RaceState.NormalizedProgression)
            * setup.HumanRubberBandingStrength;
        var pulled = MathF.Max(player.RaceState.ProgressionDistance - RubberBandBehindPlayer, SlowestPaceShare * paced);
        var target = setup.AiDifficultyModifier + MathX.Lerp(paced, pulled, weight);
        var spread = _config.AiProgressionCurve.Evaluate(target / RaceLength) * _aiAbilities.GetMaxRankOffset();

        var rank = 0;
        foreach (var car in RaceRankings.RankedVehicles)
        {
            if (car.IsHumanPlayer || car.IsGhost)
                continue;

            var noise = Noise.Perlin(_randomRaceDifficulty + now * _config.AiNoiseTargetSpeed, 10f * rank + 10f);
            car.VehicleAI.TargetProgressionDistance =
                target
                + _aiAbilities.GetDistanceOffsetForRank(rank)
                - (spread + FieldSetBack)
                + (noise - 0.5f) * 2f * _config.AiNoiseTargetAmplitude;
            rank++;
        }
    }
}
