/*
 * Takes a card number through to membership. Setup loads the player's club and resets the form;
 * JoinClubButtonPressed checks the terms and the number, then sends it to the backend. Joined
 * shows the welcome, whose callback runs CollectItemInInbox and at last _onJoined; Refused brings
 * the form back. _onJoining is told true when the request starts and false when it ends, and
 * _racingClubConfig carries the club from Setup to the later steps, so Setup must run first.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// Joins the loyalty club: the card's number after its fixed prefix, the terms accepted, the backend's check, the
/// welcome, and the club car collected from the inbox.
/// </summary>
public sealed partial class RacingClubJoinWidget : Component
{
    /// <summary>
    /// Both reasons go to analytics as the error; the player sees the same message for either.
    /// </summary>
    public const string InvalidLength = "invalid_length";
    public const string InvalidPrefix = "invalid_prefix";

    private const string PlaceholderDigits = "12345678901234567890";

    /// <summary>
    /// Set once per Setup, so the number is checked against the same club that the form displays.
    /// </summary>
    private Profile.RacingClubConfig _racingClubConfig = null!;
    private Action? _onJoined;
    private Action<bool>? _onJoining;
    private string _welcomeMessageId = "";

    private static Profile Profile => BackendServices.Required.Profile;

    public void Setup(string welcomeMessageId, Action<bool> onJoining, Action onJoined)
    {
        (_welcomeMessageId, _onJoining, _onJoined) = (welcomeMessageId, onJoining, onJoined);
        Node.SetActive(true);
        _content.SetActive(true);
        _joiningContent.SetActive(false);

        var club = _racingClubConfig = ClubOfPlayersCountry();
        _titleText.Text = RichText.Literal(LocalizationUtils.GetLocalizedStringFromDictionary(club.TitleText));
        _installPromptText.Text = RichText.Literal(
            LocalizationUtils.GetLocalizedStringFromDictionary(club.InstallPromptText)
        );
        _installButtonText.Text = RichText.Literal(
            LocalizationUtils.GetLocalizedStringFromDictionary(club.InstallButtonText)
        );
        _overviewImage.Sprite = ClubArt.Overview(club.AssetsFolder);

        _numberPrefixText.Text = RichText.Literal(club.CodePrefix);
        // With a code of 10 characters and a prefix of 3, the player types 7 and the placeholder
        // reads 1234567.
        var digits = EntryLength(club);
        _loyaltyNumberEntryField.MaxLength = digits;
        // The cap keeps the slice inside the sample digits: an entry of 25 characters shows all 20
        // of them.
        _placeholder.Text = PlaceholderDigits[..Math.Min(digits, PlaceholderDigits.Length)];
        // Consent is given afresh at each opening.
        _termsAndConditionsToggle.SetWithoutNotify(false);
    }

    /// <summary>How many characters the player types after the prefix.</summary>
    public static int EntryLength(Profile.RacingClubConfig club) =>
        Math.Max(0, club.CodeLength - club.CodePrefix.Length);

    /// <summary>Null for a number of the club's length and prefix, else the reason it is not.</summary>
    public static string? ValidateNumber(Profile.RacingClubConfig club, string fullNumber) =>
        fullNumber.Length != club.CodeLength ? InvalidLength
        : !fullNumber.StartsWith(club.CodePrefix, StringComparison.Ordinal) ? InvalidPrefix
        : null;

    public void JoinClubButtonPressed()
    {
        if (!_termsAndConditionsToggle.IsOn)
        {
            MessageBoxUI.Required.Show(MessageBoxes.LoyaltyTermsRequired);
            return;
        }

        var club = _racingClubConfig;
        // Spaces around the entry are dropped before the length is checked. With prefix AB and a
        // length of 6, an entry of " 123" gives AB123, which is 5 long and is turned down here
        // without a request. The prefix is put on here, so in this method it is the length that
        // can fail.
        var number = club.CodePrefix + _loyaltyNumberEntryField.Value.Trim();
        if (ValidateNumber(club, number) is { } reason)
        {
            AnalyticsSystem.SendEvent("racing_club_join_failed", ("error", reason));
            MessageBoxUI.Required.Show(MessageBoxes.InvalidLoyaltyCardNumber);
            return;
        }

        AnalyticsSystem.SendEvent("racing_club_join_validating");
        // Hiding the form also takes away the join button, so it cannot be pressed again during
        // the request.
        _content.SetActive(false);
        _joiningContent.SetActive(true);
        _spinner.StartSpinning();
        _onJoining?.Invoke(true);
        // The card number travels with the rest of the player's info, so the current name, region
        // and icon are passed along unchanged.
        Profile
            .SetPlayerInfo(
                Profile.PlayerName,
                Profile.RegionId,
                Profile.IconId,
                App.Current.Localiser.Language.Code,
                number
            )
            .Then(Joined, Refused);
    }

    public void InstallButtonPressed()
    {
        AnalyticsSystem.SendEvent("racing_club_join_install_pressed");
        Engine.Devices.Links.Open(_racingClubConfig.AppUrlAndroid);
    }

    public void TermsAndConditionsButtonPressed()
    {
        AnalyticsSystem.SendEvent("racing_club_join_ts_viewed");
        Engine.Devices.Links.Open(_racingClubConfig.TermsAndConditionsUrl);
    }

    /// <summary>Reveals the club car that joining put in the inbox; without one, only finishes.</summary>
    public static void CollectItemInInbox(Profile.RacingClubConfig club, Action onComplete)
    {
        // The search does not stop at a match, so if several inbox items hold the club's car, the
        // last one is taken.
        Profile.ProfileInboxItem? found = null;
        foreach (var item in Profile.InboxItems)
        foreach (var prize in item.AwardedItems)
            if (
                prize.Type == AwardedItem.ItemType.vehicle
                && prize.GetStringValue("identifier") == club.RewardVehicleIdentifier
            )
                found = item;

        // The player has joined by now, so a missing car is logged and the flow still completes;
        // otherwise the window would stay open.
        if (found is null)
        {
            Log.Warning("Didn't find award inbox item in inbox");
            onComplete();
            return;
        }

        // Joined from a race or the editor, the car waits in the inbox until the menu can reveal it.
        if (GachaPopupUI.Instance is not { } popUp)
        {
            onComplete();
            return;
        }
        popUp.Show(
            Profile.AcceptItemInInbox(found),
            AwardedItemSource.GenericInboxMessage,
            showCrate: false,
            onComplete
        );
    }

    /// <exception cref="InvalidOperationException">The player's country has no club.</exception>
    public static Profile.RacingClubConfig ClubOfPlayersCountry() =>
        BackendServices.Required.Profile.RacingClub
        ?? throw new InvalidOperationException("Shouldn't have been able to open this window");

    /// <summary>
    /// The waiting view stays up behind the welcome with its spinner stopped; the form returns at
    /// the next Setup. _onJoined runs after the message box and the car's reveal, so the window
    /// stays open beneath them.
    /// </summary>
    private void Joined()
    {
        AnalyticsSystem.SendEvent("racing_club_join_joined");
        _spinner.StopSpinning();
        _onJoining?.Invoke(false);
        var club = _racingClubConfig;
        // A club may have no reward vehicle; the welcome is shown all the same.
        var car = club.RewardVehicle;
        MessageBoxUI.Required.Show(
            _welcomeMessageId,
            () => CollectItemInInbox(club, () => _onJoined?.Invoke()),
            RichText.Literal(car?.FullName ?? "")
        );
    }

    // Only a refused number comes back here: every other failure is tried again by the profile.
    private void Refused(Exception _)
    {
        AnalyticsSystem.SendEvent("racing_club_join_invalid");
        _spinner.StopSpinning();
        MessageBoxUI.Required.Show(MessageBoxes.InvalidLoyaltyMembershipNumber);
        // Setup is not run again, so the typed number and the accepted terms are still there for
        // the player to correct and resend.
        _content.SetActive(true);
        _joiningContent.SetActive(false);
        _onJoining?.Invoke(false);
    }
}
