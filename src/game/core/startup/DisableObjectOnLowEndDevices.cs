namespace Vantor.Game.Core;

/// <summary>Switches a decorative object off on a device with a low quality score.</summary>
public sealed class DisableObjectOnLowEndDevices : Component
{
    protected override void OnStarted()
    {
        if (QualityManager.Required.HasLowScore)
            Node.SetActive(false);
    }
}
