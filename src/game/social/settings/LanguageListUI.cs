/*
 * Fills a grid with one button for each language of the localiser. Build makes the grid with an
 * inactive prototype node in it, and Setup uses that node to find the parent for the new buttons,
 * so Build must have run before Setup.
 */
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

/// <summary>Every language the game speaks as a button of its own, in the order the game lists them.</summary>
public sealed class LanguageListUI : Component
{
    private readonly List<LanguageSelectorButton> _buttons = [];
    private Node _languageButtonPrototype = null!;

    public IReadOnlyList<LanguageSelectorButton> Buttons => _buttons;

    public void Setup(Action? onClick)
    {
        // A repeated Setup replaces the buttons; their nodes go first, since clearing the list
        // drops the references needed to destroy them.
        foreach (var button in _buttons)
            button.Node.Destroy();
        _buttons.Clear();
        _languageButtonPrototype.SetActive(false);
        var parent = _languageButtonPrototype.Parent!;
        foreach (var language in App.Current.Localiser.Languages)
        {
            var button = new LanguageSelectorButton();
            parent.AddChild(button);
            button.Node.SetActive(true);
            button.Setup(language.Name, fromSettings: true, onClick);
            _buttons.Add(button);
        }
    }

    protected override IHasNode Build()
    {
        _languageButtonPrototype = new Node("Language button prototype");
        return Kit.Grid(240f, Theme.ControlHeight + Theme.Step, [_languageButtonPrototype.Inactive()])
            .Named("Languages");
    }
}
