using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>
/// A number pad for the digits printed under a toy's bar code, for when the camera cannot read it. The keyboard's
/// digits, Backspace and Enter work it too. The digits show grouped as they are printed.
/// </summary>
public sealed partial class BarcodeEntryUI : SingletonBehaviour<BarcodeEntryUI>
{
    public const int MaxDigits = 13;

    private string _barcodeText = "";
    private string _defaultText = "";
    private Action<string>? _onBarcodeEntered;
    private Action? _onCancelled;

    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    /// <summary>The digits typed so far, without the dashes.</summary>
    public string Digits => _barcodeText;

    /// <summary>
    /// 1 to 7 digits read as the first and the rest; 8 or more as the first, the next six and the rest, as under an
    /// EAN-13 bar code. Nothing typed shows the placeholder.
    /// </summary>
    public static string FormatText(string digits, string placeholder)
    {
        var text = digits.Length switch
        {
            >= 8 => $"{digits[0]}-{digits[1..7]}-{digits[7..]}",
            >= 2 => $"{digits[0]}-{digits[1..]}",
            _ => digits,
        };
        return text.Length == 0 ? placeholder : text;
    }

    public void Show(Action<string>? onBarcodeEntered, Action? onCancelled)
    {
        (_onBarcodeEntered, _onCancelled) = (onBarcodeEntered, onCancelled);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _barcodeText = "";
        Format();
        BackButtonUI.Instance?.PushBackButtonAction(nameof(BarcodeEntryUI), CloseButton, BackButtonUI.SpriteType.Back);
    }

    public void Hide()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        _animator.SetBool(Animator.Visible, false);
    }

    public void AddNumberToText(int digit)
    {
        if (_barcodeText.Length >= MaxDigits)
            return;

        _barcodeText += digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Format();
    }

    public void DeleteMostRecentNum()
    {
        if (_barcodeText.Length == 0)
            return;

        _barcodeText = _barcodeText[..^1];
        Format();
    }

    /// <summary>Any number of digits is passed on, none too: the backend judges the code.</summary>
    public void OnPressEnter()
    {
        var entered = _onBarcodeEntered;
        var digits = _barcodeText;
        Hide();
        entered?.Invoke(digits);
    }

    public void CloseButton()
    {
        Hide();
        _onCancelled?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _defaultText = _inputText.Text.ToString();
        foreach (var key in _numberButton)
            key.Setup(AddNumberToText);
        Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsShowing)
            return;

        var input = App.Current.Input;
        for (var digit = 0; digit <= 9; digit++)
            if (input.WasPressed(Key.Digit0 + digit))
                AddNumberToText(digit);
        if (input.WasPressed(Key.Backspace) || input.WasPressed(Key.Delete))
            DeleteMostRecentNum();
    }

    private void Format() => _inputText.Text = FormatText(_barcodeText, _defaultText);
}
