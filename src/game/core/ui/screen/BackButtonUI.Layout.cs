namespace Vantor.Game.Core.UI;

public sealed partial class BackButtonUI
{
    /// <summary>What a screen's top left corner must leave free, from the window's edge.</summary>
    public const float Clearance = Theme.Edge + Theme.ControlHeight + Theme.Gap;

    private Button _backButton = null!;
    private Image _backButtonIconImage = null!;

    protected override Node Build() =>
        Kit.Screen(
            CanvasOrder.BackButton,
            _backButton = Kit.IconButton(_backButtonIconImage = Kit.Picture(Icons.Back), BackButtonPressed)
                .Align(Anchor.TopLeft)
                .Margin(Theme.Edge)
                .Named("Back")
        );

    private static Sprite? IconOf(SpriteType type) =>
        type switch
        {
            SpriteType.Back => Icons.Back,
            SpriteType.Pause => Icons.Pause,
            SpriteType.Hamburger => Icons.Menu,
            _ => null,
        };

    // It grows by whatever the screen hides of its left edge.
    private void ShowButton(bool show)
    {
        _backButton.Node.SetActive(show);
        _backButton.Width(Theme.ControlHeight + UIUtils.SafeArea.X / UiSystem.Current.Scale);
    }
}
