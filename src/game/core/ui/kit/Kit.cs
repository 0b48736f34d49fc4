namespace Vantor.Game.Core.UI;

/// <summary>The themed pieces that screens are built from. This file holds the containers.</summary>
public static partial class Kit
{
    /// <summary>The root of a screen; <paramref name="order"/> is one of <see cref="CanvasOrder"/>.</summary>
    public static Node Screen(int order, params IEnumerable<IHasNode?> children) =>
        new Node("Screen").With(new Canvas(order)).Containing(children);

    public static Node Stack(params IEnumerable<IHasNode?> children) => new Node("Stack").Containing(children);

    public static Node Row(params IEnumerable<IHasNode?> children) =>
        new Node("Row").LaidOut(UiLayout.Row(Theme.Gap)).Containing(children);

    public static Node Column(params IEnumerable<IHasNode?> children) =>
        new Node("Column").LaidOut(UiLayout.Column(Theme.Gap)).Containing(children);

    public static Node Grid(float cellWidth, float cellHeight, params IEnumerable<IHasNode?> children) =>
        new Node("Grid").LaidOut(UiLayout.Grid(new Vector2(cellWidth, cellHeight), Theme.Gap)).Containing(children);

    /// <summary>Takes up what a row or column has to spare.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    public static Panel Divider() => new Panel(Theme.Hairline) { BlocksInput = false }.Height(1.5f);

    /// <summary>A padded column on a panel.</summary>
    public static Panel Panel(params IEnumerable<IHasNode?> children) =>
        new Panel(Theme.Panel, Theme.Corner) { Outline = Theme.Hairline }
            .LaidOut(UiLayout.Column(Theme.Gap))
            .Padding(Theme.Edge)
            .Containing(children);

    /// <summary>A row on a translucent pill, for figures over the 3D scene.</summary>
    public static Panel Chip(params IEnumerable<IHasNode?> children) =>
        new Panel(Theme.Glass, Theme.Pill) { BlocksInput = false, Outline = Theme.Hairline }
            .LaidOut(UiLayout.Row(Theme.Step, justify: 0.5f))
            .Padding((Theme.Gap, Theme.Step))
            .Containing(children);

    /// <summary>Fills a screen that has no 3D scene behind it.</summary>
    public static Backdrop Backdrop() => new() { BlocksInput = true };

    /// <summary>A titled panel in the middle of the screen, with a close button when it has something to call.</summary>
    public static Panel Dialog(Text title, Action? onClose, params IEnumerable<IHasNode?> children) =>
        Dialog(Title(title), onClose, children);

    public static Panel Dialog(Label title, Action? onClose, params IEnumerable<IHasNode?> children)
    {
        var close = onClose is null ? null : IconButton(Icons.Close, onClose).Named("Close");
        var dialog = Panel([Row(Header(title).Grow(), close), .. children]);
        dialog.Shadow = Theme.Edge;
        return dialog.Align(Anchor.Center).Width(Theme.DialogWidth).Named("Dialog");
    }

    /// <summary>Dims and blocks the screen behind a dialog, and slides it in, while the animator's "Visible" is set.</summary>
    public static Node PopUp(out Animator animator, IHasNode dialog)
    {
        var cover = new Panel(Theme.Scrim).Containing(dialog);
        var entrance =
            Motions.Fade(cover) + Motions.SlideFrom(dialog, 0f, 2f * Theme.Gap) + Motions.Zoom(dialog, 0.96f);
        animator = new Animator().Flag(Animator.Visible, Theme.Slide, entrance, shows: cover);
        return new Node("PopUp").With(animator).Containing(cover);
    }

    /// <summary>A screen of its own over the others, holding one <see cref="PopUp"/>.</summary>
    public static Node PopUpScreen(out Animator animator, IHasNode dialog) =>
        Screen(CanvasOrder.PopUp, PopUp(out animator, dialog));

    /// <summary>
    /// A list that scrolls up and down, with a bar that shows where it is. Inside pages or another list, a drag across
    /// it moves those instead.
    /// </summary>
    public static ScrollView Scroll(IHasNode content) =>
        WithBar(new ScrollRectRouteToParent(Orientation.Vertical, content));

    public static ScrollView SidewaysScroll(IHasNode content) =>
        WithBar(new ScrollRectRouteToParent(Orientation.Horizontal, content));

    /// <summary>Full-width pages side by side.</summary>
    public static PageSnap Pages(params IEnumerable<IHasNode> pages) =>
        new ScrollView(Orientation.Horizontal, Row(pages.Select(page => page.Grow())).Gap(0f)).Node.Add<PageSnap>();

    /// <summary>What a list shows when it has nothing in it.</summary>
    public static Node EmptyState(Sprite icon, Text text) =>
        Column(Picture(icon, Theme.ControlHeight, Theme.Muted), Text(text).Centered().Colored(Theme.Muted))
            .Gap(Theme.Step)
            .Justify(0.5f)
            .Named(EmptyStateName);

    /// <summary>The name of every <see cref="EmptyState"/>, by which the developer tools know one.</summary>
    public const string EmptyStateName = "EmptyState";

    public static Image Picture(Sprite? sprite, float size = Theme.IconSize, Color? color = null) =>
        new Image(sprite) { Color = color ?? Theme.Text }.Size(size);

    public static Fill ProgressBar(float amount = 0f) =>
        new Fill
        {
            Amount = amount,
            Color = Theme.Accent,
            Track = Theme.Hairline,
        }.Height(Theme.Step);

    public static Fill ProgressRing(float size, float amount = 0f) =>
        new Fill
        {
            Amount = amount,
            Color = Theme.Accent,
            Track = Theme.Hairline,
            Ring = size / 8f,
        }.Size(size);

    /// <summary>Gives a scroll view its bar, and its content room to keep clear of it.</summary>
    public static T WithBar<T>(T view)
        where T : ScrollView
    {
        var room =
            view.Orientation == Orientation.Vertical ? new Insets(Right: Theme.Gap) : new Insets(Bottom: Theme.Gap);
        return view.Padding(room).Containing(new ScrollBar(view).Floating());
    }
}
