using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The pointer over the player's car when the race is seen from afar, in the player's own room.</summary>
public static class HumanIndicator
{
    public static MeshRenderer Build() =>
        new MeshRenderer(Shapes.Cone(1f, 1.8f), new Material { Color = Theme.Action, Glow = 0.6f })
        {
            CastsShadow = false,
        }
            .Named(nameof(HumanIndicator))
            .With(new HumanPlayerWorldSpaceIndicator())
            .At(Vector3.Up * 4f, Quaternion.Euler(180f, 0f, 0f));
}
