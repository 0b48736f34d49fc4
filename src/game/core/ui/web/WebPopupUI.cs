/*
 * Runs an inbox item's page from showing to closing. Show puts a fresh WebView in the dialog and
 * starts loading; its PageFinished event then reveals the page or closes the popup, and its
 * MessageReceived event carries the page's own requests. Every way of closing ends in Hide, which
 * runs Hiding once per showing and shares its task through _hidden. Update destroys the view
 * later, when the contents are no longer active.
 */
using Vantor.Engine.UI.Web;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>
/// Shows the web page of an inbox item over the menu: news, an offer, a welcome. The page may send the player to a
/// screen, open an address in the browser or close itself. Once it has loaded the item is marked seen; when it closes
/// the item is accepted and its prizes, if any, are revealed.
/// </summary>
public sealed partial class WebPopupUI : SingletonUIBehaviour<WebPopupUI>, IWebPopup
{
    private const string BackDescription = "WebPopupUI";

    private Animator _animator = null!;
    private Node _contentsTransform = null!;
    private Label _title = null!;
    private Spinner _spinner = null!;
    private WebView? _webView;
    private Action? _onCancelled;
    private Profile.ProfileInboxItem? _inboxItem;
    /// <summary>
    /// Set by Hiding and cleared by Show. It stops a second acceptance of the same item and lets
    /// Update destroy the view.
    /// </summary>
    private bool _hiding;
    /// <summary>
    /// Starts out completed, so that Hide returns at once if nothing has been shown.
    /// </summary>
    private Task _hidden = Task.CompletedTask;

    /// <summary>While this is true the race tab keeps its events tutorial back.</summary>
    public bool IsActive => _contentsTransform.IsActive;

    public void Show(Profile.ProfileInboxItem inboxItem, Action? onCancelled)
    {
        (_onCancelled, _inboxItem, _hiding) = (onCancelled, inboxItem, false);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.PushBackButtonAction(BackDescription, OnBackPressed);

        // A view from the previous showing can still be here, because Update destroys it only
        // after the contents have gone inactive.
        _webView?.Node.Destroy();
        _webView = new WebView(PageStyle) { OmitsTitleHeading = true };
        _contentsTransform.AddChild(new Node("Web view").With(_webView));
        // Both handlers are attached before Load, so that no event of the page is missed.
        _webView.PageFinished += OnPageFinished;
        _webView.MessageReceived += OnMessageReceived;
        _title.Text = "";
        _webView.Load(inboxItem.PopupUrl ?? "");
        _spinner.StartSpinning();
    }

    /// <summary>Completes once the item is accepted and its prizes have been shown; a second call waits for the first.</summary>
    public Task Hide()
    {
        // Hiding runs synchronously up to its first await, so _hiding is already set when this
        // call returns.
        if (!_hiding && _inboxItem is { } item)
            _hidden = Hiding(item);
        return _hidden;
    }

    private async Task Hiding(Profile.ProfileInboxItem item)
    {
        _hiding = true;
        _animator.SetBool(Animator.Visible, false);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(OnBackPressed);

        var accepted = BackendServices.Required.Profile.AcceptItemInInbox(item);
        if (item.AwardedItems.Length > 0 && GachaPopupUI.Instance is { } prizes)
        {
            // The prize popup takes over the acceptance task and reports back through the
            // callback, which completes this wait. Without prizes, or without that popup, the
            // acceptance alone is awaited.
            var shown = new TaskCompletionSource();
            prizes.Show(accepted, AwardedItemSource.GenericInboxMessage, showCrate: false, shown.SetResult);
            await shown.Task;
        }
        else
            await accepted;
    }

    /// <summary>
    /// Runs the cancel callback only after Hide has finished. Callers that use Hide directly, such
    /// as a link or a failed load, do not run it.
    /// </summary>
    public async Task CloseButton()
    {
        await Hide();
        _onCancelled?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override void Update()
    {
        // Waiting for the contents to go inactive keeps the page in place while the popup is still
        // on show.
        if (_webView is null || !_hiding || _contentsTransform.IsActive)
            return;
        Log.Info("Destroyed web view");
        _webView.Node.Destroy();
        _webView = null;
    }

    /// <summary>
    /// A named method rather than a lambda, so that the delegates given to push and pop compare
    /// equal.
    /// </summary>
    private void OnBackPressed() => CloseButton().Forget();

    private void OnPageFinished(int statusCode, string url)
    {
        _spinner.StopSpinning();
        // A status other than 200 or 301 closes the popup before the item is marked seen.
        if (statusCode is not (200 or 301))
        {
            Log.Warning($"Failed to load web popup - got response {statusCode} for url {url}");
            Hide().Forget();
            return;
        }
        if (_inboxItem is { Seen: false } item)
            BackendServices.Required.Profile.MarkInboxItemsAsSeen([item]);
        _title.Text = RichText.Literal(_webView?.Document?.Title);
        _webView?.Show();
    }

    /// <summary>
    /// Paths not listed are ignored, and so is open_url without a url. Opening an address leaves
    /// the popup up.
    /// </summary>
    private void OnMessageReceived(WebMessage message)
    {
        switch (message.Path)
        {
            case "link":
                GoTo(message["screen"]);
                Hide().Forget();
                break;
            case "open_url" when message["url"] is { } url:
                Engine.Devices.Links.Open(url);
                break;
            case "close":
                CloseButton().Forget();
                break;
        }
    }

    /// <summary>
    /// The page's names are a contract with its author and differ from the tab names: track_hub
    /// opens TrackCreator. An unknown or missing name goes nowhere, though the popup still closes.
    /// </summary>
    private static void GoTo(string? screen)
    {
        if (FrontendUI.Instance is not { } frontend)
            return;
        switch (screen)
        {
            case "track_editor":
                frontend.GoToTab(FrontendUI.Tab.TrackEditor, instantly: false);
                break;
            case "track_hub":
                frontend.GoToTab(FrontendUI.Tab.TrackCreator, instantly: false);
                break;
            case "garage":
                frontend.GoToTab(FrontendUI.Tab.Garage, instantly: false);
                break;
            case "remote_control":
                frontend.GoToTab(FrontendUI.Tab.RemoteControl, instantly: false);
                break;
            case "event_select":
                frontend.RaceTabUI.ShowEventSelect();
                break;
        }
    }
}
