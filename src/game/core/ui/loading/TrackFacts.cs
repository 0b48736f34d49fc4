using Vantor.Game.Track;

namespace Vantor.Game.Core.UI;

/// <summary>What a track is, in a few words for the loading screen: its type, name, roads, theme, laps and racers.</summary>
public sealed class TrackFacts : Component
{
    private Label _type = null!;
    private Label _name = null!;
    private Label _typeDetail = null!;
    private Label _theme = null!;
    private Label _laps = null!;
    private Label _racers = null!;

    public void Show(string name, TrackType type, string? theme, EventType race, int laps, int racers)
    {
        _name.Text = RichText.Literal(name);
        _type.Text = new Term($"TrackTypes/{type}").ToString().ToUpperInvariant();
        _typeDetail.Text = new Term($"Editor New {type} Detail");
        _theme.Text = theme is null ? "" : new Term($"Theme {theme}");
        _theme.Node.Parent!.SetActive(theme is not null);
        _laps.Text = Terms.Laps.ForCount(laps);

        // A time trial is a duel with a ghost, which says more than a count of two.
        var isTimeTrial = race == EventType.TimeTrial;
        _racers.Text = isTimeTrial ? Terms.TimeTrialMode : Terms.Racers.ForCount(racers);
    }

    protected override IHasNode Build() =>
        Kit.Column(
                _type = Kit.Caption().Colored(Theme.Accent),
                _name = Kit.Display().Shadowed().Lines(2),
                _typeDetail = Kit.Text().Colored(Theme.Muted).Lines(2),
                Kit.Row(
                        Fact("TrackFacts.Theme", Icon.Named("Terrain"), _theme = Kit.Strong()),
                        Fact("TrackFacts.Laps", Icon.Named("FlagCheckered"), _laps = Kit.Strong()),
                        Fact("TrackFacts.Racers", Icon.Named("CarMultiple"), _racers = Kit.Strong())
                    )
                    .Gap(Theme.Step)
            )
            .Gap(Theme.Step)
            .Justify(1f);

    private static Panel Fact(string name, Sprite icon, Label value) =>
        Kit.Chip(Kit.Picture(icon, 18f, Theme.Accent), value.Lines(1)).Named(name);
}
