using Vantor.Game.Services;

namespace Vantor.Game.Remote;

/// <summary>A canned manoeuvre that takes the car over while its toggle is on. Any driving control cancels it.</summary>
public abstract class Trick : Component
{
    private Toggle? _toggle;

    public bool IsActive { get; private set; }

    /// <summary>The trick's on-off switch, whose changes drive it.</summary>
    public void Attach(Toggle toggle)
    {
        _toggle = toggle;
        toggle.Changed += OnToggled;
    }

    /// <summary>What the car is told this frame, without its speed, which the scheme gives.</summary>
    public abstract RemoteControlInputs GetRemoteControlInputs();

    public void Cancel()
    {
        if (IsActive)
            _toggle!.IsOn = false;
    }

    protected virtual void Activated() { }

    protected virtual void Deactivated() { }

    private void OnToggled(bool isOn)
    {
        if (isOn == IsActive)
            return;

        IsActive = isOn;
        if (isOn)
        {
            AnalyticsSystem.SendEvent("remote_trick_activated_" + GetType().Name);
            Activated();
        }
        else
        {
            Deactivated();
        }
    }
}
