/*
 * Shows the state of the pretend engine that RemoteControlAudio runs, and hides the dial while
 * there is none. Update polls the audio: the ring is set each time, while the gear and the name
 * are rewritten only when they differ from the last ones shown.
 */
namespace Vantor.Game.Remote;

/// <summary>A rev counter for the pretend engine: its revs round the ring and its gear in the middle.</summary>
public sealed class EngineDial(RemoteControlAudio audio) : Component
{
    private const float Side = 132f;

    private Node _dial = null!;
    private Fill _revs = null!;
    private Label _gear = null!;
    private Label _engineName = null!;
    private int _shownGear;
    /// <summary>
    /// Null at first, so the first engine to appear differs from it and gets its name written.
    /// </summary>
    private RemoteControlAudioConfig? _shownEngine;

    protected override Node Build() =>
        _dial = Kit.Column(
                Kit.Stack(
                        (_revs = Kit.ProgressRing(Side)).Colored(Theme.Action),
                        Kit.Column(_gear = Kit.Display().Centered(), Kit.Caption(Terms.RemoteGear).Centered())
                            .Gap(0f)
                            .Justify(0.5f)
                    )
                    .Size(Side),
                _engineName = Kit.Caption().Centered().Lines(2).Width(Side + 2f * Theme.Edge)
            )
            .Gap(Theme.Step)
            .Untouchable();

    protected override void Update()
    {
        var engine = audio.Engine;
        _dial.SetActive(engine is not null);
        if (engine is null)
            return;

        // The ring takes a share of the engine's top revs: 3000 of 6000 fills half of it.
        _revs.Amount = engine.SmoothedRpm / engine.Config.MaxRPM;
        if (engine.Gear != _shownGear)
            _gear.Text = $"{_shownGear = engine.Gear}";
        // Compares configs, not names, and remembers the new one in the same step that writes its
        // text.
        if (engine.Config != _shownEngine)
            _engineName.Text = (_shownEngine = engine.Config).FormattedFullName;
    }
}
