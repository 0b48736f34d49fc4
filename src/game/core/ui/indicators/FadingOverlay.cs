/*
 * Fades a full-window picture by tweening its node's alpha, and switches the node off once a fade
 * out ends. Both directions go through FadeTo, which keeps the current routine in _fade so that a
 * new fade replaces the running one. A subclass supplies the picture.
 */
namespace Vantor.Game.Core.UI;

/// <summary>A picture over the whole window that fades in and out, and is inactive while it is out.</summary>
public abstract class FadingOverlay<T> : SingletonBehaviour<T>
    where T : FadingOverlay<T>
{
    protected const float FadeTime = 0.3f;

    private Routine? _fade;

    public void FadeInThenOut(Action? midFadeAction) =>
        FadeIn(
            FadeTime,
            () =>
            {
                midFadeAction?.Invoke();
                FadeOut(null);
            }
        );

    public void FadeIn(float time, Action? onComplete) => FadeTo(1f, time, onComplete);

    public void FadeOut(Action? onComplete) =>
        FadeTo(
            0f,
            FadeTime,
            () =>
            {
                // Deactivated before the callback, so that a callback which starts a new fade in
                // is not switched off afterwards.
                Node.SetActive(false);
                onComplete?.Invoke();
            }
        );

    protected abstract Graphic BuildPicture();

    protected sealed override Graphic Build()
    {
        Node.With(new Canvas(CanvasOrder.Transition)).Faded(0f);
        return BuildPicture();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    private void FadeTo(float alpha, float time, Action? onComplete)
    {
        Node.SetActive(true);
        // Two running tweens would both write the same alpha.
        _fade?.Stop();
        _fade = this.Tween(time, Motions.Fade(this, Node.Rect.Alpha, alpha), onComplete, Ease.Linear);
    }
}
