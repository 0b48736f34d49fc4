namespace Vantor.Engine.Animation;

/// <summary>
/// Maps named flags, integers and triggers to motions, so that a screen's logic names states and its layout decides
/// how they look. It runs on real time, and resets when its node is deactivated unless told to keep its state.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The flag by which screens and pop-ups show themselves.</summary>
    public const string Visible = "Visible";

    private readonly Dictionary<string, Parameter> _parameters = [];
    private readonly Dictionary<string, Clip> _clips = [];
    private Clip? _playing;
    private float _elapsed;

    public bool KeepsState { get; set; }
    public bool UsesGameTime { get; init; }

    /// <summary>
    /// A flag that eases a motion toward 1 while it is set and back to 0 while it is not. What it
    /// <paramref name="shows"/> takes input only while the flag is set, and is inactive once the motion is back at 0.
    /// </summary>
    public Animator Flag(string name, float seconds, Motion? motion, IHasNode? shows = null, bool initially = false) =>
        Define(name, new Parameter(seconds, motion?.Eased(Ease.Out), shows?.Node, initially ? 1 : 0));

    /// <summary>A trigger that plays a motion once, at an even pace, in place of any trigger that is still playing.</summary>
    public Animator Trigger(string name, float seconds, Motion motion, Action? onEnd = null)
    {
        _clips[name] = new Clip(seconds, motion, onEnd);
        return this;
    }

    /// <summary>A parameter that no motion follows; the motions of others may read it.</summary>
    public Animator Value(string name) => Define(name, new Parameter(0f, null, null, 0));

    public bool GetBool(string name) => GetInteger(name) != 0;

    public int GetInteger(string name) => _parameters[name].Target;

    public void SetBool(string name, bool value, bool instant = false) => SetInteger(name, value ? 1 : 0, instant);

    public void SetInteger(string name, int value, bool instant = false)
    {
        var parameter = _parameters[name];
        if (parameter.Target == value && !instant)
            return;

        parameter.Target = value;
        if (instant)
            parameter.Amount = value;
        parameter.Apply();
    }

    public void SetTrigger(string name)
    {
        (_playing, _elapsed) = (_clips[name], 0f);
        _playing.Motion(0f);
    }

    protected override void OnEnabled()
    {
        // A screen that shows its own node activates it first and sets the flag after: leave it the chance.
        foreach (var parameter in _parameters.Values)
            parameter.Apply(mayDeactivate: parameter.Shows != Node);
    }

    protected override void Update()
    {
        var seconds = UsesGameTime ? Time.Delta : Time.RealDelta;
        foreach (var parameter in _parameters.Values)
            parameter.Advance(seconds);
        if (_playing is { } clip)
            Advance(clip, seconds);
    }

    protected override void OnDisabled()
    {
        if (KeepsState || Node.IsActive)
            return;

        _playing = null;
        foreach (var parameter in _parameters.Values)
            parameter.Amount = parameter.Target = parameter.Initial;
    }

    private Animator Define(string name, Parameter parameter)
    {
        _parameters[name] = parameter;
        return this;
    }

    private void Advance(Clip clip, float seconds)
    {
        _elapsed += seconds;
        clip.Motion(MathX.InverseLerp(0f, clip.Seconds, _elapsed));
        if (_elapsed < clip.Seconds)
            return;

        _playing = null;
        clip.OnEnd?.Invoke();
    }

    private sealed record Clip(float Seconds, Motion Motion, Action? OnEnd);

    private sealed record Parameter(float Seconds, Motion? Motion, Node? Shows, int Initial)
    {
        public int Target { get; set; } = Initial;
        public float Amount { get; set; } = Initial;

        public void Advance(float seconds)
        {
            if (Amount == Target)
                return;

            Amount = Seconds > 0f ? MathX.MoveTowards(Amount, Target, seconds / Seconds) : Target;
            Apply();
        }

        public void Apply(bool mayDeactivate = true)
        {
            Motion?.Invoke(Amount);
            Shows?.Rect.TakesInput = Target != 0;
            var isShown = Target != 0 || Amount > 0f;
            if (isShown || mayDeactivate)
                Shows?.SetActive(isShown);
        }
    }
}
