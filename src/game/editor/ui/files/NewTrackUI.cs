using Vantor.Game.Editor.UI.Menu;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Files;

/// <summary>Starts an empty track of a chosen type, once the open one has been saved or let go.</summary>
public sealed partial class NewTrackUI : Component
{
    private TrackEditor _trackEditor = null!;
    private EditorMenuUI _editorMenuUI = null!;
    private Action _onBack = delegate { };
    private Action _onNew = delegate { };

    public bool IsShowing => _animator.GetBool(Animator.Visible);

    public void Setup(TrackEditor trackEditor, EditorMenuUI editorMenuUI)
    {
        (_trackEditor, _editorMenuUI) = (trackEditor, editorMenuUI);
        trackEditor.OnTrackLoaded += _ => PutAwayBeforeAnyTrack();
    }

    /// <param name="beforeAnyTrack">The editor has no track open yet, and so nothing to show behind the dialog.</param>
    public void Show(Action onBack, Action onNew, bool beforeAnyTrack = false)
    {
        (_onBack, _onNew) = (onBack, onNew);
        Node.SetActive(true);
        _backdrop.Node.SetActive(beforeAnyTrack);
        ShowFace(loading: false);
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(NewTrackUI), BackButton);
    }

    public void BackButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        Hide();
        _onBack();
    }

    /// <param name="trackTypeName">"Arcade" or "Motorsport".</param>
    public void CreateNewTrack(string trackTypeName) =>
        _editorMenuUI.SaveChangesIfRequiredThen(() => Create(Enum.Parse<TrackType>(trackTypeName)).Forget());

    private async Task Create(TrackType trackType)
    {
        ShowFace(loading: true);
        _spinner.StartSpinning();
        try
        {
            await _trackEditor.CreateNewTrack(trackType);
        }
        finally
        {
            _spinner.StopSpinning();
        }
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        Hide();
        _onNew();
    }

    // The backdrop stands only behind a dialog that is showing: hidden, it would still cover the editor and take its clicks.
    protected override void OnCreated() => _backdrop.Node.SetActive(false);

    private void Hide()
    {
        _backdrop.Node.SetActive(false);
        _animator.SetBool(Animator.Visible, false);
    }

    // A track opened some other way while the first dialog stands, as the last one is on a later visit, puts it away.
    private void PutAwayBeforeAnyTrack()
    {
        if (!_backdrop.Node.IsActiveSelf || _loadingContent.IsActiveSelf)
            return;

        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        Hide();
    }

    private void ShowFace(bool loading)
    {
        _content.SetActive(!loading);
        _loadingContent.SetActive(loading);
    }

    private static TrackTypeConfig ConfigOf(TrackType type) => TrackTypesConfig.Instance.GetConfig(type);
}
