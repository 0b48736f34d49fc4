using System.Globalization;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Garage.Info;

/// <summary>One of a car's stats: its name, its value at the car's level, and where that lies in the stat's range.</summary>
public sealed class VehicleStatsRow : Component
{
    public const string PreviewingUpgrade = "PreviewingUpgrade";

    // The gain of an upgrade, after the value.
    private const string GainColour = "#DD1E22";
    private const float CountSeconds = 1f;

    // A bar starts this far along at the bottom of its stat's range, so that a starting car's bars are never empty.
    private const float BarFloor = 0.2f;

    private Label _titleText = null!;
    private Label _valueText = null!;
    private Image _icon = null!;
    private Fill _progressBarForeground = null!;
    private Fill _upgradedBar = null!;
    private Animator _animator = null!;
    private int _baseValue;
    private int _level;
    private VehicleConfig _vehicleConfig = null!;
    private string _statName = "";

    // The gain on show while an upgrade is previewed, and the whole gain it counts up to.
    private float? _counted;
    private int _target;
    private int _shownGain = -1;

    public string StatName => _statName;
    public int BaseValue => _baseValue;
    public string ValueText => _valueText.PlainText;
    public bool IsCounting => _counted is not null;
    public float BarAmount => _progressBarForeground.Amount;
    public bool IsPreviewingUpgrade => _animator.GetBool(PreviewingUpgrade);

    public void Setup(string statName, VehicleConfig vehicleConfig, int level)
    {
        (_statName, _vehicleConfig, _level) = (statName, vehicleConfig, level);
        _baseValue = ValueAt(level);
        _counted = null;
        _animator.SetBool(PreviewingUpgrade, false, instant: true);
        UpdateUI();
    }

    /// <exception cref="InvalidOperationException">The stat has no range in the configuration.</exception>
    public void UpdateUI()
    {
        var stat = VehicleStatConfigs.Instance.GetVehicleStatConfig(_statName);
        _titleText.Text = stat.DisplayName;
        _valueText.Text = _baseValue.ToString(CultureInfo.InvariantCulture);
        _icon.Sprite = stat.Icon;
        _progressBarForeground.Amount = BarFor(GetFractionalValue(stat, _baseValue));
        _upgradedBar.Amount = _progressBarForeground.Amount;
    }

    public static float GetFractionalValue(VehicleStatConfig statConfig, float value) =>
        (value - statConfig.MinValue) / (statConfig.MaxValue - statConfig.MinValue);

    private static float BarFor(float fraction) => BarFloor + (1f - BarFloor) * Math.Clamp(fraction, 0f, 1f);

    /// <summary>Counts the next level's gain up beside the value, over a second.</summary>
    public void PreviewUpgrade()
    {
        _animator.SetBool(PreviewingUpgrade, true);
        _target = ValueAt(_level + 1) - _baseValue;
        Log.Info($"Target value for {_statName} is {_target}");
        _upgradedBar.Amount = BarFor(
            GetFractionalValue(VehicleStatConfigs.Instance.GetVehicleStatConfig(_statName), ValueAt(_level + 1))
        );
        (_counted, _shownGain) = (0f, -1);
    }

    /// <summary>Takes the row to the next level. A count still running stops, so that no gain is left beside the new value.</summary>
    public void ApplyUpgrade()
    {
        _counted = null;
        _level++;
        _baseValue = ValueAt(_level);
        UpdateUI();
    }

    protected override void Update()
    {
        if (_counted is not { } counted)
            return;

        counted += _target * Time.Delta / CountSeconds;
        var done = counted >= _target;
        if (done)
            counted = _target;
        var gain = (int)MathF.Round(counted);
        if (gain != _shownGain)
        {
            _shownGain = gain;
            _valueText.Text = string.Create(
                CultureInfo.InvariantCulture,
                $"{_baseValue} <color={GainColour}>+{gain}</color>"
            );
        }
        _counted = done ? null : counted;
    }

    protected override IHasNode Build()
    {
        _progressBarForeground = Kit.ProgressBar();
        _upgradedBar = Kit.ProgressBar().Colored(Theme.Good);
        _upgradedBar.Track = Color.Clear;
        _animator = new Animator().Flag(PreviewingUpgrade, Theme.Quick, Motions.Fade(_upgradedBar));
        return Kit.Row(
                _icon = Kit.Picture(null, Theme.IconSize, Theme.Accent),
                Kit.Column(
                        Kit.Row(_titleText = Kit.Caption().Grow(), _valueText = Kit.Strong().Aligned(1f)),
                        Kit.Stack(_upgradedBar, _progressBarForeground).Height(Theme.Step)
                    )
                    .Gap(Theme.Tight)
                    .Grow()
            )
            .Gap(Theme.Gap)
            .With(_animator)
            .Named(nameof(VehicleStatsRow));
    }

    private int ValueAt(int level) => (int)MathF.Round(_vehicleConfig.GetStatValue(_statName, level));
}
