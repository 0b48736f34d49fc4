namespace Vantor.Engine.Vehicles;

/// <summary>Tells the wheels of a game's cars what they stand on. Without one, all ground is ordinary.</summary>
public sealed class GroundMaterialManager(params GroundMaterial[] materials) : Component
{
    public static GroundMaterialManager? Instance => App.Current.Get<Slot>().Live;

    public GroundMaterial? MaterialOf(int layer)
    {
        foreach (var material in materials)
        {
            if (material.Layer == layer)
                return material;
        }
        return null;
    }

    protected override void OnEnabled() => App.Current.Get<Slot>().Live = this;

    protected override void OnDisabled()
    {
        if (Instance == this)
            App.Current.Get<Slot>().Live = null;
    }

    private sealed class Slot
    {
        public GroundMaterialManager? Live { get; set; }
    }
}
