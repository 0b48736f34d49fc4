namespace Vantor.Game.Garage;

/// <summary>Something in the 3D view that a tap can choose. Its collider is on the pickable layer.</summary>
public interface IPickable
{
    void OnPicked();
}
