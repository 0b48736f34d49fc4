using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>Asks for the date of birth, and lets through only players at least as old as the backend's age gate.</summary>
public sealed class AccountSetupDateOfBirthStep : AccountSetupStep
{
    private readonly DatePicker _datePicker = new();
    private Profile.AccountSetupConfig? _config;

    public AccountSetupDateOfBirthStep() => CanProgress = true;

    protected override Term Title => Terms.DateOfBirthTitle;
    protected override Term Detail => Terms.DateOfBirthDetail;

    public DatePicker DatePicker => _datePicker;

    public void Setup(Profile.AccountSetupConfig config) => _config = config;

    public override void OnShow() => _datePicker.Show();

    /// <summary>A birthday exactly the gate's years ago passes.</summary>
    public override Promise Validate()
    {
        var done = new Promise();
        var ageGate = _config?.AgeGate ?? 0;
        if (!IsOldEnough(_datePicker.SelectedDate, ageGate, App.Current.Host.Utc.GetLocalNow().DateTime))
        {
            MessageBoxUI.Required.Show(MessageBoxes.AgeGateFailure, null, new PluralCount(ageGate));
            done.Reject();
        }
        else
        {
            done.Resolve();
        }
        return done;
    }

    /// <summary>Old enough on the birthday itself; a gate of 0 or less lets everyone through.</summary>
    public static bool IsOldEnough(DateTime birthday, int ageGate, DateTime now) =>
        ageGate <= 0 || birthday.Date.AddYears(ageGate) <= now;

    protected override IEnumerable<IHasNode?> Content() => [_datePicker.Grow()];
}
