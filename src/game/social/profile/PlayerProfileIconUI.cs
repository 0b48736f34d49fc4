using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A player's icon; for the player's own, it follows every change of icon.</summary>
public sealed class PlayerProfileIconUI(float size = Theme.ControlHeight) : Component
{
    private Image _image = null!;
    private bool _isLocalPlayer;
    private bool _isFollowing;

    public void Setup(string? iconId, bool isLocalPlayer)
    {
        _isLocalPlayer = isLocalPlayer;
        Show(iconId);
        if (isLocalPlayer && !_isFollowing && BackendServices.Instance is { } backend)
        {
            backend.Profile.OnPlayerIconChanged += Show;
            _isFollowing = true;
        }
        else if (!isLocalPlayer)
        {
            StopFollowing();
        }
    }

    protected override IHasNode Build() =>
        new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline }
            .Size(size)
            .Masking(Theme.Corner)
            .Containing(_image = new Image(null).Align(Anchor.Fill));

    protected override void OnDestroyed() => StopFollowing();

    private void Show(string? iconId)
    {
        if (!_isLocalPlayer && _isFollowing)
            return;
        _image.Sprite = BackendServices.Instance?.PlayerIcons.GetIcon(iconId);
    }

    private void StopFollowing()
    {
        if (_isFollowing && BackendServices.Instance is { } backend)
            backend.Profile.OnPlayerIconChanged -= Show;
        _isFollowing = false;
    }
}
