/*
 * Lays out the filter pop-up from TrackHubFilters: one section of sort choices, then one section
 * for each filter. While building, it also records each switch with its query, or with its key and
 * value, in the two lists from which the search path is later generated. The switches therefore
 * need no listeners for the query, which is read from their state on demand.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class TrackCreatorFilterPopupUI
{
    private const float WindowWidth = 940f;
    private const float ListHeight = 336f;
    private const float SectionWidth = 420f;
    private const float SectionHeight = 96f;

    /// <summary>
    /// The order is that of the sorts in TrackHubFilters, and the first entry is the default sort.
    /// </summary>
    private readonly List<BaseQueryToggle> _baseQueryToggles = [];
    private readonly List<FilterToggle> _filterToggles = [];
    private Animator _animator = null!;
    private ScrollView _scroll = null!;

    protected override IHasNode Build()
    {
        var filters = TrackHubFilters.Instance;
        // Shared by the sort choices alone; filter switches are made without a group because
        // several values of a key may be on together.
        var sorts = new ToggleGroup();
        var sections = Kit.Grid(
            SectionWidth,
            SectionHeight,
            Section(Terms.FilterSortBy, filters.Sorts.Select(SortChoice))
        );
        foreach (var filter in filters.Filters)
            sections.AddChild(FilterSection(filter));
        // Needs at least one sort, and relies on Section having already run through the lazy
        // Select, as SortChoice is what fills the list. Running through that sequence twice would
        // add each sort twice.
        _baseQueryToggles[0].Toggle.SetWithoutNotify(true);

        var window = Kit.Dialog(
                Terms.FilterTitle,
                CloseButton,
                (_scroll = Kit.Scroll(sections)).Height(ListHeight),
                Kit.Row(
                        Kit.Button(Terms.FilterReset, ResetToDefault, Icon.Named("Restore")).Named("ResetFilters"),
                        Kit.Spacer(),
                        Kit.MainButton(Terms.FilterApply, ApplyFilterButtonPressed, Icons.Check).Named("ApplyFilters")
                    )
                    .Gap(Theme.Step)
            )
            .Width(WindowWidth)
            .Named("Filters");
        return Kit.PopUpScreen(out _animator, window);

        Node SortChoice(TrackHubFilters.Sort sort)
        {
            var toggle = Kit.Choice(sort.Name, sorts, null).Named("Sort_" + sort.Query);
            _baseQueryToggles.Add(new BaseQueryToggle(toggle, sort.Query));
            return toggle.Node;
        }
    }

    private Node FilterSection(TrackHubFilters.Filter filter)
    {
        var all = Kit.Choice(Terms.FilterAll, null, null).Named($"{filter.Key}_all");
        var values = new List<Toggle>();
        foreach (var value in filter.Values)
        {
            var toggle = Kit.Choice(value.Name, null, null).Named($"{filter.Key}_{value.Value}");
            values.Add(toggle);
            _filterToggles.Add(new FilterToggle(toggle, filter.Key, value.Value));
        }
        // The "all" switch stands first, and the MultiToggleGroup turns it on at once, since no
        // value is chosen yet.
        return Section(filter.Name, [all.Node, .. values.Select(toggle => toggle.Node)])
            .With(new MultiToggleGroup(all, [.. values]));
    }

    private static Node Section(Term heading, IEnumerable<Node> choices) =>
        Kit.Column(Kit.Strong(heading).Colored(Theme.Muted), Kit.Row(choices).Gap(Theme.Step)).Gap(Theme.Step);
}
