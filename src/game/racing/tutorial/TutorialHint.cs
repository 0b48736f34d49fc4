namespace Vantor.Game.Racing;

/// <summary>The bubble in which the race tutorial gives a hint.</summary>
public static class TutorialHint
{
    public static Panel Build(Sprite icon, out Label text) =>
        Kit.Chip(Kit.Picture(icon, 32f, Theme.Accent), text = Kit.Title().Lines(2))
            .Padding((Theme.Edge, Theme.Gap))
            .Untouchable();
}
