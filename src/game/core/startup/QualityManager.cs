using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Holds the device's quality score, and picks the normal or the low look for races and for the garage by it.</summary>
public sealed class QualityManager : SingletonBehaviour<QualityManager>
{
    public const string ScoreKey = "Quenmoor/BenchmarkResult";

    /// <summary>The lowest score that gets the normal look.</summary>
    public const float NormalScore = 30f;

    private const float LowEndScore = 15f;
    private const int LowEndMegabytes = 1024;

    public bool HasRunBenchmark { get; private set; }
    public float BenchmarkScore { get; private set; }

    /// <summary>The mode last applied, to a race or to the garage, was a low one.</summary>
    public bool IsInRaceLowQualityModeActive { get; private set; }

    /// <summary>Also true while there is no score yet.</summary>
    public bool IsLowQualityModeActive => BenchmarkScore < NormalScore;

    /// <summary>There is a score, and it is low.</summary>
    public bool HasLowScore => HasRunBenchmark && IsLowQualityModeActive;

    public static bool IsDefinitelyLowEndDevice()
    {
        if (App.Current.Host.Device.MemoryMegabytes > LowEndMegabytes)
            return false;

        Log.Info("Device has under 1GB of RAM, failing benchmark with a score of 15");
        return true;
    }

    public void ActivateInRaceQualityMode(bool alwaysUseHigh) =>
        Activate("Race", IsLowQualityModeActive && !alwaysUseHigh);

    public void ActiveInGarageQualityMode() => Activate("Garage", IsLowQualityModeActive);

    public void SetBenchmarkScore(float value)
    {
        (BenchmarkScore, HasRunBenchmark) = (value, true);
        App.Current.Preferences.Set(ScoreKey, value);
    }

    /// <summary>The device test runs again at the next start; until then the score stays in effect.</summary>
    public void ResetBenchmark()
    {
        HasRunBenchmark = false;
        App.Current.Preferences.Delete(ScoreKey);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HasRunBenchmark = App.Current.Preferences.Has(ScoreKey);
        BenchmarkScore = App.Current.Preferences.GetFloat(ScoreKey);
        Log.Info($"Quality manager started: benchmark result: {BenchmarkScore}");
        RegisterCommands();

        if (IsDefinitelyLowEndDevice())
            (BenchmarkScore, HasRunBenchmark) = (LowEndScore, true);
    }

    private void Activate(string place, bool isLow)
    {
        Log.Info($"Using {(isLow ? "low" : "high")} quality {place.ToLowerInvariant()} settings");
        RenderWorld.Current.Quality = QualityLevel.Named($"{place} - {(isLow ? "Low" : "Normal")}");
        IsInRaceLowQualityModeActive = isLow;
    }

    private void RegisterCommands()
    {
        var console = App.Current.Console;
        console.Register(nameof(SetBenchmarkScore), SetBenchmarkScore, this);
        console.Register(nameof(ResetBenchmark), ResetBenchmark, this);
        console.RegisterValue(
            "RenderRateEnabled",
            () => RenderRate()?.Enabled ?? false,
            on => RenderRate()?.Enabled = on,
            this
        );
        console.RegisterValue(
            "TargetFrameRate",
            () => RenderRate()?.TargetFrameRate ?? -1,
            rate => RenderRate()?.TargetFrameRate = rate,
            this
        );
        console.Register("Downsampling", () => RenderRate()?.CurrentDownsampling ?? -1, this);

        static RenderRateManager? RenderRate() => App.Current.Scenes.FindAll<RenderRateManager>().FirstOrDefault();
    }
}
