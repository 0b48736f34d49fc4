/*
 * Shows the current scheme and assist levels in a strip that fades in and out. DrivingUI calls
 * Setup once per vehicle, then SetVisibility each frame, which only sets a target alpha; Update
 * moves the real alpha toward it and switches the node off at the end. While enabled, the strip
 * also refreshes its texts when the assists change.
 */
namespace Vantor.Game.Racing.Controls;

/// <summary>A strip over the controls before the start: the current scheme and, where the track offers them, the assists.</summary>
public sealed class ControlsAndAssistsPreRaceUI : Component
{
    private const float FadeRate = 3f;

    private Image _controlImage = null!;
    private Label _schemeText = null!;
    private Label _steeringAssistLevelText = null!;
    private Label _throttleAssistLevelText = null!;
    private Node _assists = null!;
    private Node _strip = null!;
    private float _alpha;
    private float _targetAlpha;

    /// <summary>
    /// Turns false as soon as hiding is asked for, while the strip may still be fading out.
    /// </summary>
    public bool IsVisible => Node.IsActiveSelf && _targetAlpha > 0f;

    public void Setup(bool drivingAssistsEnabled)
    {
        _assists.SetActive(drivingAssistsEnabled);
        Refresh();
    }

    public void SetVisibility(bool visible)
    {
        _targetAlpha = visible ? 1f : 0f;
        // Update does the fading, so the node is woken here to fade in; when hiding, it stays
        // active until Update has finished.
        if (visible)
            Node.SetActive(true);
    }

    /// <summary>The level's text for a strength from 0 to 1.</summary>
    public static Term AssistLevel(float strength) =>
        Terms.AssistLevels[MathX.RoundToInt(strength * (Terms.AssistLevels.Count - 1))];

    protected override IHasNode Build()
    {
        _strip = Kit.Chip(
            _controlImage = Kit.Picture(null, Theme.IconSize, Theme.Accent),
            _schemeText = Kit.Strong(),
            _assists = Kit.Row(
                Kit.Caption(Terms.SteeringAssist),
                _steeringAssistLevelText = Kit.Strong(),
                Kit.Caption(Terms.BrakingAssist),
                _throttleAssistLevelText = Kit.Strong()
            )
        ).Node;
        return _strip;
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void OnEnabled()
    {
        // Changes made while the strip was inactive raised no refresh here, so it catches up
        // before subscribing.
        Refresh();
        GameSettings.OnDrivingAssistsChanged += Refresh;
    }

    protected override void OnDisabled() => GameSettings.OnDrivingAssistsChanged -= Refresh;

    // Real time, so that it fades behind the pause menu too.
    protected override void Update()
    {
        _alpha = MathX.Lerp(_alpha, _targetAlpha, Time.RealDelta * FadeRate);
        _strip.Rect.Alpha = _alpha;
        // The lerp only approaches zero, so a small threshold ends the fade; testing the target as
        // well keeps a strip that is just starting to appear from being switched off.
        if (_alpha < 0.01f && _targetAlpha < 0.01f)
            Node.SetActive(false);
    }

    private void Refresh()
    {
        var scheme = GameSettings.CurrentControlScheme;
        (_controlImage.Sprite, _schemeText.Text) = (scheme.Image, scheme.Description);
        // The strength picks the nearest level: with three levels, 0.5 * 2 gives index 1.
        _steeringAssistLevelText.Text = AssistLevel(GameSettings.SteeringAssistStrength);
        _throttleAssistLevelText.Text = AssistLevel(GameSettings.BrakingAssistStrength);
    }
}
