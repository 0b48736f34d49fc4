namespace Vantor.Engine.Audio;

/// <summary>Where the mix is heard from while it is enabled: the latest one enabled wins; with none, the main camera.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnabled() => Mixer.Current.AddListener(this);

    protected override void OnDisabled() => Mixer.Current.RemoveListener(this);
}
