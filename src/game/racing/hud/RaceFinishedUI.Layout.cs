using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Hud;

public sealed partial class RaceFinishedUI
{
    private const float ResultsWidth = 520f;

    private Animator _animator = null!;
    private Label _title = null!;
    private Node _rows = null!;

    protected override IHasNode Build()
    {
        var results = Kit.Panel(
                Kit.Header(_title = Kit.Title()),
                _rows = Kit.Column().Gap(Theme.Tight),
                Kit.Row(
                    Kit.Button(Terms.RaceAgain, RaceAgain, RaceIcons.Restart).Grow(),
                    Kit.MainButton(Terms.Continue, Leave).Grow()
                )
            )
            .Colored(Theme.Scrim)
            .Width(ResultsWidth)
            .Align(Anchor.Right, x: -Theme.Edge);
        _animator = Node.Add(
            new Animator().Flag(
                Animator.Visible,
                Theme.Slide,
                Motions.Fade(results) + Motions.SlideFrom(results, 2f * Theme.Edge, 0f),
                shows: results
            )
        );
        return Kit.Screen(CanvasOrder.PopUp, results);
    }

    private Node Row(int place, Vehicle car, bool isPlayer)
    {
        var ink = isPlayer ? Theme.Action : Theme.Text;
        var time = Kit.Strong(TimeOf(car)).Colored(Theme.Muted);
        if (!car.RaceState.HasFinished)
            _times.Add((car, time));
        return new Panel(isPlayer ? Theme.Raised : Theme.Panel, Theme.Corner)
            .LaidOut(UiLayout.Row(Theme.Gap))
            .Padding((Theme.Gap, Theme.Step))
            .Containing(
                Kit.Title(place.ToString(System.Globalization.CultureInfo.InvariantCulture)).Colored(ink).Width(40f),
                Kit.Strong(car.PlayerName).Lines(1).Grow(),
                time
            )
            .Node.Named($"Place {place}");
    }
}
