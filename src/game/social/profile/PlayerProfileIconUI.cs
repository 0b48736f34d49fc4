using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

/// <summary>A player's icon, wherever a player is shown. Set up for the local player it follows their changes.</summary>
public sealed class PlayerProfileIconUI(Image image) : Component
{
    private Services.Profile? _followed;

    public Image Image => image;

    /// <summary>An icon in a rounded frame of its own, for places that have no frame to put it in.</summary>
    public static PlayerProfileIconUI Framed(float size)
    {
        var picture = new Image(null).Align(Anchor.Fill);
        var icon = new PlayerProfileIconUI(picture);
        new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline }
            .Size(size)
            .Masking(Theme.Corner)
            .Containing(picture)
            .With(icon);
        return icon;
    }

    public bool IsLocalPlayer { get; private set; }
    public string IconId { get; private set; } = "";

    public void Setup(string iconId, bool isLocalPlayer)
    {
        IsLocalPlayer = isLocalPlayer;
        Show(iconId);
        var profile = isLocalPlayer ? Services.BackendServices.Instance?.Profile : null;
        if (profile == _followed)
            return;

        Unfollow();
        if (profile is not null)
            profile.OnPlayerIconChanged += Show;
        _followed = profile;
    }

    protected override void OnDestroyed() => Unfollow();

    /// <summary>
    /// The picture of an icon, the one place that says how a player looks: the default icon for an empty or unknown
    /// id, and a drawn face until the icon package has come or in scenes without a backend.
    /// </summary>
    public static Sprite SpriteOf(string? iconId) =>
        Services.BackendServices.Instance?.PlayerIcons?.GetIconOrDefault(iconId) ?? PlayerIconArt.Of(iconId);

    private void Show(string iconId)
    {
        IconId = iconId;
        image.Sprite = SpriteOf(iconId);
    }

    private void Unfollow()
    {
        if (_followed is not null)
            _followed.OnPlayerIconChanged -= Show;
        _followed = null;
    }
}
