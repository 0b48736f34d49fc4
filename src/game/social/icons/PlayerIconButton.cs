/*
 * Draws one icon as a pressable card and reports a press by name, but only for an owned icon.
 * Setup gives it its icon, ownership and callback, and the list that holds the buttons moves the
 * selection mark through SetSelectedState; a press does not mark the button by itself.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>One icon of the grid: owned icons can be picked, locked ones are greyed under a lock.</summary>
public sealed class PlayerIconButton : Component
{
    public const float Size = 96f;
    private const float LockSize = 32f;

    private static readonly Color DisabledColor = Theme.Muted.WithAlpha(0.35f);

    private Image _iconImage = null!;
    private Node _lockIcon = null!;
    private Node _selectedImage = null!;
    private Action<string>? _onSelected;

    public string IconName { get; private set; } = "";
    public bool IsOwned { get; private set; }
    public bool IsSelected => _selectedImage.IsActiveSelf;

    /// <summary>
    /// Writes to the image and nodes that Build assigns, so the button must be built first. It also
    /// clears the selection mark, so SetSelectedState has to come after it.
    /// </summary>
    public void Setup(string iconName, bool isOwned, Action<string>? onSelected)
    {
        (IconName, IsOwned, _onSelected) = (iconName, isOwned, onSelected);
        _iconImage.Sprite = BackendServices.Instance?.PlayerIcons.GetIcon(iconName);
        _iconImage.Color = isOwned ? Theme.Text : DisabledColor;
        _lockIcon.SetActive(!isOwned);
        _selectedImage.SetActive(false);
    }

    public void SetSelectedState(bool selected) => _selectedImage.SetActive(selected);

    public void OnButtonPressed()
    {
        // A locked icon still receives the press and ignores it here.
        if (IsOwned)
            _onSelected?.Invoke(IconName);
    }

    /// <summary>
    /// The selection panel covers the whole card, so it must not block input, or a selected icon
    /// could not be pressed. The lock picture is 32 × 0.6 = 19.2 wide.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.Card(
                OnButtonPressed,
                _iconImage = new Image(null).Align(Anchor.Fill).Margin(Theme.Tight),
                _lockIcon = new Panel(Theme.Ink.WithAlpha(0.8f), Theme.Pill)
                    .Size(LockSize + Theme.Step)
                    .Align(Anchor.Center)
                    .Containing(Kit.Picture(Icons.Lock, LockSize * 0.6f, Theme.Muted).Align(Anchor.Center))
                    .Node,
                _selectedImage = new Panel(Theme.Accent.WithAlpha(0.12f), Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 3f,
                    BlocksInput = false,
                }
                    .Align(Anchor.Fill)
                    .Node
            )
            .Size(Size);
}
