/*
 * Drives the claim pop-up for one prize at a time. Show stores the prize, and Setup paints it and
 * picks the area that fits its claim state and whether it is claimed with a code. SubmitEmail and
 * RevealCode then send the claim through the profile and switch areas when it is booked; LoadCode
 * fetches the code's picture. Claims and pictures finish later, when another prize may be showing,
 * so their callbacks compare the prize they began with to _realItem before they change its areas.
 */
using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// Claims a physical prize: by giving an e-mail address, or by revealing a code in the game, which it then shows
/// with the hours that it stays valid and a live clock, so that whoever checks it can see that it is not a picture.
/// </summary>
public sealed partial class RealItemClaimUI : SingletonBehaviour<RealItemClaimUI>
{
    private const float ClockSeconds = 1f;
    private const int LeastEmailLength = 5;

    /// <summary>
    /// Holds the code's picture; disposed of before another is loaded, when a prize is set up and
    /// when the pop-up is destroyed.
    /// </summary>
    private RemoteImageAssetRef? _codeImageAssetRef;
    /// <summary>
    /// Stays set after closing, so a claim still under way can finish its change of areas on the
    /// hidden pop-up.
    /// </summary>
    private Profile.RealItem? _realItem;
    private Action? _onHide;

    public Profile.RealItem? RealItem => _realItem;

    private static Profile Profile => BackendServices.Required.Profile;

    public void Show(Profile.RealItem item, Action? onHide)
    {
        (_realItem, _onHide) = (item, onHide);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _spinner.StartSpinning();
        _contents.SetActive(false);
        Setup(item)
            .Then(() =>
            {
                // The pictures of a prize shown earlier may arrive late; they must not uncover the
                // contents while the present prize is still loading.
                if (_realItem != item)
                    return;
                _spinner.StopSpinning();
                _contents.SetActive(true);
            });
        // Without this each Show would add another clock routine.
        StopRoutines();
        StartRoutine(Clock());
    }

    /// <summary>Claims the prize without an e-mail address, and shows its code once the claim is booked.</summary>
    public void RevealCode()
    {
        if (_realItem is not { } item)
            return;
        // Hidden before the claim is sent, so that it cannot be pressed again while the answer is
        // on its way.
        _claimWithoutEmailButton.SetActive(false);
        _claimingWithoutEmailSpinner.StartSpinning();
        Profile
            .ClaimRealItem(item, "")
            .Then(() =>
            {
                // Comes before the check below, since the spinner is shared by all prizes and
                // would otherwise keep turning after a change of prize.
                _claimingWithoutEmailSpinner.StopSpinning();
                if (_realItem != item)
                    return;
                _codeArea.SetActive(false);
                _codeAvailableArea.SetActive(true);
                LoadCode(item);
            });
    }

    public void SubmitEmail()
    {
        if (_realItem is not { } item)
            return;
        // Spaces around the address neither count towards its length nor reach the claim.
        var email = _emailInput.Value.Trim();
        if (!LooksLikeEmail(email))
        {
            MessageBoxUI.Required.Show(MessageBoxes.InvalidEmail);
            return;
        }

        _emailSubmitSpinner.StartSpinning();
        _emailInputArea.SetActive(false);
        Profile
            .ClaimRealItem(item, email)
            .Then(() =>
            {
                // The input is put back whichever prize is showing, because the next prize uses
                // the same field.
                _emailInputArea.SetActive(true);
                _emailSubmitSpinner.StopSpinning();
                if (_realItem != item)
                    return;
                _emailAlreadyProvidedArea.SetActive(true);
                _emailArea.SetActive(false);
            });
    }

    /// <summary>A loose test, on purpose: the backend's mail is the real one.</summary>
    public static bool LooksLikeEmail(string text) =>
        text.Length >= LeastEmailLength && text.Contains('@') && text.Contains('.');

    public void ShowTermsAndConditions()
    {
        if (_realItem?.Item.GetStringValue(RealItemLooks.SmallPrintUrl) is { Length: > 0 } address)
            Engine.Devices.Links.Open(address);
    }

    public void CloseButton()
    {
        _animator.SetBool(Animator.Visible, false);
        Callbacks.CallOnce(ref _onHide);
    }

    /// <summary>Whole hours from now until a time; none for a prize that never expires.</summary>
    public static int? HoursUntil(DateTime expiry, DateTime now) =>
        expiry == DateTime.MaxValue ? null : (int)Math.Round((expiry - now).TotalHours, MidpointRounding.ToEven);

    /// <summary>Where the code's picture is, with the prize's and the player's ids put in.</summary>
    public static string CodeAddress(string template, string itemId, string userId) =>
        template
            .Replace("$item_id", Uri.EscapeDataString(itemId), StringComparison.Ordinal)
            .Replace("$user_id", Uri.EscapeDataString(userId), StringComparison.Ordinal);

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _face.Dispose();
        _codeImageAssetRef?.Dispose();
        base.OnDestroyed();
    }

    /// <summary>
    /// Resets what the last prize left behind and returns a promise for the face's pictures only;
    /// the code's picture has its own spinner and does not hold up the contents.
    /// </summary>
    private Promise Setup(Profile.RealItem item)
    {
        _codeImageAssetRef?.Dispose();
        _codeImageAssetRef = null;
        _codeImage.Sprite = null;
        var prize = item.Item;
        var pictures = _face.Show(prize, RealItemLooks.Card);
        _smallPrint.Text = RichText.Literal(prize.GetLocalisedStringValue(RealItemLooks.SmallPrint));

        var withCode = RealItemLooks.IsClaimedWithCode(prize);
        var claimed = item.Claimed;
        // Null when the prize sets no lifetime for a claimed code; that also decides below whether
        // the claim waits for a press.
        var lasts = prize.GetIntValue(RealItemLooks.OnceClaimedExpiresAfter);
        if (lasts is { } hours)
            _readyToClaimWithoutEmailText.Text = Terms.PrizeCodeLasts.ForCount(hours);

        // The two flags give four cases and each turns on one area: an unclaimed prize with a
        // code, for instance, shows only _codeArea.
        _emailArea.SetActive(!claimed && !withCode);
        _codeArea.SetActive(!claimed && withCode);
        _codeAvailableArea.SetActive(claimed && withCode);
        _emailAlreadyProvidedArea.SetActive(claimed && !withCode);
        _claimWithoutEmailButton.SetActive(true);
        _emailInputArea.SetActive(true);

        // A claimed code is loaded again. An unclaimed one with no lifetime is claimed at once,
        // without a press; one with a lifetime waits for the button, as claiming starts its hours.
        // This must follow the lines above, which would bring back the button that RevealCode
        // hides.
        if (withCode && claimed)
            LoadCode(item);
        else if (withCode && lasts is null)
            RevealCode();

        _smallPrintButton.Interactable = prize.GetStringValue(RealItemLooks.SmallPrintUrl) is { Length: > 0 };
        return pictures;
    }

    private void LoadCode(Profile.RealItem item)
    {
        // Rounds to the nearest hour, halves to the even one: 90 minutes give 2, 150 minutes also
        // 2, and 20 minutes 0. A prize that never expires gives null, and the label is hidden.
        var hours = HoursUntil(item.ExpireAt, Time.Utc);
        _codeAvailableText.Node.SetActive(hours is not null);
        if (hours is { } left)
            _codeAvailableText.Text = Terms.PrizeCodeValidFor.ForCount(left);

        _codeImageAssetRef?.Dispose();
        _codeImageAssetRef = null;
        _codeImage.Sprite = null;
        // Without a template there is no picture to fetch, so the text for a missing code is shown
        // and the spinner is not started.
        if (item.Item.GetStringValue(RealItemLooks.Barcode) is not { Length: > 0 } template)
        {
            _codeMissing.SetActive(true);
            return;
        }
        _codeMissing.SetActive(false);
        _codeLoadingSpinner.StartSpinning();
        var pending = new List<Promise>(1);
        // Ids are escaped before they go into the address, so an id "a b" becomes a%20b. The
        // promise that Load adds resolves even when the picture fails, so the spinner stops either
        // way.
        _codeImageAssetRef = PrizeFace.Load(CodeAddress(template, item.Id, Profile.PlayerUserId), _codeImage, pending);
        Promise.All(pending).Then(() => _codeLoadingSpinner.StopSpinning());
    }

    private IEnumerable<Wait> Clock()
    {
        while (true)
        {
            // Read anew on each turn, so a late wake-up delays the display but adds up to no
            // error.
            var now = Time.Utc.ToLocalTime().ToString(App.Current.Localiser.Culture);
            _realItemCurrentTimeText.Text = string.Format(
                App.Current.Localiser.Culture,
                Terms.PrizeCurrentTime.ToString(),
                now
            );
            yield return Wait.RealSeconds(ClockSeconds);
        }
    }
}
