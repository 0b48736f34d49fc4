namespace Vantor.Game.Core.UI;

/// <summary>Keeps its object the first of its siblings, so that it is drawn behind whatever is added beside it.</summary>
public sealed class MoveToBack : Component
{
    protected override void Update() => Node.SiblingIndex = 0;
}
