namespace Vantor.Game.Core;

/// <summary>A component that can show its workings while a developer has it selected.</summary>
public interface IDebugDrawable
{
    void DrawSelected(StatefulDebugRenderer renderer);
}

/// <summary>The console's "select NAME", which picks what draws its workings by the name of its node or its type.</summary>
public sealed class DebugSelection : Component
{
    private Component[] _selected = [];

    protected override void OnCreated() => App.Current.Console.Register("select", Select, this);

    protected override void LateUpdate()
    {
        if (_selected.Length == 0)
            return;

        using var renderer = new StatefulDebugRenderer(zTest: true);
        foreach (var component in _selected)
        {
            if (component is IDebugDrawable drawable && component.IsRunning)
                drawable.DrawSelected(renderer);
        }
    }

    private string Select(string name = "")
    {
        var drawables = App.Current.Scenes.FindAll<IDebugDrawable>().Cast<Component>();
        _selected = [.. drawables.Where(component => component.Node.Name == name || component.GetType().Name == name)];
        return $"{_selected.Length} selected";
    }
}
