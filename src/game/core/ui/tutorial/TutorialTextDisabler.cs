using Vantor.Engine.Physics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Core.UI;

/// <summary>
/// A volume on a track that shows or hides a tutorial text once, when the player's own car first passes through it.
/// Other cars, and anything that is not a car, pass unnoticed.
/// </summary>
public sealed class TutorialTextDisabler(Animator text, bool show) : Component, ITriggerListener
{
    private bool _alreadyTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (_alreadyTriggered || other.Node.GetInParents<Vehicle>() is not { IsHumanPlayer: true })
            return;

        text.SetBool(Animator.Visible, show);
        _alreadyTriggered = true;
    }
}
