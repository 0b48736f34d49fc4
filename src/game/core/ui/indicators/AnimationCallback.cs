namespace Vantor.Game.Core.UI;

/// <summary>Lets logic wait for a moment in an animation that it knows nothing else about.</summary>
public sealed class AnimationCallback : Component
{
    private Action? _callback;
    private bool _delayOneFrame;

    public void SetAnimationCallback(Action? callback, bool delayOneFrame) =>
        (_callback, _delayOneFrame) = (callback, delayOneFrame);

    /// <summary>For the animation to call. The callback runs once.</summary>
    public void ActivateCallback()
    {
        if (_callback is not { } callback)
            return;

        _callback = null;
        if (_delayOneFrame)
            After(Wait.NextFrame, callback);
        else
            callback();
    }

    public void DestroyObject() => Node.Destroy();
}
