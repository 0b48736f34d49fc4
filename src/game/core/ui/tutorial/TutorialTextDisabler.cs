using Vantor.Engine.Physics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Core.UI;

/// <summary>On a trigger volume: shows or hides a text the first time that the player's car passes.</summary>
public sealed class TutorialTextDisabler(Animator text, bool show) : Component, ITriggerListener
{
    private bool _alreadyTriggered;

    public void OnTriggerEnter(Collider other)
    {
        if (_alreadyTriggered || other.Node.GetInParents<Vehicle>() is not { IsHumanPlayer: true })
            return;

        _alreadyTriggered = true;
        text.SetBool(Animator.Visible, show);
    }
}
