using Vantor.Engine.Audio;
using Vantor.Engine.Content;

namespace Vantor.Art.Sounds;

/// <summary>The buses that sounds play through.</summary>
public static class Buses
{
    public const string Effects = "bus:/Effects";
    public const string Music = "bus:/Music";
    public const string CarAudio = "bus:/Car Audio";
    public const string CarEngine = "bus:/Car Engine";
    public const string AICarEngine = "bus:/AI Car Engine";

    /// <summary>The group that every sound of a rival's car is mixed into, its engine included.</summary>
    public const string AICars = "bus:/AI Cars";
    public const string Reverb = "bus:/Reverb";
}

/// <summary>Every sound in content/sounds, by path. Nothing is sampled: each is synthesised while it plays.</summary>
public static class SoundBank
{
    public const string Tyres = "Car/Tyres";

    private const float PlayerEngineGain = 0.2f;
    private const float RivalEngineGain = 0.13f;

    /// <summary>Scores have the paths that their files give them; an engine is "Engine/&lt;name&gt;", and "Engine/&lt;name&gt;/AI" for rivals.</summary>
    public static Dictionary<string, Sound> Read(ContentFiles files)
    {
        var bank = new Dictionary<string, Sound>
        {
            [Tyres] = new(Buses.CarAudio, () => new TyreSound()) { Reverb = 0.25f },
        };

        var instruments = files.ReadJson<Dictionary<string, InstrumentLayer[]>>("sounds/instruments.json");
        foreach (var (path, score) in files.List("sounds/scores").SelectMany(files.ReadJson<Dictionary<string, Score>>))
        {
            var performance = new Lazy<Performance>(() => new Performance(score, instruments));
            bank.Add(path, new Sound(score.Bus, () => new ScorePlayer(performance.Value)) { Reverb = score.Reverb });
        }

        foreach (var (name, engine) in files.ReadJson<Dictionary<string, EngineDesign>>("sounds/engines.json"))
        {
            bank.Add(
                $"Engine/{name}",
                new Sound(Buses.CarEngine, () => new EngineSound(engine, PlayerEngineGain)) { Reverb = 0.1f }
            );
            bank.Add(
                $"Engine/{name}/AI",
                new Sound(Buses.AICarEngine, () => new EngineSound(engine, RivalEngineGain)) { NearDistance = 7f }
            );
        }
        return bank;
    }
}
