using Vantor.Game.Services;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor.UI.Info;

/// <summary>One world theme of the race set-up's Location tab: its picture and name, under a lock until it is owned.</summary>
public sealed class RaceSetupThemeButton : Component
{
    private const float Width = 160f;
    private const float Height = 120f;

    private AddressedImage _image = null!;
    private Label _name = null!;
    private Node _locked = null!;
    private Action<WorldThemeMetaConfig> _onToggledOn = delegate { };

    public WorldThemeMetaConfig WorldTheme { get; private set; } = null!;
    public Toggle Toggle { get; private set; } = null!;
    public bool IsLocked => _locked.IsActiveSelf;

    public static RaceSetupThemeButton Create(ToggleGroup group)
    {
        var button = new RaceSetupThemeButton();
        var toggle = button.Toggle = Kit.Choice(Kit.Strong(), group, button.OnToggled).Size(Width, Height);
        toggle.Node.Containing(
            button._image = new AddressedImage
            {
                Fit = ImageFit.Cover,
                Radius = Theme.Corner,
                Color = Color.White,
            },
            new Panel(Theme.Glass, Theme.Pill) { BlocksInput = false }
                .Align(Anchor.Bottom, 0f, -Theme.Step)
                .Padding((Theme.Gap, Theme.Tight))
                .LaidOut(UiLayout.Row(0f))
                .Containing(button._name = Kit.Strong())
                .Untouchable(),
            button._locked = new Panel(Theme.Scrim, Theme.Corner)
                .Containing(Kit.Picture(Icons.Lock, 32f).Align(Anchor.Center))
                .Untouchable()
                .Node
        );
        button._image.Node.SiblingIndex = 0;
        toggle.Node.Add(button);
        return button;
    }

    public void Setup(WorldThemeMetaConfig theme, Action<WorldThemeMetaConfig> onToggledOn)
    {
        (WorldTheme, _onToggledOn) = (theme, onToggledOn);
        Toggle.Named(theme.Name);
        _name.Text = new Term($"Theme {theme.Name}");
        _image.LoadImage(theme.SmallPreviewSprite).Forget();
        UpdateUnlockedState();
    }

    public void OnToggled(bool on)
    {
        if (on)
            _onToggledOn(WorldTheme);
    }

    /// <summary>
    /// Locked unless the player's profile owns the theme. An editor opened without the menu's game or without a profile
    /// offers every theme; the default theme is always open, so that every track has one to stand in.
    /// </summary>
    public void UpdateUnlockedState()
    {
        if (WorldTheme is null)
            return;

        var isLocked =
            WorldTheme != WorldThemeConfig.Instance.DefaultTheme
            && IsPlayersEditor(out var profile)
            && !profile.IsWorldThemeUnlocked(WorldTheme.Name);
        _locked.SetActive(isLocked);
        Toggle.Interactable = !isLocked;
    }

    /// <summary>Whether the editor was opened by a signed-in player from the menu, and not for development.</summary>
    public static bool IsPlayersEditor([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Profile? profile)
    {
        profile = GameController.Instance is not null ? BackendServices.Instance?.Profile : null;
        if (profile is { IsLoaded: true })
            return true;

        profile = null;
        return false;
    }

    protected override void OnEnabled() => UpdateUnlockedState();
}
