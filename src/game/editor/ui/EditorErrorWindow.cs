/*
 * Holds one flag per reason and shows the text of the highest-numbered flag that is set.
 * TrackEditorUI reports the flags from its own Update; SetMessageVisibility acts only when one
 * changes, picks the winner and passes it to SetCurrentMessage. That sets the text and calls Show,
 * or calls Hide for None. Show only fixes a start time, from which Update works out the alpha.
 */
namespace Vantor.Game.Editor.UI;

/// <summary>The strip that says why the piece at hand cannot go down: the weightiest of three reasons, after a short delay.</summary>
public sealed class EditorErrorWindow : Component
{
    private const float Delay = 0.25f;
    private const float FadeRate = 2f;

    private readonly bool[] _shouldShowMessages = new bool[3];
    private Label _text = null!;
    private float _timeToShow = float.MaxValue;

    /// <summary>
    /// The values index the flag array and rank the reasons. None lies outside the array, so it
    /// must not be passed to SetMessageVisibility.
    /// </summary>
    public enum Message
    {
        None = -1,
        BuildAreaLimitReached,
        TrackPieceLocked,
        OutOfPieces,
    }

    public bool Visible { get; private set; }
    public Message CurrentMessage { get; private set; } = Message.None;

    public void SetMessageVisibility(Message message, bool visible)
    {
        if (_shouldShowMessages[(int)message] == visible)
            return;

        _shouldShowMessages[(int)message] = visible;
        var highest = Message.None;
        for (var i = _shouldShowMessages.Length - 1; i >= 0 && highest == Message.None; i--)
        {
            if (_shouldShowMessages[i])
                highest = (Message)i;
        }
        SetCurrentMessage(highest);
    }

    public void SetCurrentMessage(Message message)
    {
        CurrentMessage = message;
        if (message == Message.None)
        {
            Hide();
            return;
        }

        _text.Text = message switch
        {
            Message.BuildAreaLimitReached => Terms.EditorBuildAreaLimitReached,
            Message.TrackPieceLocked => Terms.EditorTrackPieceLocked,
            Message.OutOfPieces => Terms.EditorOutOfPieces,
            _ => throw new ArgumentOutOfRangeException(nameof(message), message, null),
        };
        Show();
    }

    public void Show()
    {
        var now = (float)Time.Game;
        // A strip already fading in or shown keeps its start time, so a new reason swaps the text
        // without a second delay.
        if (!Visible || now < _timeToShow)
            _timeToShow = now + Delay;
        Visible = true;
    }

    public void Hide()
    {
        Visible = false;
        _timeToShow = float.MaxValue;
        Node.Rect.Alpha = 0f;
    }

    protected override IHasNode? Build() =>
        Kit.Chip(Kit.Picture(Icons.Alert, Theme.IconSize, Theme.Bad), _text = Kit.Strong())
            .Align(Anchor.Bottom, 0f, -Theme.Edge);

    /// <summary>
    /// With a rate of 2 the fade takes half a second: 0.25 s past the start time gives an alpha of
    /// 0.5. Earlier times come out negative and clamp to 0.
    /// </summary>
    protected override void Update() =>
        Node.Rect.Alpha = Visible ? MathX.Clamp01(((float)Time.Game - _timeToShow) * FadeRate) : 0f;
}
