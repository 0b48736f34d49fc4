namespace Vantor.Game.Core;

/// <summary>The device test of a first run. It takes no chances, and gives every device the same low score.</summary>
public sealed class Benchmark : SingletonBehaviour<Benchmark>
{
    private const float Score = 20f;

    public void RunBenchmark(Action callback)
    {
        Node.SetActive(false);
        QualityManager.Required.SetBenchmarkScore(Score);
        callback();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        if (!Node.IsWithin(App.Current.Scenes.Persistent))
            Node.SetParent(App.Current.Scenes.Persistent);
    }
}
