/*
 * Turns a partly filled ring by real elapsed time in Update. StartSpinning and StopSpinning change
 * IsSpinning and the node's active state together, and OnCreated applies the initial state.
 */
namespace Vantor.Game.Core.UI;

/// <summary>Turns while the game waits for something, even when game time stands still. Stopped, it is hidden.</summary>
public sealed class Spinner(bool automaticallySpin = false) : Component
{
    private readonly Fill _image = new()
    {
        Amount = 0.3f,
        Ring = 5f,
        Color = Theme.Accent,
        Track = Theme.Hairline,
    };

    /// <summary>Degrees a second, clockwise.</summary>
    public float SpinSpeed { get; init; } = 80f;

    public bool IsSpinning { get; private set; }

    public Color Color
    {
        get => _image.Color;
        set => _image.Color = value;
    }

    public void StartSpinning()
    {
        // Only a stopped ring goes back to zero, so a repeated start does not make a turning one
        // jump.
        if (!IsSpinning)
            _image.Node.Rect.Rotation = 0f;
        IsSpinning = true;
        Node.SetActive(true);
    }

    public void StopSpinning()
    {
        IsSpinning = false;
        Node.SetActive(false);
    }

    protected override Fill Build()
    {
        Node.Size(Theme.ControlHeight);
        return _image;
    }

    protected override void OnCreated()
    {
        // The or keeps an earlier StartSpinning in force when automaticallySpin is false.
        IsSpinning |= automaticallySpin;
        Node.SetActive(IsSpinning);
    }

    /// <summary>
    /// At 80 degrees a second, a full turn takes 4.5 seconds.
    /// </summary>
    protected override void Update() =>
        _image.Node.Rect.Rotation = (_image.Node.Rect.Rotation + SpinSpeed * Time.RealDelta) % 360f;
}
