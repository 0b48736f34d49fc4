using Vantor.Engine.Graphics;
using Vantor.Game.Editor.Share;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Share;

/// <summary>
/// Publishes the open track, page by page: the name is checked (and corrected when refused), the player picks the
/// picture it is shown by, the upload runs with its progress, and it ends with the track's code and a link to share,
/// or with a retry. A published track goes through the same pages and is updated.
/// </summary>
public sealed partial class ShareTrackUI : Component
{
    public const int MinTrackNameLength = 4;
    public const int MaxTrackNameLength = 20;

    // Lets the page settle before the upload takes its pictures of the start line.
    private const float SecondsBeforeUpload = 1f;

    private TrackEditor _trackEditor = null!;
    private Action _onClosed = delegate { };
    private Dictionary<Step, ShareTrackStep> _steps = null!;
    private ShareTrackStep? _currentStep;
    private Texture? _currentTrackTexture;

    public enum Step
    {
        InitialInfo,
        UploadPreview,
        CorrectTrackName,
        UpdateTrack,
        UploadProgress,
        UploadSuccessful,
        UploadFailed,
    }

    public enum NameValidationResult
    {
        Good,

        /// <summary>Too long, or too short.</summary>
        TooLong,
        Offensive,
    }

    public TrackUpload? CurrentTrackUpload { get; private set; }

    /// <summary>The published track's short id; empty for a track that is not in the cloud yet.</summary>
    public string ShortId { get; private set; } = "";

    public Step? CurrentStep { get; private set; }

    /// <summary>The picture the player chose, which this run and any retry publish.</summary>
    public Texture? ChosenPicture => _currentTrackTexture;
    public bool IsShowing => _animator.GetBool(Animator.Visible);
    public string CurrentTrackName => _trackEditor.CurrentTrackSaveEntry.Name;
    public Vantor.Game.Track.TrackType TrackType => _trackEditor.TrackLayout.TrackType;
    public UploadPreviewShareTrackStep UploadPreview => _uploadPreviewUI;
    public CorrectTrackNameTrackStep CorrectTrackName => _correctTrackNameUI;
    public UploadProgressShareTrackStep UploadProgress => _uploadProgressUI;

    public void Setup(TrackEditor trackEditor) => _trackEditor = trackEditor;

    /// <summary>The picture the open track was last saved with.</summary>
    public Texture? SavedPicture() => TrackSaveSystem.LoadTrackTexture(_trackEditor.CurrentTrackSaveEntry);

    /// <summary>Opens on the first page, which is the update page for a track already in the cloud.</summary>
    public void Show(Action onClosed)
    {
        _currentStep?.Node.SetActive(false);
        foreach (var step in _steps.Values)
            step.Node.SetActive(false);
        _onClosed = onClosed;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(ShareTrackUI), CloseButtonPressed);

        var entry = _trackEditor.CurrentTrackSaveEntry;
        ShortId = entry.IsInTheCloud ? entry.ShortID : "";
        var first = entry.IsInTheCloud ? Step.UpdateTrack : Step.InitialInfo;
        (CurrentStep, _currentStep) = (first, _steps[first]);
        _title.Text = _currentStep.Heading;
        _currentStep.ShowInstantly();
        ((FirstShareTrackStep)_currentStep).Refresh();
    }

    public void GoToStep(Step step)
    {
        if (_currentStep is { } current)
        {
            current.Leave(ShareTrackStep.HideForwards);
            Log.Info($"Hiding share track step {CurrentStep}");
            current.OnHide();
        }
        (CurrentStep, _currentStep) = (step, _steps[step]);
        _title.Text = _currentStep.Heading;
        _currentStep.Enter(ShareTrackStep.ShowForwards);
        Log.Info($"Showing share track step {step}");
        _currentStep.OnShow();
    }

    /// <summary>Four to twenty characters, that the backend does not find offensive.</summary>
    public Promise<NameValidationResult> Validate(string name)
    {
        if (name.Length is < MinTrackNameLength or > MaxTrackNameLength)
            return Promise.Resolved(NameValidationResult.TooLong);
        // Without a player to ask as, only the length can be checked; the upload itself will be refused.
        if (BackendServices.Instance is not { } backend || backend.Profile.PlayerUserId == "")
            return Promise.Resolved(NameValidationResult.Good);

        return backend
            .Profile.ValidatePlayerName(name)
            .Map(allowed =>
            {
                if (allowed)
                    return NameValidationResult.Good;
                AnalyticsSystem.SendEvent("track_name_offensive");
                return NameValidationResult.Offensive;
            });
    }

    /// <summary>The first page's button: the track's own name is checked, and corrected if it must be.</summary>
    public void ContinueWithCurrentName()
    {
        if (_currentStep is not FirstShareTrackStep first)
            return;

        var step = CurrentStep;
        first.Checking(true);
        Validate(CurrentTrackName)
            .Then(result =>
            {
                if (CurrentStep != step || !IsShowing)
                    return;
                first.Checking(false);
                if (result == NameValidationResult.Good)
                {
                    GoToStep(Step.UploadPreview);
                    return;
                }
                _correctTrackNameUI.ShowResult(result);
                GoToStep(Step.CorrectTrackName);
            });
    }

    /// <summary>Gives the player's track the corrected name, after any other track of that name is gone.</summary>
    public async Task ReplaceAndRename(TrackSaveEntry? replaced, string newName)
    {
        try
        {
            if (replaced is not null)
                await _trackEditor.DeleteTrackFiles(replaced);
            await RenameTrack(newName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The track could not be renamed: {error.Message}");
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotSaved);
            return;
        }
        if (CurrentStep == Step.CorrectTrackName)
            GoToStep(Step.UploadPreview);
    }

    public async Task RenameTrack(string newName)
    {
        await _trackEditor.RenameTrackFiles(_trackEditor.CurrentTrackSaveEntry, newName);
        _trackEditor.TrackRenamed();
    }

    /// <summary>The preview's upload button: the chosen picture goes with this run and any retry.</summary>
    public void UploadWith(Texture chosen)
    {
        _currentTrackTexture = chosen;
        UploadTrack();
    }

    /// <summary>Shows the progress, and starts a run a moment later unless the wizard has closed by then.</summary>
    public void UploadTrack()
    {
        GoToStep(Step.UploadProgress);
        StartRoutine(StartRunAfterAMoment());
    }

    public void RetryButtonPressed() => UploadTrack();

    public void CloseButtonPressed()
    {
        CurrentTrackUpload?.Cancel();
        Hide();
    }

    public void CancelButtonPressed() => CloseButtonPressed();

    public void DoneButtonPressed() => Hide();

    public void ShareButtonPressed() => TrackShare.Instance?.ShareTrack(ShortId, true, TrackShare.Source.Upload);

    public void Hide()
    {
        if (!IsShowing)
            return;

        StopRoutines();
        CurrentTrackUpload = null;
        _currentStep?.OnHide();
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButtonPressed);
        _animator.SetBool(Animator.Visible, false);
        _currentTrackTexture = null;
        foreach (var screenshot in _uploadPreviewUI.Screenshots)
            screenshot.Forget();
        _onClosed();
    }

    protected override void OnCreated()
    {
        _steps = new Dictionary<Step, ShareTrackStep>
        {
            [Step.InitialInfo] = _initialInfoUI,
            [Step.UploadPreview] = _uploadPreviewUI,
            [Step.CorrectTrackName] = _correctTrackNameUI,
            [Step.UpdateTrack] = _updateTrackUI,
            [Step.UploadProgress] = _uploadProgressUI,
            [Step.UploadSuccessful] = _uploadSucceededUI,
            [Step.UploadFailed] = _uploadFailedUI,
        };
        foreach (var step in _steps.Values)
        {
            step.Setup(this);
            step.Node.SetActive(false);
        }
        Node.SetActive(false);
    }

    private IEnumerable<Wait> StartRunAfterAMoment()
    {
        yield return Wait.Seconds(SecondsBeforeUpload);
        TrackUpload upload;
        try
        {
            upload = _trackEditor.UploadTrack(_currentTrackTexture!);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            Log.Warning($"The track could not be packed for upload: {error.Message}");
            GoToStep(Step.UploadFailed);
            yield break;
        }
        CurrentTrackUpload = upload;
        upload.OnUploadComplete += result => Completed(upload, result);
        upload.OnUploadFailed += () => Failed(upload);
    }

    private void Completed(TrackUpload upload, TrackUpload.UploadResult result)
    {
        if (upload != CurrentTrackUpload)
            return;
        CurrentTrackUpload = null;
        ShortId = result.ShortId;
        GoToStep(Step.UploadSuccessful);
    }

    private void Failed(TrackUpload upload)
    {
        if (upload != CurrentTrackUpload)
            return;
        CurrentTrackUpload = null;
        GoToStep(Step.UploadFailed);
    }
}
