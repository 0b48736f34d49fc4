/*
 * Shows the charge that the vehicle controller reports as a bar, a percentage and a colour. Update
 * polls it and sets the bar each time, but touches the label only when the rounded figure changes.
 */
namespace Vantor.Game.Remote;

/// <summary>The car's battery: a bar that turns orange when low and red when nearly empty.</summary>
public sealed class RemoteControlBatteryLevel : Component
{
    private const float LowCharge = 0.25f;
    private const float AlmostEmptyCharge = 0.1f;
    private const float BarWidth = 96f;

    private Fill _batteryFillImage = null!;
    private Label _percent = null!;
    /// <summary>
    /// No charge rounds to -1, so the first Update writes the label even at 0%.
    /// </summary>
    private int _shownPercent = -1;

    public Color GoodColor { get; init; } = Color.White;
    public Color LowColor { get; init; } = new(1f, 0.5f, 0.25f);
    public Color AlmostEmptyColor { get; init; } = new(1f, 0f, 0f);

    public float Amount => _batteryFillImage.Amount;
    public Color CurrentColor => _batteryFillImage.Color;

    /// <summary>
    /// The lower limit has to be tested first, since a level under it is under the other as well.
    /// Both limits are exclusive: 0.05 is almost empty, 0.1 is low and 0.25 is already good.
    /// </summary>
    public Color ColorFor(float level) =>
        level < AlmostEmptyCharge ? AlmostEmptyColor
        : level < LowCharge ? LowColor
        : GoodColor;

    protected override Panel Build() =>
        Kit.Chip(
            Kit.Picture(Icon.Named("CarBattery"), Theme.IconSize, Theme.Muted),
            (_batteryFillImage = new Fill { Track = Theme.Hairline }).Size(BarWidth, Theme.Step + Theme.Tight),
            (_percent = Kit.Strong()).Width(56f)
        );

    protected override void Update()
    {
        // With no controller the battery reads as empty.
        var level = BLEVehicleController.Instance?.VehicleBatteryLevel ?? 0f;
        _batteryFillImage.Amount = level;
        _batteryFillImage.Color = ColorFor(level);

        // Only a changed figure makes a new text.
        var percent = (int)MathF.Round(level * 100f);
        if (percent == _shownPercent)
            return;

        _shownPercent = percent;
        _percent.Text = $"{percent}%";
        _percent.Color = ColorFor(level);
    }
}
