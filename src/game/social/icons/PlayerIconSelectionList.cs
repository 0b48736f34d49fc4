/*
 * Fills a scrolling grid with icon buttons and keeps track of the single selected one. Setup
 * rebuilds the grid from the backend's icon names and the profile's unlocked icons; a press on an
 * owned button comes back through OnIconSelected, which moves the mark and then tells the
 * listener.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>The grid of icons: the player's own first, in package order, then the locked ones.</summary>
public sealed class PlayerIconSelectionList : Component
{
    private const int Columns = 6;

    private readonly Dictionary<string, PlayerIconButton> _buttons = [];
    private Node _grid = null!;
    private Action<string?>? _onSelected;
    private PlayerIconButton? _selectedButton;

    public IReadOnlyDictionary<string, PlayerIconButton> Buttons => _buttons;
    public string? SelectedIcon => _selectedButton?.IconName;

    public void Setup(Action<string?>? onSelected, string? currentIcon)
    {
        _onSelected = onSelected;
        foreach (var button in _buttons.Values)
            button.Inactive().Node.Destroy();
        // Forgotten along with the old buttons, so that OnIconSelected does not reach for one that
        // has been destroyed.
        _selectedButton = null;
        _buttons.Clear();

        var icons = BackendServices.Required.PlayerIcons.IconNames;
        var owned = BackendServices.Required.Profile.UnlockedIcons;
        // Two passes over the same names keep their order within each group: with A, B and C, of
        // which only B is owned, the grid reads B, A, C.
        foreach (var name in icons)
        {
            if (owned.Contains(name))
                AddButton(name, isOwned: true, currentIcon);
        }
        foreach (var name in icons)
        {
            if (!owned.Contains(name))
                AddButton(name, isOwned: false, currentIcon);
        }
    }

    /// <summary>Null leaves no icon drawn as selected.</summary>
    public void OnIconSelected(string? iconName)
    {
        _selectedButton?.SetSelectedState(false);
        // A name without a button leaves nothing marked, yet the listener is still told that name.
        _selectedButton = iconName is null ? null : _buttons.GetValueOrDefault(iconName);
        _selectedButton?.SetSelectedState(true);
        _onSelected?.Invoke(iconName);
    }

    protected override IHasNode Build() =>
        Kit.Scroll(
            _grid = Kit.Grid(PlayerIconButton.Size, PlayerIconButton.Size)
                .AtMost(width: Columns * (PlayerIconButton.Size + Theme.Gap))
                .Align(Anchor.TopEdge)
        );

    private void AddButton(string name, bool isOwned, string? currentIcon)
    {
        var button = _grid.AddChild(new PlayerIconButton().Named(name));
        _buttons[name] = button;
        button.Setup(name, isOwned, isOwned ? OnIconSelected : null);
        // Marks the current icon directly and not through OnIconSelected, which would report it to
        // the listener as a fresh pick. A current icon that is locked or not listed leaves nothing
        // marked.
        if (isOwned && name == currentIcon)
        {
            button.SetSelectedState(true);
            _selectedButton = button;
        }
    }
}
