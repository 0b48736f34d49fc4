/*
 * Builds the kit's buttons, cards, switches, choices, sliders and text fields. Plated and Glowing
 * give a control its face and state colours by way of Faced; Switch and Slider call Faced
 * directly, with the knob as the face. The builders then add layout, a disabled look and children.
 * TextButton and Card fade through an animator when disabled, while icon and link buttons only
 * recolour their icon or words.
 */
using Vantor.Engine.Input;

namespace Vantor.Game.Core.UI;

public static partial class Kit
{
    /// <summary>
    /// Shared by FadingWhenDisabled and DimmedWhenDisabled, so that both leave a disabled control
    /// equally faint.
    /// </summary>
    private const float DisabledAlpha = 0.45f;
    private const float LeastButtonWidth = 128f;

    private static readonly Color Gloss = Color.Hex(0xD9D4DA);

    public static TextButton Button(Text text, Action? onClick, Sprite? icon = null) =>
        TextButton(text, onClick, icon, Theme.Raised);

    /// <summary>The one thing that a screen or dialog is for. Enter presses it.</summary>
    public static TextButton MainButton(Text text, Action? onClick, Sprite? icon = null)
    {
        var button = TextButton(text, onClick, icon, Theme.Action);
        button.Shortcut = Key.Enter;
        return button;
    }

    /// <summary>
    /// Makes a button the main one, or a plain one, as what it would do changes: an undo such as Unfollow is no longer
    /// what the screen is for, and Enter should not press it.
    /// </summary>
    public static void SetMain(TextButton button, bool isMain)
    {
        // Colours and shortcut change together, so that a button that looks plain no longer
        // answers Enter.
        button.Colors = Theme.StatesOf(isMain ? Theme.Action : Theme.Raised);
        button.Shortcut = isMain ? Key.Enter : null;
    }

    /// <summary>For what cannot be undone.</summary>
    public static TextButton DangerButton(Text text, Action? onClick, Sprite? icon = null) =>
        TextButton(text, onClick, icon, Theme.Bad);

    public static Button IconButton(Sprite icon, Action? onClick) => IconButton(Picture(icon), onClick);

    public static Button IconButton(Image icon, Action? onClick)
    {
        var button = Plated(new Button(onClick), Theme.Raised).Size(Theme.ControlHeight).Named("IconButton");
        // There is no fade of the whole button here: the icon takes InkOn's dim colour when
        // disabled, so the colour given to InkOn must match the plate's.
        return button.Containing(icon.With(new ButtonImageStateSync(InkOn(Theme.Raised))));
    }

    /// <summary>Words that can be pressed, for a way out that should not draw the eye.</summary>
    public static TextButton LinkButton(Text text, Action? onClick)
    {
        var label = Strong(text).Centered().Colored(Theme.Accent);
        // Only the resting ink is the accent; hovered or pressed words turn to Theme.Text over the
        // faint glow.
        return Glowing(new TextButton(label, onClick))
            .Padding((Theme.Gap, 0f))
            .AtLeast(height: Theme.ControlHeight)
            .Containing(label.With(new ButtonTextStateSync(InkOn(Theme.Raised) with { Normal = Theme.Accent })));
    }

    /// <summary>A panel that can be pressed, for pictures of cars and tracks. Its children are stacked.</summary>
    public static Button Card(Action? onClick, params IEnumerable<IHasNode?> children) =>
        FadingWhenDisabled(Plated(new Button(onClick), Theme.Raised)).Named("Card").Containing(children);

    /// <summary>A labelled on-off switch.</summary>
    public static Toggle Switch(Text text, Action<bool>? onChanged)
    {
        // Both the knob's size and how far it slides. The track's width of 56 is a margin of 4,
        // the knob's 24, the travel's 24 and another margin of 4, so changing one means changing
        // the others.
        const float Travel = 24f;
        var knob = new Panel(Theme.Text, Theme.Pill).Size(Travel).Align(Anchor.Right, x: -Theme.Tight);
        var track = new Panel(Theme.Raised, Theme.Pill) { Outline = Theme.Hairline }
            .Size(56f, 32f)
            .Containing(knob);
        var toggle = Faced(
            new Toggle(),
            knob,
            new ControlColors(Gloss.Lighter(0.5f), Theme.Text, Theme.Muted, Theme.Muted)
        );
        toggle.Changed += onChanged;

        // The knob is laid out where it stands when on, so off is that place moved 24 to the left.
        var motion = Motions.SlideFrom(knob, -Travel, 0f) + Motions.Tint(track, Theme.Raised, Theme.Accent);
        return toggle
            .With(new ToggleLook(toggle, motion), new DimmedWhenDisabled(toggle, DisabledAlpha))
            .LaidOut(UiLayout.Row(Theme.Gap))
            .AtLeast(height: Theme.ControlHeight)
            .Containing(Text(text).Grow(), track);
    }

    /// <summary>A plate that lights up when chosen: one of a group, or a filter by itself.</summary>
    public static Toggle Choice(Text text, ToggleGroup? group, Action<bool>? onChanged) =>
        Choice(Strong(text), group, onChanged);

    /// <summary>
    /// Takes the label itself, so that a caller such as NumberChoice can keep hold of it.
    /// </summary>
    public static Toggle Choice(Label label, ToggleGroup? group, Action<bool>? onChanged)
    {
        var toggle = Plated(new Toggle(group), Theme.Raised);
        toggle.Changed += onChanged;

        var light = new Panel(Theme.Accent.WithAlpha(0.16f), Theme.Corner)
        {
            Outline = Theme.Accent,
            OutlineWidth = 2f,
        };
        return toggle
            .With(new ToggleLook(toggle, Motions.Fade(light) + Motions.Tint(label, Theme.Muted, Theme.Text)))
            .With(new DimmedWhenDisabled(toggle, DisabledAlpha))
            .AtLeast(Theme.ControlHeight, Theme.ControlHeight)
            .Containing(light, label.Centered().Margin((Theme.Gap, 0f)));
    }

    public static Slider Slider(Action<float>? onChanged, int? stops = null)
    {
        // Pivoted on its middle, the 28-wide knob reaches 14 past the track's end, which the
        // track's side margin of 16 leaves room for.
        var knob = new Panel(Theme.Text, Theme.Pill) { Shadow = Theme.Tight }
            .Size(28f)
            .Align(Anchor.Left)
            .Pivot(0.5f, 0.5f)
            .Floating();
        var track = ProgressBar().Margin((Theme.Gap, 0f)).Containing(knob);
        var colors = new ControlColors(Gloss.Lighter(0.5f), Theme.Text, Theme.Accent, Theme.Muted);
        var slider = Faced(new Slider(track, knob) { Stops = stops }, knob, colors);
        slider.Changed += onChanged;
        return slider
            .With(new DimmedWhenDisabled(slider, DisabledAlpha))
            .AtLeast(LeastButtonWidth, Theme.ControlHeight)
            .Containing(track);
    }

    public static TextField TextField(int maxLength, Text placeholder = default)
    {
        var hint = Text(placeholder).Lines(1).Colored(Theme.Muted.WithAlpha(0.7f));
        var field = new TextField(Theme.ButtonFont, hint) { MaxLength = maxLength, CaretColor = Theme.Accent };
        // The field gets its face here and not through Faced, so it has neither AudioButtonPress
        // nor PressDip. Its pressed colour equals its resting one; hovering moves it 30% toward
        // the raised colour.
        var well = new Panel(Theme.Ink, Theme.Corner);
        (field.Face, field.Colors) = (
            well,
            new ControlColors(Theme.Ink, Theme.Ink.LerpTo(Theme.Raised, 0.3f), Theme.Ink, Theme.Panel)
        );
        return field
            .With(well, new FocusOutline(field, well), new DimmedWhenDisabled(field, DisabledAlpha))
            .Padding((Theme.Gap, 0f))
            .AtLeast(LeastButtonWidth, Theme.ControlHeight);
    }

    /// <summary>Gives any control the kit's raised plate, with its states.</summary>
    public static T Plated<T>(T control, Color color)
        where T : Control =>
        Faced(
            control,
            new Panel(color, Theme.Corner) { Shade = Gloss, Outline = Theme.Hairline },
            Theme.StatesOf(color)
        );

    /// <summary>For a control without a plate: nothing shows until the pointer comes.</summary>
    public static T Glowing<T>(T control)
        where T : Control
    {
        // The accent at zero alpha, so that a change of state alters the alpha and not the hue.
        var unlit = Theme.Accent.WithAlpha(0f);
        return Faced(
            control,
            new Panel(unlit, Theme.Corner),
            new ControlColors(unlit, unlit.WithAlpha(0.12f), unlit.WithAlpha(0.24f), unlit)
        );
    }

    private static TextButton TextButton(Text text, Action? onClick, Sprite? icon, Color color)
    {
        var label = Strong(text).Centered();
        return FadingWhenDisabled(Plated(new TextButton(label, onClick), color))
            .LaidOut(UiLayout.Row(Theme.Step, justify: 0.5f))
            .Padding((Theme.Edge, 0f))
            .AtLeast(LeastButtonWidth, Theme.ControlHeight)
            .Containing(icon is null ? null : Picture(icon), label);
    }

    /// <summary>Every control passes through here, and so answers the pointer in the same way.</summary>
    private static T Faced<T>(T control, Graphic face, ControlColors colors)
        where T : Control
    {
        (control.Face, control.Colors) = (face, colors);
        control.With(new AudioButtonPress());
        // A face that already has a node, such as a knob laid out for its track, stays where it
        // is, and the control gets no PressDip. A bare face, such as Plated's panel, is attached
        // to the control itself.
        return face.HasNode ? control : control.With(face, new PressDip(control));
    }

    private static T FadingWhenDisabled<T>(T button)
        where T : Button
    {
        // The flag runs the alpha from 0.45 when off to full when on. It starts on, so that a new
        // button does not first appear dimmed.
        var fade = Motions.Fade(button, DisabledAlpha);
        var animator = new Animator { KeepsState = true }.Flag(
            ButtonAnimatorStateSync.Flag,
            Theme.Quick,
            fade,
            initially: true
        );
        return button.With(animator, new ButtonAnimatorStateSync());
    }

    /// <summary>
    /// The enabled states share one ink; the disabled ink lies 40% of the way from the plate to the
    /// muted colour, so it sinks toward the plate.
    /// </summary>
    private static ControlColors InkOn(Color plate) =>
        new(Theme.Text, Theme.Text, Theme.Text, plate.LerpTo(Theme.Muted, 0.4f));
}
