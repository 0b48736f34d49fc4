using Vantor.Engine.Graphics;

namespace Vantor.Desktop;

/// <summary>The game's own device test always finds a slow phone, so a desktop stores a score for itself.</summary>
public static class StoredQuality
{
    private const string ScoreKey = "Quenmoor/BenchmarkResult";
    private const float NormalScore = 60f;

    /// <summary>Stores the choice, if there is one, and draws at the stored quality until a scene picks its own level.</summary>
    public static void Apply(App app, QualityChoice? choice)
    {
        if (choice == QualityChoice.Normal)
            app.Preferences.Set(ScoreKey, NormalScore);
        else if (choice == QualityChoice.Low)
            app.Preferences.Delete(ScoreKey);
        app.Preferences.Save();

        var isNormal = app.Preferences.GetFloat(ScoreKey) >= NormalScore;
        app.Get<RenderWorld>().Quality = QualityLevel.Named(isNormal ? "Race - Normal" : "Race - Low");
    }
}
