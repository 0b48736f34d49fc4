/*
 * Shows a message with up to three buttons and runs the callback of the one that is pressed. The
 * overloads of Show that take a name lead to the longest one, which looks up the box's
 * configuration, stores the callbacks and calls Present. The overload for backend texts calls
 * Present without a configuration. A press goes through Answer, which hides the box, clears the
 * stored callback and then runs it.
 */
namespace Vantor.Game.Core.UI;

/// <summary>The one panel for messages and questions. A new box replaces the one that is showing, whose callbacks never run.</summary>
public sealed partial class MessageBoxUI : SingletonBehaviour<MessageBoxUI>
{
    /// <summary>
    /// Stands in for a callback that the caller left out. Unlike null it passes the secondary
    /// button check in the longest Show, and the button then just closes the box.
    /// </summary>
    private static readonly Action Nothing = () => { };

    private Action? _primaryButtonCallback;
    private Action? _secondaryButtonCallback;
    private Action? _onTertiaryButtonCallback;

    /// <summary>
    /// Turns false as soon as a button is pressed, before its callback runs.
    /// </summary>
    public bool IsVisible => _animator.GetBool(Animator.Visible);

    public void Show(string messageBoxName) => Show(messageBoxName, Nothing, Nothing, Nothing);

    public void Show(string messageBoxName, Action? onPrimaryButtonPressed, params object?[] bodyArgs) =>
        Show(messageBoxName, onPrimaryButtonPressed, Nothing, Nothing, bodyArgs);

    public void Show(
        string messageBoxName,
        Action? onPrimaryButtonPressed,
        Action? onSecondaryButtonPressed,
        params object?[] bodyArgs
    ) => Show(messageBoxName, onPrimaryButtonPressed, onSecondaryButtonPressed, Nothing, bodyArgs);

    public void Show(
        string messageBoxName,
        Action? onPrimaryButtonPressed,
        Action? onSecondaryButtonPressed,
        Action? onTertiaryButtonPressed,
        params object?[] bodyArgs
    )
    {
        // An unknown name throws here. This lookup and the check below come before any field is
        // set, so either failure leaves the showing box and its callbacks as they were.
        var box = MessageBoxConfigs.Instance.GetConfig(messageBoxName);
        // A null callback for the primary or tertiary button is accepted, and that button only
        // closes the box.
        if (box.HasSecondaryButton && onSecondaryButtonPressed is null)
        {
            throw new InvalidOperationException(
                $"Message box {messageBoxName} has a secondary button but no callback was specified for it."
            );
        }

        _primaryButtonCallback = onPrimaryButtonPressed;
        _secondaryButtonCallback = onSecondaryButtonPressed;
        _onTertiaryButtonCallback = onTertiaryButtonPressed;
        Present(box.TitleText, box.GetBodyText(bodyArgs), box);
    }

    /// <summary>Shows texts that the backend sent by language code, with a single button.</summary>
    public void Show(
        IReadOnlyDictionary<string, string>? title,
        IReadOnlyDictionary<string, string>? body,
        Action? onPrimaryButtonPressed
    )
    {
        _primaryButtonCallback = onPrimaryButtonPressed;
        Present(
            LocalizationUtils.GetLocalizedStringFromDictionary(title),
            LocalizationUtils.GetLocalizedStringFromDictionary(body),
            null
        );
    }

    public void PrimaryButtonPressed() => Answer(ref _primaryButtonCallback);

    public void SecondaryButtonPressed() => Answer(ref _secondaryButtonCallback);

    public void TertiaryButtonPressed() => Answer(ref _onTertiaryButtonCallback);

    /// <summary>
    /// Null buttons mean a single Ok: both patterns below are false for null, so the other two
    /// buttons are hidden.
    /// </summary>
    private void Present(string title, string body, MessageBoxConfigs.MessageBoxConfig? buttons)
    {
        _titleText.Text = title;
        _messageText.Text = body;
        _primaryButton.Label.Text = buttons?.PrimaryButtonText ?? Terms.Ok.ToString();
        _secondaryButton.Label.Text = buttons?.SecondaryButtonText;
        _tertiaryButton.Label.Text = buttons?.TertiaryButtonText;
        _secondaryButton.Node.SetActive(buttons is { HasSecondaryButton: true });
        _tertiaryButton.Node.SetActive(buttons is { HasTertiaryButton: true });
        _animator.SetBool(Animator.Visible, true);
        AudioManager.Instance?.PlayPopUpSound();
    }

    // The callback is forgotten first, because it may show the next box.
    private void Answer(ref Action? stored)
    {
        // This has to come before the callback. If the callback calls Show, Visible is set to true
        // last and the new box stays up.
        _animator.SetBool(Animator.Visible, false);
        var callback = stored;
        stored = null;
        callback?.Invoke();
    }
}
