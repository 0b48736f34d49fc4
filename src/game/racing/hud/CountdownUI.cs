namespace Vantor.Game.Racing.Hud;

/// <summary>The big numbers before the start, and after the pause menu: 3, 2, 1 and the go word, each shrinking over its second.</summary>
public sealed class CountdownUI : Component
{
    private const float SmallestScale = 0.75f;

    // The figures fill the middle half of the label's width; "GO!" a little more, which the name tags forgive.
    private const float CoveredShare = 0.5f;

    private Label _numberText = null!;
    private int _previousTimeTillRaceStart = int.MinValue;
    private float _timeOfRaceStart = float.MaxValue;
    private bool _useRealTime;

    public string Shown => _numberText.Node.IsActiveSelf ? _numberText.PlainText : "";

    /// <summary>Whether a figure is up and a point of the canvas lies under it, so that what is there can give way.</summary>
    public bool Covers(Vector2 canvasPoint)
    {
        if (!Node.IsActive || !_numberText.Node.IsActiveSelf)
            return false;
        var box = _numberText.Node.Rect.OnCanvas;
        return MathF.Abs(canvasPoint.X - box.Center.X) < box.Width * CoveredShare / 2f
            && MathF.Abs(canvasPoint.Y - box.Center.Y) < box.Height / 2f;
    }

    /// <param name="useRealTime">Counts on real time, as a resume does while the game is still frozen.</param>
    public void Setup(float timeOfRaceStart, bool useRealTime)
    {
        (_timeOfRaceStart, _useRealTime, _previousTimeTillRaceStart) = (timeOfRaceStart, useRealTime, int.MinValue);
        Node.SetActive(true);
        Update();
    }

    protected override IHasNode Build()
    {
        _numberText = new Label(default, Theme.HugeFont) { HasShadow = true, Color = Theme.Text }
            .Centered()
            .Size(480f, 200f)
            .Align(Anchor.Center, y: -120f)
            .Untouchable();
        _numberText.Node.SetActive(false);
        return Kit.Screen(CanvasOrder.PopUp + 10, _numberText);
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        var remaining = _timeOfRaceStart - (_useRealTime ? Time.Real : Time.Game);
        var number = (int)MathF.Ceiling(remaining);
        // It stands above every pop-up, so it gives way to the pause menu rather than cover its title.
        if (remaining is <= -1f or >= 4f || PauseUI.Instance is { IsShowing: true })
        {
            _numberText.Node.SetActive(false);
            return;
        }

        _numberText.Node.SetActive(true);
        if (number != _previousTimeTillRaceStart)
        {
            _numberText.Text = number == 0 ? Terms.Go : Numbers.Of(number);
            _numberText.Color = number == 0 ? Theme.Action : Theme.Text;
        }
        var scale = MathX.Lerp(1f, SmallestScale, MathX.Clamp01(number - remaining));
        _numberText.Node.Rect.Scale = new Vector2(scale);
        _previousTimeTillRaceStart = number;
    }

    // The four figures that a countdown shows, made once.
    private static class Numbers
    {
        private static readonly string[] Texts = ["0", "1", "2", "3", "4"];

        public static string Of(int number) => Texts[Math.Clamp(number, 0, Texts.Length - 1)];
    }
}
