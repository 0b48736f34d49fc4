/*
 * Drives the wizard as a walk over _steps, where _currentStep is the index of the open page and -1
 * means that none has opened yet. Show asks for the config, GotAccountSetupConfig hands it to the
 * steps and opens the first page, and then a valid Next press or a step's own ShouldProgress leads
 * through MoveForward to GoToStep. When no page is left, CompleteSetup sends the choices and
 * PlayerInfoSet closes the screen. _isWaitingToProgress blocks both buttons while a check or the
 * final request runs.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// The first-run wizard: an optional date of birth, the terms, a name, an icon, a country and a region. It ends by
/// sending the choices to the backend and loading the events of the chosen region.
/// </summary>
public sealed partial class AccountSetupUI : Component
{
    private const float FirstStepDelay = 0.4f;

    private readonly AccountSetupDateOfBirthStep _dateOfBirthStep = new();
    private readonly AccountSetupPrivacyPolicyStep _privacyPolicyStep = new();
    private readonly AccountSetupNameEntryStep _nameEntryStep = new();
    private readonly AccountSetupIconSelectionStep _iconSelectionStep = new();
    private readonly AccountSetupCountrySelectionStep _countrySelectionStep = new();
    private readonly AccountSetupRegionSelectionStep _regionSelectionStepStep = new();
    private readonly AccountSetupFinalStep _finalStep = new();
    /// <summary>
    /// In walking order, filled by OnCreated. The date of birth has to stay at index 0, since
    /// _firstScreen leaves it out by starting at 1.
    /// </summary>
    private AccountSetupStep[] _steps = [];
    private Text _defaultButtonText;
    private int _currentStep = -1;
    /// <summary>
    /// The lowest index the player can reach: 0 with the date of birth page, else 1. PreviousStep
    /// stops here, too.
    /// </summary>
    private int _firstScreen;
    private bool _isWaitingToProgress;
    private bool _isComplete;
    private Action? _onSetupComplete;

    public Profile.AccountSetupConfig? Config { get; set; }

    public int CurrentStep => _currentStep;
    public IReadOnlyList<AccountSetupStep> Steps => _steps;
    public bool IsComplete => _isComplete;

    public void Show(Action? onSetupComplete)
    {
        // Kept so that GoToStep can put the usual wording back after a step that overrides it.
        _defaultButtonText = _forwardButton.Label.Text;
        _countrySelectionStep.LoadCountryList();
        Node.SetActive(true);
        // Both buttons stay hidden until GoToStep decides which of them the first page needs.
        _backButton.Node.SetActive(false);
        _forwardButton.Node.SetActive(false);
        _animator.SetBool(Animator.Visible, true);
        _onSetupComplete = onSetupComplete;
        (_isWaitingToProgress, _isComplete) = (false, false);
        _bigSpinner.StartSpinning();
        BackendServices.Required.Profile.GetAccountSetupConfig().Then(GotAccountSetupConfig);
    }

    public void GotAccountSetupConfig(Profile.AccountSetupConfig config)
    {
        _bigSpinner.StopSpinning();
        Config = config;
        _privacyPolicyStep.Setup(config);
        _countrySelectionStep.SetCountry(config.Country);
        _dateOfBirthStep.Setup(config);
        _firstScreen = config.ShowDobScreen ? 0 : 1;
        // Until the delay is over _currentStep is still -1, so Update and the button handlers do
        // nothing.
        After(Wait.Seconds(FirstStepDelay), () => GoToStep(_firstScreen));
    }

    public void ForwardButtonPressed()
    {
        if (_currentStep < 0 || _isWaitingToProgress)
            return;
        _forwardButton.Interactable = false;
        _spinner.StartSpinning();
        _isWaitingToProgress = true;
        // A failed check only ends the wait: the page stays open and the player can press Next
        // again.
        _steps[_currentStep].Validate().Then(() => StopWaiting(moveOn: true), _ => StopWaiting(moveOn: false));
    }

    public void BackButtonPressed()
    {
        if (!_isWaitingToProgress && PreviousStep() is { } previous)
            GoToStep(previous);
    }

    public void PlayerInfoSet()
    {
        _spinner.StopSpinning();
        // The callback runs before the screen starts to fade, so what it opens is already there
        // behind the fade.
        _onSetupComplete?.Invoke();
        _animator.SetBool(Animator.Visible, false);
    }

    protected override void OnCreated()
    {
        _steps =
        [
            _dateOfBirthStep,
            _privacyPolicyStep,
            _nameEntryStep,
            _iconSelectionStep,
            _countrySelectionStep,
            _regionSelectionStepStep,
            _finalStep,
        ];
        Node.SetActive(false);
        _spinner.StopSpinning();
    }

    protected override void Update()
    {
        if (_isComplete || _currentStep < 0)
            return;
        var step = _steps[_currentStep];
        _forwardButton.Interactable = step.CanProgress && !_isWaitingToProgress;
        _backButton.Interactable = !_isWaitingToProgress;
        ShowProgress();
        if (step.ShouldProgress)
        {
            // Cleared before moving on; left set, it would push the player forward again as soon
            // as they came back to this page.
            step.ShouldProgress = false;
            MoveForward();
        }
    }

    private void StopWaiting(bool moveOn)
    {
        // Cleared before MoveForward, because on the last page that reaches CompleteSetup, which
        // sets the flag and starts the spinner again for its own request.
        _isWaitingToProgress = false;
        _spinner.StopSpinning();
        // The next frame's update enables the button as the step allows; enabled here, it would take a click that
        // skipped a step that is not done.
        if (moveOn)
            MoveForward();
    }

    private void MoveForward()
    {
        if (NextStep() is { } next)
            GoToStep(next);
        else
            CompleteSetup();
    }

    private void GoToStep(int index)
    {
        if (index == _currentStep)
            return;
        // Tells both the page that leaves and the one that enters which way the player is going;
        // from -1 the first page counts as forwards.
        var backwards = index < _currentStep;
        if (_currentStep >= 0)
            _steps[_currentStep].Hide(backwards);
        _currentStep = index;
        var step = _steps[index];
        // The region page depends on the country, so it gets the current choice before it is
        // shown, and again when the player returns from the last page.
        if (step == _regionSelectionStepStep && _countrySelectionStep.SelectedCountry is { } country)
            _regionSelectionStepStep.SetCountry(country);
        // Summarised on each entry, so choices changed after going back are included. Without a
        // region the code is null and the name empty.
        if (step == _finalStep)
            _finalStep.Summarise(
                _nameEntryStep.PlayerName,
                _iconSelectionStep.SelectedIcon,
                _regionSelectionStepStep.SelectedRegion?.Code,
                _regionSelectionStepStep.SelectedRegion?.Name ?? ""
            );
        AnalyticsSystem.SendEvent("account_setup_step_" + step.AnalyticsName);
        step.Show(backwards);

        var hidden = step.ShouldButtonsBeHidden;
        _forwardButton.Node.SetActive(!hidden);
        // PreviousStep counts from _currentStep, so this has to come after the new index is
        // stored.
        _backButton.Node.SetActive(!hidden && index != _firstScreen && PreviousStep() is not null);
        _forwardButton.Label.Text = step.OverrideButtonText is { } text ? text : _defaultButtonText;
    }

    /// <summary>
    /// ShouldBeShown is asked anew at each move: from step 4, a region page that is not to be shown
    /// is passed over and 6 is returned. Null means that the open page is the last.
    /// </summary>
    private int? NextStep()
    {
        for (var i = _currentStep + 1; i < _steps.Length; i++)
        {
            if (_steps[i].ShouldBeShown)
                return i;
        }
        return null;
    }

    private int? PreviousStep()
    {
        for (var i = _currentStep - 1; i >= _firstScreen; i--)
        {
            if (_steps[i].ShouldBeShown)
                return i;
        }
        return null;
    }

    private void CompleteSetup()
    {
        (_isComplete, _isWaitingToProgress) = (true, true);
        _spinner.StartSpinning();
        var backend = BackendServices.Required;
        // The events are loaded only once the backend has accepted the player info. A region or
        // icon that was not chosen goes out as an empty string.
        backend
            .Profile.SetPlayerInfo(
                _nameEntryStep.PlayerName,
                _regionSelectionStepStep.SelectedRegion?.Code ?? "",
                _iconSelectionStep.SelectedIcon ?? "",
                App.Current.Localiser.Language.Code,
                backend.Profile.LoyaltyNumber
            )
            .Then(() => backend.Events.Load().Then(_ => PlayerInfoSet()), _ => Refused());
    }

    // The backend turned the player info down: the player stays on the last page and may try again.
    private void Refused()
    {
        (_isComplete, _isWaitingToProgress) = (false, false);
        // With both flags cleared, Update runs again and gives the buttons back on the next frame.
        _spinner.StopSpinning();
        TransientErrorUI.Instance?.ShowError(Terms.SetupRefused);
    }
}
