namespace Vantor.Game.Social;

/// <summary>A player's icon, wherever a player is shown. Set up for the local player it follows their changes.</summary>
public sealed class PlayerProfileIconUI(Image image) : Component
{
    private Services.Profile? _followed;

    public Image Image => image;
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

    private void Show(string iconId)
    {
        IconId = iconId;
        image.Sprite = PlayerIconArt.Of(iconId);
    }

    private void Unfollow()
    {
        if (_followed is not null)
            _followed.OnPlayerIconChanged -= Show;
        _followed = null;
    }
}
