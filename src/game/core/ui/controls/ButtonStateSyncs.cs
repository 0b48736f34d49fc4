namespace Vantor.Game.Core.UI;

/// <summary>Makes part of a button follow whether it can be pressed. One that starts enabled is left as it was built.</summary>
public abstract class ButtonStateSync : Component
{
    private Button _button = null!;
    private bool _interactable = true;

    protected override void OnCreated() =>
        _button = Node.GetInParents<Button>() ?? throw new InvalidOperationException($"{this} is not in a button.");

    protected override void Update()
    {
        if (_button.Interactable == _interactable)
            return;

        Show(_button.Interactable);
        _interactable = _button.Interactable;
    }

    protected abstract void Show(bool interactable);

    /// <summary>The button's own colours are those of its plate; a part that lies on the plate brings others.</summary>
    protected Color ColorFor(bool interactable, ControlColors? colors) =>
        (colors ?? _button.Colors)[interactable ? ControlState.Normal : ControlState.Disabled];
}

public sealed class ButtonTextStateSync(ControlColors? colors = null) : ButtonStateSync
{
    protected override void Show(bool interactable)
    {
        var text = Node.Require<Label>();
        text.Color = ColorFor(interactable, colors);
        Log.Info($"_interactable : {!interactable} _text.color: {text.Color}");
    }
}

public sealed class ButtonImageStateSync(ControlColors? colors = null) : ButtonStateSync
{
    protected override void Show(bool interactable) => Node.Require<Image>().Color = ColorFor(interactable, colors);
}

public sealed class ButtonAnimatorStateSync : ButtonStateSync
{
    public const string Flag = "Enabled";

    protected override void Show(bool interactable) => Node.Require<Animator>().SetBool(Flag, interactable);
}
