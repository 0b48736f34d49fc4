namespace Vantor.Game.Core.UI;

/// <summary>Keeps its node drawn behind its siblings, whatever is added among them.</summary>
public sealed class MoveToBack : Component
{
    protected override void Update() => Node.SiblingIndex = 0;
}
