/*
 * Shows the answer of one feed request at a time. ShowFeed empties the panel, remembers the
 * promise as the current one and starts the spinner; when the answer comes and is still the
 * current one, LoadFeedItems stops the spinner and adds the rows.
 */
using Vantor.Game.Core.UI;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>The rows of one feed, with a spinner while it comes and a word when it is empty.</summary>
public sealed class SocialFeedPanel : Component
{
    private readonly List<NotificationItem> _socialFeedUIElements = [];
    private readonly Spinner _spinner = new();
    private Node _content = null!;
    private ScrollView _scroll = null!;
    private Label _errorText = null!;
    /// <summary>
    /// Identifies the latest request. If Following is asked for and then Region, this holds
    /// Region's promise, and a late Following answer no longer matches it.
    /// </summary>
    private Promise<AggregatedSocialFeedResult>? _currentPromise;

    public IReadOnlyList<NotificationItem> Rows => _socialFeedUIElements;
    public bool IsLoading => _spinner.IsSpinning;
    public bool ShowsEmpty => _errorText.Node.IsActiveSelf;
    public string EmptyText => _errorText.PlainText;

    public void ShowFeed(Promise<AggregatedSocialFeedResult> feedDataPromise, string noContentErrorText)
    {
        // The message is hidden but already filled in, so LoadFeedItems only has to switch it on
        // if the answer turns out empty.
        _errorText.Node.SetActive(false);
        _errorText.Text = noContentErrorText;
        _scroll.Position = 0f;
        Clear();
        // Set before Then, so that an answer arriving immediately is recognised as current.
        _currentPromise = feedDataPromise;
        _spinner.StartSpinning();
        feedDataPromise.Then(feed =>
        {
            // A feed asked for before the current one is let go when it answers late.
            if (feedDataPromise == _currentPromise)
                LoadFeedItems(feed);
        });
    }

    /// <summary>
    /// Adds to the rows already there without removing them; ShowFeed does the clearing beforehand.
    /// </summary>
    public void LoadFeedItems(AggregatedSocialFeedResult feed)
    {
        _spinner.StopSpinning();
        _errorText.Node.SetActive(feed.Results.Length == 0);
        foreach (var activity in feed.Results)
        {
            // Null stands for an activity that can't be shown, and only real rows enter the list,
            // so Clear can destroy every entry without a check.
            if (SocialFeedRows.InstantiateSocialFeedUIElement(activity, _content) is { } row)
                _socialFeedUIElements.Add(row);
        }
    }

    protected override IHasNode Build() =>
        Kit.Stack(
            _scroll = Kit.Scroll(_content = Kit.Column().Gap(Theme.Step)),
            (_errorText = Kit.Text().Centered().Colored(Theme.Muted)).Align(Anchor.Center).Width(560f).Inactive(),
            _spinner.Node.Align(Anchor.Center)
        );

    private void Clear()
    {
        foreach (var row in _socialFeedUIElements)
            row.Node.Destroy();
        _socialFeedUIElements.Clear();
    }
}
