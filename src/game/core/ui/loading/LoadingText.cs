namespace Vantor.Game.Core.UI;

/// <summary>A progress text followed by dots that count up, one a second.</summary>
public sealed class LoadingText(Label textField) : Component
{
    private const int MostDots = 3;

    private string _text = "";
    private int _numberOfDots;

    /// <summary>With no text it shows the default one. The dots that end a text are left to the count.</summary>
    public void SetText(string? text)
    {
        var next = string.IsNullOrEmpty(text) ? Terms.Loading.ToString().Replace(".", "") : text.TrimEnd('.', '…');
        if (next == _text)
            return;
        _text = next;
        Redraw();
    }

    protected override Label Build() => textField;

    protected override void OnCreated() => SetText(null);

    protected override void OnEnabled() => StartRoutine(CountDots());

    private IEnumerable<Wait> CountDots()
    {
        while (true)
        {
            Redraw();
            yield return Wait.Seconds(1f);
            _numberOfDots = (_numberOfDots + 1) % (MostDots + 1);
        }
    }

    private void Redraw() => textField.Text = _text + new string('.', _numberOfDots);
}
