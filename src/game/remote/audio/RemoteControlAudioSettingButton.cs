/*
 * Shows one engine sound as a card and hands the choice to whoever set it up. Build creates the
 * parts, Setup fills them from a config and stores the callback, and a press then either passes
 * the config on or explains the lock. Setup with a config, SetSelected and IsSelected all touch
 * parts that Build makes, so they must come after it. A press does not mark the card as selected;
 * the owner does that through SetSelected.
 */
namespace Vantor.Game.Remote;

/// <summary>One engine sound to choose in the settings, or silence. A locked one says which vehicle unlocks it.</summary>
public sealed class RemoteControlAudioSettingButton : Component
{
    private const float Width = 200f;
    private const float Height = 120f;

    /// <summary>
    /// Seen only on the button for silence, as Setup overwrites the label for a config.
    /// </summary>
    private readonly Term _muteText;
    private Label _selectedEngineName = null!;
    private Image _selectedIcon = null!;
    private Node _selectedElements = null!;
    private Image _lockedIcon = null!;
    private Panel _lockedBackground = null!;
    private Action<RemoteControlAudioConfig?>? _onSelected;

    /// <param name="muteText">What the button for silence says.</param>
    public RemoteControlAudioSettingButton(Term muteText = default) => _muteText = muteText;

    public RemoteControlAudioConfig? Config { get; private set; }
    /// <summary>
    /// Worked out in Setup alone, so a vehicle gained later frees the sound only after another
    /// Setup.
    /// </summary>
    public bool IsLocked { get; private set; }
    /// <summary>
    /// Read from the highlight itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsSelected => _selectedElements.IsActiveSelf;

    /// <summary>The lock is worked out before the logo is drawn, so that a locked sound never looks free.</summary>
    public void Setup(RemoteControlAudioConfig? config, Action<RemoteControlAudioConfig?> onSelected)
    {
        (Config, _onSelected) = (config, onSelected);
        // Silence has nothing to unlock or draw, and keeps the muted speaker and text that Build
        // gave it.
        if (config is null)
            return;

        IsLocked = !config.IsUnlockedForPlayer;
        _lockedIcon.Node.SetActive(IsLocked);
        _lockedBackground.Node.SetActive(IsLocked);
        _selectedEngineName.Text = config.FormattedFullName;
        _selectedIcon.Sprite = Icon.Named(config.Logo);
        _selectedIcon.Color = config.ImageTint;
    }

    public void SetSelected(bool selected) => _selectedElements.SetActive(selected);

    public void OnPressed()
    {
        // The button for silence comes this way too, and passes null to the callback.
        if (!IsLocked)
        {
            _onSelected?.Invoke(Config);
            return;
        }

        // A locked config lists at least one vehicle, since an empty list counts as unlocked.
        // Owning any listed vehicle would do, but only the first is named.
        var vehicle = Config!.VehiclesRequiredToUnlock[0];
        MessageBoxUI.Required.Show(
            MessageBoxes.RemoteControlEngineSoundLocked,
            null,
            $"<b>{RemoteControlBackend.Current.VehicleFullName(vehicle)}</b>"
        );
    }

    protected override Node Build()
    {
        Node.Size(Width, Height);
        // The assignments inside this call fill the fields that the other methods use. Highlight
        // and lock start inactive, so a new button looks free and unselected. The panels let input
        // through and the column is untouchable, so that presses reach the card beneath them.
        return Kit.Card(
                OnPressed,
                _lockedBackground = new Panel(Theme.Ink.WithAlpha(0.55f), Theme.Corner)
                {
                    BlocksInput = false,
                }.Inactive(),
                _selectedElements = new Panel(Theme.Accent.WithAlpha(0.16f), Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 2f,
                    BlocksInput = false,
                }
                    .Containing(
                        Kit.Picture(Icons.Check, Theme.IconSize, Theme.Accent)
                            .Align(Anchor.TopRight, -Theme.Step, Theme.Step)
                    )
                    .Inactive()
                    .Node,
                Kit.Column(
                        _selectedIcon = Kit.Picture(Icon.Named("VolumeOff"), 2f * Theme.IconSize, Theme.Muted),
                        _selectedEngineName = Kit.Strong(_muteText).Centered().Lines(2)
                    )
                    .Gap(Theme.Step)
                    .Justify(0.5f)
                    .Untouchable(),
                _lockedIcon = Kit.Picture(Icons.Lock, Theme.IconSize, Theme.Gold)
                    .Align(Anchor.TopLeft, Theme.Step, Theme.Step)
                    .Inactive()
            )
            .Named(nameof(RemoteControlAudioSettingButton))
            .Node;
    }
}
