/*
 * Keeps the filter pop-up's state and turns its switches into a search path. The first Show
 * records the default query and switch states, and each Show records the states to go back to.
 * Apply passes the query to the callback given to Show, Reset writes the defaults back and then
 * applies, and Close writes the opening states back without calling the callback.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>
/// How the hub sorts and filters its list. Apply sends the query, or null when it is the one the pop-up first opened
/// with; close drops what was changed since opening.
/// </summary>
public sealed partial class TrackCreatorFilterPopupUI : SingletonBehaviour<TrackCreatorFilterPopupUI>
{
    private readonly Dictionary<IFilterToggle, bool> _defaultState = [];
    private readonly Dictionary<IFilterToggle, bool> _stateWhenOpening = [];
    private Action<string?>? _onFiltered;
    /// <summary>
    /// Null until the first Show, which makes it the sign that the defaults haven't been captured.
    /// </summary>
    private string? _defaultQueryURL;

    public bool IsShowing => Node.IsActive && _animator.GetBool(Animator.Visible);
    public IReadOnlyList<BaseQueryToggle> BaseQueryToggles => _baseQueryToggles;
    public IReadOnlyList<FilterToggle> FilterToggles => _filterToggles;

    public void Show(Action<string?> onFiltered)
    {
        Node.SetActive(true);
        // Must happen only once: on a later opening the switches may hold the player's choices,
        // which would then pass for the defaults.
        if (_defaultQueryURL is null)
        {
            _defaultQueryURL = GenerateQueryURL();
            Capture(_defaultState);
        }
        Capture(_stateWhenOpening);
        _onFiltered = onFiltered;
        _animator.SetBool(Animator.Visible, true);
        _scroll.Position = 0f;
        AnalyticsSystem.SendEvent("track_hub_filter_opened");
    }

    public void ApplyFilterButtonPressed()
    {
        var query = GenerateQueryURL();
        // The comparison is by exact text, so it depends on GenerateQueryURL giving the same
        // string for the same switches.
        _onFiltered?.Invoke(string.Equals(query, _defaultQueryURL, StringComparison.Ordinal) ? null : query);
        Hide();
    }

    public void ResetToDefault()
    {
        Apply(_defaultState);
        ApplyFilterButtonPressed();
    }

    public void CloseButton()
    {
        Apply(_stateWhenOpening);
        Hide();
    }

    public void Hide() => _animator.SetBool(Animator.Visible, false);

    /// <summary>The search path of the switches as they stand: the first sort that is on, then each key's values.</summary>
    public string GenerateQueryURL()
    {
        var sort = _baseQueryToggles.FirstOrDefault(toggle => toggle.IsOn)?.Query ?? "";
        var groups = new List<KeyValuePair<string, List<string>>>();
        foreach (var toggle in _filterToggles)
        {
            if (!toggle.IsOn)
                continue;
            // Values are gathered under their key in the order the switches were built. With a=1,
            // a=2 and b=3 on, the groups are a: [1, 2] and b: [3]; a key with nothing on is left
            // out.
            var index = groups.FindIndex(group => group.Key == toggle.Key);
            if (index < 0)
                groups.Add(new(toggle.Key, [toggle.Value]));
            else
                groups[index].Value.Add(toggle.Value);
        }
        return Tracks.GenerateSearchURL(sort, groups);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator.KeepsState = true;
        Node.SetActive(false);
    }

    private IEnumerable<IFilterToggle> AllToggles => _baseQueryToggles.Cast<IFilterToggle>().Concat(_filterToggles);

    private void Capture(Dictionary<IFilterToggle, bool> state)
    {
        // Overwrites the earlier entries, so the same dictionary serves every opening.
        foreach (var toggle in AllToggles)
            state[toggle] = toggle.IsOn;
    }

    private void Apply(Dictionary<IFilterToggle, bool> state)
    {
        foreach (var toggle in AllToggles)
        {
            // A switch with no recorded state is left as it stands; the others are set through
            // IsOn, so their listeners run.
            if (state.TryGetValue(toggle, out var isOn))
                toggle.IsOn = isOn;
        }
    }
}
