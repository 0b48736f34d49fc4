/*
 * Runs the reveal as a chain of steps that hand over through callbacks, routines and clicks. Open
 * resets the state and hides the front end, then ShowGachaAwards queues the prizes, builds their
 * views and starts either the crate's intro or the reveal itself. Each prize goes through
 * AwardStep, AwardAfter and OnAwarded, which then waits for a click that Update passes to
 * NextStep. A single prize ends with the continue button, several with a summary, and
 * ContinueButtonPressed undoes what Open did.
 */
using Vantor.Engine.Input;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

/// <summary>
/// The front end's one place where prizes are revealed one at a time: a crate's, the trophy road's, an inbox message's,
/// a daily prize, a toy code's. Each prize is shown in its own view and awarded with its effect; a duplicate is shown,
/// then replaced by what was given in its place; several prizes end in a summary. Continuing restores the front end
/// as it was and calls the caller back.
/// </summary>
public sealed partial class GachaPopupUI : SingletonBehaviour<GachaPopupUI>
{
    /// <summary>
    /// These names tie the calls here to the animator made in Build: WaitingForData and
    /// PlayingIntro are flags for SetBool, the others triggers for SetTrigger.
    /// </summary>
    public const string WaitingForData = "WaitingForData";
    public const string ShowCrate = "ShowCrate";
    public const string PlayingIntro = "PlayingIntro";
    public const string PrizeAwarded = "PrizeAwarded";
    public const string OpenCrate = "OpenCrate";
    public const string ShowingSummary = "ShowingSummary";

    private const float AwardDelay = 0.2f;
    /// <summary>
    /// Added to AwardDelay: a duplicate stands for 0.2 + 0.7 = 0.9 seconds before its replacement
    /// appears, which is awarded 0.2 seconds later.
    /// </summary>
    private const float DuplicateDelay = 0.7f;
    private const float MixSeconds = 0.5f;

    /// <summary>
    /// Prizes not yet presented, in the order they came, which is the order they are shown.
    /// </summary>
    private readonly Queue<AwardedItem> _awardQueue = new();
    /// <summary>
    /// What was really given, for the summary: a replaced duplicate is left out and its replacement
    /// stands in for it. Each entry needs its view in _preloadedUIs.
    /// </summary>
    private readonly List<AwardedItem> _awardedItems = [];
    /// <summary>
    /// Keyed by instance, so two prizes with the same content keep a view each; a lookup has to use
    /// the very object that was preloaded.
    /// </summary>
    private readonly Dictionary<AwardedItem, AwardedItemUI> _preloadedUIs = new(ReferenceEqualityComparer.Instance);

    private AwardedItemSource _source;
    private bool _requireUserToOpenCrate;
    private Action? _onComplete;
    /// <summary>
    /// Set once when the prizes arrive and not lowered as they are shown; a replacement for a
    /// duplicate does not raise it.
    /// </summary>
    private int _totalAwardedItems;
    private AwardedItem? _currentItem;
    private AwardedItemUI? _currentAwardedItemUI;
    /// <summary>
    /// Raised by WaitForClick alone and lowered by the click, so clicks during an effect or an
    /// intro are ignored.
    /// </summary>
    private bool _waitingForUserInput;
    private bool _hasReceievedAwards;
    private bool _hasOpenedCrate;
    private bool _showingAwardSummary;
    private bool _wasInFrontend;
    private bool _wasProfileUIVisible;

    /// <summary>Buys a crate with keys and opens it.</summary>
    public void Show(AwardedItemSource source, Action onComplete) =>
        Show(BackendServices.Required.Gacha.PerformGacha(), source, showCrate: true, onComplete);

    /// <summary>Reveals the prizes once the promise brings them. The services behind it retry until they succeed.</summary>
    public void Show(Promise<AwardedItem[]> awards, AwardedItemSource source, bool showCrate, Action onComplete)
    {
        // Open comes first because it clears the flags that ShowGachaAwards sets.
        Open(source, showCrate, onComplete);
        awards.Then(items => ShowGachaAwards(items));
    }

    /// <summary>Reveals prizes already in hand.</summary>
    public void Show(IEnumerable<AwardedItem> awards, AwardedItemSource source, bool showCrate, Action onComplete)
    {
        Open(source, showCrate, onComplete);
        ShowGachaAwards([.. awards]);
    }

    public void ContinueButtonPressed()
    {
        AudioMixer.TransitionTo(AudioManager.FrontendMusicSnapshot, MixSeconds);
        // The callback runs before the views are destroyed and the front end returns, and is then
        // dropped so that another press does not call it again.
        _onComplete?.Invoke();
        _onComplete = null;

        _currentAwardedItemUI = null;
        if (_wasProfileUIVisible)
            ProfileUI.Instance?.Show();
        // Covers the views of replaced duplicates too, since they stay in the dictionary after
        // they are hidden.
        foreach (var view in _preloadedUIs.Values)
            view.Node.Destroy();
        _preloadedUIs.Clear();
        _awardSummaryUI.Hide();
        GachaEnvironmentController.Instance?.Disable();

        // The front end returns whenever it exists, but the race tab is shown again only if it was
        // the current one at opening.
        if (FrontendUI.Instance is { } frontend)
        {
            frontend.Show();
            if (_wasInFrontend)
                frontend.RaceTabUI.Show();
        }
        Node.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        App.Current.Console.Register("redeem", (string code) => Redeem(code), this);
    }

    // For developers: a toy's code as if it had been typed, its prizes revealed here.
    private static string Redeem(string code)
    {
        BackendServices
            .Required.Barcodes.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, code)
            .Then(result =>
            {
                // Any other result reveals nothing, and the popup is looked up only now because
                // the answer comes later than the command.
                if (result.Action == Barcodes.BarcodeScanResultAction.AwardPrize && Instance is { } popup)
                    popup.Show(result.Prizes, AwardedItemSource.CodeScan, showCrate: false, () => { });
            });
        return $"Redeeming {code}";
    }

    protected override void Update()
    {
        if (_hasReceievedAwards && _waitingForUserInput && WasAdvancePressed())
        {
            // Lowered before the step, which may raise it again for the next click; one press
            // therefore moves the reveal by one step.
            _waitingForUserInput = false;
            _tapHint.SetActive(false);
            NextStep();
        }
    }

    private static Engine.Audio.Mixer AudioMixer => Engine.Audio.Mixer.Current;

    // A click anywhere, Enter, Space or a gamepad's button moves the reveal on.
    private static bool WasAdvancePressed()
    {
        var input = App.Current.Input;
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.PadSouth))
            return true;
        foreach (var happened in input.Events)
            if (happened is PointerEvent { Action: PointerAction.Down })
                return true;
        return false;
    }

    private void Open(AwardedItemSource source, bool showCrate, Action onComplete)
    {
        (_source, _requireUserToOpenCrate, _onComplete) = (source, showCrate, onComplete);
        AudioMixer.TransitionTo(AudioManager.GachaMusicSnapshot, MixSeconds);
        // Turns until the prizes come, which may be a while when the server is away.
        _largeLoadingSpinner.StartSpinning();
        _prizeTermsAndConditions.Node.SetActive(false);
        Node.SetActive(true);

        var frontend = FrontendUI.Instance;
        // Read before hiding, as is the profile's visibility below, so that ContinueButtonPressed
        // can restore both; without a front end this is false.
        _wasInFrontend = frontend?.CurrentTab == FrontendUI.Tab.Race;
        frontend?.Hide();
        _wasProfileUIVisible = ProfileUI.Instance?.IsShowing ?? false;
        ProfileUI.Instance?.Hide();

        (_hasOpenedCrate, _hasReceievedAwards, _waitingForUserInput, _showingAwardSummary) = (
            false,
            false,
            false,
            false
        );
        _awardedItems.Clear();
        _continueButton.Node.SetActive(false);
        // Stays on until ShowGachaAwards has the prizes.
        _animator.SetBool(WaitingForData, true);
        _awardSummaryUI.Hide();
        _titleText.Text = "";
        _titleTextContainer.SetActive(false);
        ShowRemaining("");

        _tapHint.SetActive(false);
        _racingClubBonusBanner.SetActive(false);
        // With a crate the backdrop is off, so that it does not cover the scene.
        _background.SetActive(!showCrate);
        PlacePrize(besideCrate: showCrate);

        // Whichever counter is switched on last is the one that coins fly to.
        _crateCounter.SetActive(false);
        _popupCounter.SetActive(false);
        (showCrate ? _crateCounter : _popupCounter).SetActive(true);
        if (showCrate)
        {
            _crateOpenCurrencyUIElement.Setup(BackendServices.Required.Profile);
            GarageEnvironmentController.Instance?.EnableCamera();
            GarageEnvironmentController.Instance?.ShowGarage();
        }
        else
            _popupCurrencyUIElement.Setup(BackendServices.Required.Profile);
    }

    // With a crate, the prize stands to the right of it, so that the open crate stays in sight; else in the middle.
    private void PlacePrize(bool besideCrate)
    {
        var aside = besideCrate ? PrizeBesideCrate : 0f;
        _awardUIParent.Rect.Offset = new Vector2(aside, 0f);
        _titleTextContainer.Rect.Offset = new Vector2(aside, 3f * Theme.Edge);
        _racingClubBonusBanner.Rect.Offset = new Vector2(aside, -PrizeHeight / 2f - Theme.Edge);
    }

    private void ShowGachaAwards(AwardedItem[]? items)
    {
        _largeLoadingSpinner.StopSpinning();
        // Without a list there is nothing to reveal, so the popup closes as if continued and the
        // caller still gets its callback.
        if (items is null)
        {
            ContinueButtonPressed();
            return;
        }

        var profile = BackendServices.Required.Profile;
        var prizes = new List<AwardedItem>();
        foreach (var item in items)
        {
            // What a crate cost in keys is credited at once and never shown.
            if (item.Type == AwardedItem.ItemType.gacha_currency && item.Quantity < 0)
                profile.AwardItemLocally(item, _source);
            else
                prizes.Add(item);
        }

        // Counted after the cost is taken out: a crate that costs 10 keys and gives one vehicle
        // counts as 1 and ends without a summary.
        _totalAwardedItems = prizes.Count;
        _awardQueue.Clear();
        foreach (var prize in prizes)
        {
            _awardQueue.Enqueue(prize);
            Preload(prize);
        }
        _hasReceievedAwards = true;
        _animator.SetBool(WaitingForData, false);
        // If no crate scene exists, the prizes are revealed without one, even when a crate was
        // asked for.
        if (_requireUserToOpenCrate && GachaEnvironmentController.Instance is { } crateScene)
            PlayCrateIntro(crateScene, prizes);
        else
            StartRoutine(RevealWhenLoaded());
    }

    // The crate drops in, and then nothing happens until the player opens it.
    private void PlayCrateIntro(GachaEnvironmentController crateScene, List<AwardedItem> prizes)
    {
        // A single club prize is enough to make it the club's crate.
        var crateType = GachaEnvironmentController.CrateType.Normal;
        foreach (var prize in prizes)
            if (prize.IsClubItem)
                crateType = GachaEnvironmentController.CrateType.Club;
        AudioManager.Required.PlayOneShot(Sounds.CrateDrop);
        _animator.SetTrigger(ShowCrate);
        _animator.SetBool(PlayingIntro, true);
        crateScene.PlayIntro(
            crateType,
            () =>
            {
                // Clicks count only from here on, since WaitForClick raises the flag that Update
                // checks.
                _animator.SetBool(PlayingIntro, false);
                WaitForClick(Terms.CrateTapToOpen);
            }
        );
    }

    private IEnumerable<Wait> RevealWhenLoaded()
    {
        while (!AllLoaded())
            yield return Wait.NextFrame;
        // An empty list counts as loaded at once and leads to an empty summary, whose continue
        // button lets the player leave.
        if (_awardQueue.Count == 0)
            ShowSummary();
        else
            AwardStep();
    }

    private bool AllLoaded()
    {
        foreach (var view in _preloadedUIs.Values)
            if (!view.IsLoaded)
                return false;
        return true;
    }

    private AwardedItemUI Preload(AwardedItem prize)
    {
        // The config returns a factory, which is called at once. The view joins the stage hidden,
        // and Present switches it on when its turn comes.
        var view = AwardedItemConfig.Instance.GetUIPrefabForAward(prize)();
        _awardUIParent.AddChild(view.Node);
        view.Setup(prize, _source, itemBeingAwarded: true, itemHasBeenAwarded: false);
        view.Node.SetActive(false);
        _preloadedUIs[prize] = view;
        return view;
    }

    private void NextStep()
    {
        // With a crate and two prizes the clicks go: open the crate and see the first prize, see
        // the second, see the summary. The crate is skipped if none was asked for, it is already
        // open, or its scene is gone.
        if (_awardQueue.Count == 0)
            ShowSummary();
        else if (
            !_requireUserToOpenCrate
            || _hasOpenedCrate
            || GachaEnvironmentController.Instance is not { } crateScene
        )
            AwardStep();
        else
        {
            // Set before the opening plays, so that later clicks go straight to the next prize;
            // the first prize appears when PlayOpen calls back.
            _hasOpenedCrate = true;
            AudioManager.Required.PlayOneShot(Sounds.CrateOpened);
            _animator.SetTrigger(OpenCrate);
            crateScene.PlayOpen(AwardStep);
        }
    }

    private void AwardStep()
    {
        _animator.SetTrigger(PrizeAwarded);
        // The queue must not be empty, or Dequeue throws; RevealWhenLoaded and NextStep both check
        // it first. The count shown is taken afterwards, so the first of three prizes reads as 2
        // to come.
        var prize = _awardQueue.Dequeue();
        if (_totalAwardedItems != 1)
            ShowRemaining(ItemsRemaining(_awardQueue.Count));
        Present(prize, isReplacement: false);
        StartRoutine(AwardAfter(AwardDelay));
    }

    // The last prize says so, where a count of none would read as one in the singular.
    private static string ItemsRemaining(int count) =>
        count == 0
            ? Terms.PrizesRemainingNone.ToString()
            : (
                count >= 5 ? Terms.PrizesRemainingFiveOrMore
                : count >= 2 ? Terms.PrizesRemainingPlural
                : Terms.PrizesRemainingSingular
            ).ForCount(count);

    /// <summary>
    /// Empty text hides the whole chip, not just its label.
    /// </summary>
    private void ShowRemaining(string text)
    {
        _itemsRemainingText.Text = text;
        _itemsRemaining.SetActive(text.Length > 0);
    }

    private void WaitForClick(Term hint)
    {
        _tapHintText.Text = hint;
        _tapHint.SetActive(true);
        _waitingForUserInput = true;
    }

    private void Present(AwardedItem prize, bool isReplacement)
    {
        _titleText.Text = isReplacement
            ? Terms.DuplicateAlternative
            : RichText.Literal(AwardedItemConfig.Instance.GetAwardTypeName(prize));
        _titleTextContainer.SetActive(true);
        // The view before is hidden rather than destroyed, because the summary may need it again.
        _currentAwardedItemUI?.Node.SetActive(false);
        _currentItem = prize;
        _racingClubBonusBanner.SetActive(prize.IsClubItem);
        AudioManager.Required.PlayOneShot(
            prize.Type == AwardedItem.ItemType.vehicle ? Sounds.VehicleReceived : Sounds.ItemReceived
        );
        var isClubPoints = prize.Type == AwardedItem.ItemType.racing_club_points;
        _prizeTermsAndConditions.Node.SetActive(isClubPoints);
        if (isClubPoints)
            _prizeTermsAndConditions.Text = ClubPointsSmallPrint;
        // Throws if the prize was not preloaded, so Preload has to run before Present.
        _currentAwardedItemUI = _preloadedUIs[prize];
        _currentAwardedItemUI.Node.SetActive(true);
    }

    private IEnumerable<Wait> AwardAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Read after the wait; no click is accepted meanwhile, so it is still the prize that was
        // just presented.
        var prize = _currentItem!;
        if (prize.WasDuplicate && prize.DuplicateAward is { } replacement)
        {
            yield return Wait.Seconds(DuplicateDelay);
            // The first preload covers only the queued prizes, so the replacement gets its view
            // here. It then goes through this same routine, and the duplicate itself is neither
            // listed nor given its award effect.
            Preload(replacement);
            Present(replacement, isReplacement: true);
            _animator.SetTrigger(PrizeAwarded);
            StartRoutine(AwardAfter(AwardDelay));
            yield break;
        }

        _awardedItems.Add(prize);
        // The reveal moves on only through this callback, which brings up the hint or the continue
        // button.
        _currentAwardedItemUI!.ShowItemBeingAwarded(OnAwarded);
    }

    private void OnAwarded()
    {
        // A lone prize needs no summary, so the player can leave at once; this also holds for a
        // lone duplicate that was replaced.
        if (_totalAwardedItems == 1)
        {
            ShowRemaining("");
            _continueButton.Node.SetActive(true);
        }
        else
            WaitForClick(_awardQueue.Count == 0 ? Terms.CrateTapForSummary : Terms.CrateTapForNext);
    }

    private void ShowSummary()
    {
        _animator.SetTrigger(ShowingSummary);
        // Has to happen before the summary is shown, because its rows take over these same views
        // and switch them on again.
        _currentAwardedItemUI?.Node.SetActive(false);
        _currentAwardedItemUI = null;
        _showingAwardSummary = true;
        _titleText.Text = "";
        _titleTextContainer.SetActive(false);
        var views = new List<AwardedItemUI>(_awardedItems.Count);
        foreach (var prize in _awardedItems)
            views.Add(_preloadedUIs[prize]);
        _awardSummaryUI.Show(views);
        ShowRemaining("");
        _continueButton.Node.SetActive(true);
    }

    /// <summary>
    /// Empty when the player has no club or the club has no small print.
    /// </summary>
    private static string ClubPointsSmallPrint =>
        BackendServices.Required.Profile.RacingClub?.PointsAwardedSmallPrint is { } smallPrint
            ? RichText.Literal(LocalizationUtils.GetLocalizedStringFromDictionary(smallPrint))
            : "";
}
