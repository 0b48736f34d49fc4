namespace Vantor.Game.Core.UI;

/// <summary>Fades the window to ink and back.</summary>
public sealed class Fader : FadingOverlay<Fader>
{
    public void FadeIn(Action? onComplete) => FadeIn(FadeTime, onComplete);

    protected override Graphic BuildPicture() => new Panel(Theme.Ink);
}
