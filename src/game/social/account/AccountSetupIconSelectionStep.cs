/*
 * Lets the player pick an icon and keeps its id. OnShow hands the list both the callback and the
 * current choice, so an earlier choice is known to the list when the page is shown again.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Social;

/// <summary>The player's icon, from the grid of those the player owns.</summary>
public sealed class AccountSetupIconSelectionStep : AccountSetupStep
{
    private readonly PlayerIconSelectionList _iconSelectionList = new();

    protected override Term Title => Terms.IconTitle;
    protected override Term Detail => Terms.IconDetail;

    public string? SelectedIcon { get; set; }

    /// <summary>
    /// Only the getter is overridden, so assigning CanProgress has no effect on this step; choosing
    /// an icon does.
    /// </summary>
    public override bool CanProgress => SelectedIcon is not null;

    public override void OnShow() => _iconSelectionList.Setup(IconSelected, SelectedIcon);

    public void IconSelected(string? iconId) => SelectedIcon = iconId;

    protected override IEnumerable<IHasNode?> Content() => [_iconSelectionList.Grow()];
}
