using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// The racer name: between two and ten letters, digits or spaces, and one that the backend accepts. The backend keeps
/// the same rule for the characters, so a name refused here could not be stored either.
/// </summary>
public sealed class AccountSetupNameEntryStep : AccountSetupStep
{
    public const int MinimumLength = 2;
    public const int MaximumLength = 10;

    // Room for more than the rule allows, so that a long name meets the rule's words instead of being cut short.
    private const int FieldLength = 2 * MaximumLength;

    private TextField _nameEntryField = null!;

    protected override Sprite? Emblem => Icon.Named("CardAccountDetails");

    protected override Term Title => Terms.NameTitle;
    protected override Term Detail => Terms.NameDetail;

    public string PlayerName => _nameEntryField.Value.Trim();

    public TextField Field => _nameEntryField;

    public override void OnShow() => _nameEntryField.Focus();

    public override Promise Validate()
    {
        var done = new Promise();
        var name = PlayerName;
        if (name.Length < MinimumLength || name.Length > MaximumLength)
        {
            MessageBoxUI.Required.Show(
                MessageBoxes.PlayerNameTooShort,
                null,
                MinimumLength,
                new PluralCount(MaximumLength)
            );
            done.Reject();
            return done;
        }

        if (!IsMadeOfAllowedCharacters(name))
        {
            MessageBoxUI.Required.Show(MessageBoxes.InvalidPlayerName);
            done.Reject();
            return done;
        }

        BackendServices
            .Required.Profile.ValidatePlayerName(name)
            .Then(allowed =>
            {
                if (allowed)
                {
                    done.Resolve();
                    return;
                }
                AnalyticsSystem.SendEvent("player_name_offensive");
                done.Reject();
                MessageBoxUI.Required.Show(MessageBoxes.InvalidPlayerName);
            });
        return done;
    }

    public static bool IsMadeOfAllowedCharacters(string name)
    {
        foreach (var letter in name)
        {
            if (!char.IsLetterOrDigit(letter) && letter != ' ')
                return false;
        }
        return true;
    }

    protected override IEnumerable<IHasNode?> Content() =>
        [(_nameEntryField = Kit.TextField(FieldLength, Terms.NamePlaceholder)).Named("PlayerName")];
}
