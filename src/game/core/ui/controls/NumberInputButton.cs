namespace Vantor.Game.Core.UI;

/// <summary>A key of a number pad. Like a real key, it acts on the way down.</summary>
public sealed class NumberInputButton(int input = 1) : Component, IPressHandler
{
    private Action<int>? _callback;

    public void Setup(Action<int> callback) => _callback = callback;

    public void OnPointerDown(Pointer pointer) => _callback?.Invoke(input);
}
