using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;

namespace Vantor.Game.Social;

/// <summary>
/// A count that slides to its value instead of jumping: a change takes about a second, and never goes slower than a
/// few units a second. Prizes fly into it.
/// </summary>
public abstract class ProfileUIElement : Component
{
    private const float TimeToTake = 1f;
    private const float MinSpeed = 5f;

    private int _lastValue;
    private float _showingAmount;
    private float _speed;
    private int _shownValue = int.MinValue;

    protected Label ValueText { get; set; } = null!;
    protected abstract DooberParticles DoobersParticles { get; }

    /// <summary>Where prizes fly to; the figure, when there is nothing more fitting.</summary>
    public virtual Node Icon => ValueText.Node;

    public virtual int CurrentValue => 0;

    public void Setup()
    {
        _showingAmount = _lastValue = CurrentValue;
        Redraw();
    }

    /// <param name="from">Canvas position where the prize was shown.</param>
    public void ShowDoobers(int quantity, Vector2 from, Action awardAction)
    {
        UiSystem.Current.LayOut();
        var icon = Icon.Rect.OnCanvas.Center;
        DooberController.Required.SpawnDoobers(
            DoobersParticles,
            from,
            icon,
            DooberController.Up,
            DooberController.Down,
            awardAction,
            DooberController.Curvyness,
            quantity
        );
    }

    protected override void OnEnabled()
    {
        _showingAmount = _lastValue = CurrentValue;
        Redraw();
    }

    protected override void Update()
    {
        var target = CurrentValue;
        var gap = MathF.Abs(target - _showingAmount);
        if (gap < 0.01f)
            return;

        if (target != _lastValue)
            (_speed, _lastValue) = (MathF.Max(gap / TimeToTake, MinSpeed), target);
        _showingAmount = MathX.MoveTowards(_showingAmount, target, Time.Delta * _speed);
        Redraw();
    }

    private void Redraw()
    {
        var shown = (int)MathF.Round(_showingAmount, MidpointRounding.AwayFromZero);
        if (shown == _shownValue || ValueText is null)
            return;

        _shownValue = shown;
        ValueText.Text = shown.ToString("N0", App.Current.Localiser.Culture);
    }
}
