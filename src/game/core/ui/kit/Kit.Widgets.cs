namespace Vantor.Game.Core.UI;

public static partial class Kit
{
    private const float DrumHeight = 320f;

    /// <summary>Where a drum's item sits: in the middle, and narrow enough to fit once it is enlarged.</summary>
    public static Anchor DrumRow => new(new Vector2(0.12f, 0.5f), new Vector2(0.88f, 0.5f));

    /// <summary>Curved pickers side by side, over a band that marks their selections.</summary>
    public static Node Drums(params IEnumerable<IHasNode> pickers) =>
        Stack(
                new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Accent }.Height(
                    Theme.ControlHeight + Theme.Step
                ),
                Row(pickers).Gap(0f)
            )
            .AtLeast(height: DrumHeight)
            .Masking();

    /// <summary>One of a row of tabs, underlined while it is the active one.</summary>
    /// <param name="justify">Where the icon and the name sit across the tab: 0 at its start, as in a list of tabs.</param>
    public static TabButton Tab(Text text, Sprite? icon = null, float justify = 0.5f)
    {
        var (tab, label, picture) = (new TabButton(), Strong(text), Picture(icon));
        var underline = new Panel(Theme.Accent, Theme.Pill)
            .Height(Theme.Tight)
            .Align(Anchor.BottomEdge)
            .Margin((Theme.Step, 0f));
        var look =
            Motions.Fade(underline)
            + Motions.Zoom(underline, 0.4f)
            + Motions.Tint(label, Theme.Muted, Theme.Text)
            + Motions.Tint(picture, Theme.Muted, Theme.Accent);

        return Glowing(new Button(tab.ButtonPressed))
            .AtLeast(height: Theme.ControlHeight)
            .Containing(
                Row(icon is null ? null : picture, label).Gap(Theme.Step).Justify(justify).Margin((Theme.Gap, 0f)),
                underline
            )
            .With(new Animator().Flag(TabButton.Flag, Theme.Quick, look))
            .Named(nameof(TabButton))
            .Node.Add(tab);
    }

    /// <summary>One of a group of numbers to choose from. It shows its number once it is set up.</summary>
    public static NumberToggle NumberChoice(ToggleGroup group)
    {
        var label = Strong();
        var number = new NumberToggle(label);
        return Choice(label, group, number.OnToggled).Node.Add(number);
    }

    /// <summary>A key of a number pad.</summary>
    public static NumberInputButton NumberKey(int digit) =>
        Card(null, Title($"{digit}").Centered())
            .AtLeast(Theme.ControlHeight, Theme.ControlHeight)
            .Node.Add(new NumberInputButton(digit));

    /// <summary>A list that scrolls, with a spinner while it loads and a line for when it is empty, all in one place.</summary>
    public static LoadingList LoadingList(string name, Sprite emptyIcon, Text emptyText)
    {
        var (items, spinner, empty) = (
            Column().Gap(Theme.Step).Named(name),
            new Spinner(),
            EmptyState(emptyIcon, emptyText).Align(Anchor.Center)
        );
        var node = Stack(Scroll(items), spinner.Align(Anchor.Center), empty);
        return new LoadingList(node, items, spinner, empty);
    }

    /// <summary>A field for an id and the button that looks it up, under instructions; see <see cref="IdSearch"/>.</summary>
    /// <param name="busy">Shown between the field and the button, such as a spinner.</param>
    public static IdSearch IdSearch(
        Text instructions,
        Text notFound,
        int idLength,
        Text placeholder,
        Text button,
        Action onFind,
        IHasNode? busy = null
    )
    {
        var (instructionText, notFoundText) = (
            Text(instructions).Colored(Theme.Muted).Node,
            Text(notFound).Colored(Theme.Bad).Node
        );
        var field = TextField(idLength, placeholder);
        var find = MainButton(button, onFind, Icon.Named("Magnify"));
        var node = Column(Stack(instructionText, notFoundText), Row(field.Grow(), busy, find).Gap(Theme.Step));
        return new IdSearch(node, instructionText, notFoundText, field, find);
    }
}
