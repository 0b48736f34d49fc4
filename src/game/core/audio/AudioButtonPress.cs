namespace Vantor.Game.Core;

/// <summary>Makes its node click audibly, unless the control on it is switched off or disabled.</summary>
public sealed class AudioButtonPress : Component, IClickHandler
{
    /// <summary>One of <see cref="Sounds"/>, in place of the usual click.</summary>
    public string? CustomSound { get; set; }

    public void OnPointerClick(Pointer pointer)
    {
        Log.Info("Button clicked");
        if (Node.Get<Control>() is not { } control || control is { Enabled: true, Interactable: true })
            AudioManager.Instance?.PlayButtonPressSound(CustomSound);
    }
}
