using Vantor.Engine.Graphics;
using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>
/// A picture from an address that the backend handed out, in a rounded frame with a spinner until it arrives. It asks
/// for the picture only once it is on screen, so a long list fetches what the player scrolls to, and it lets go of the
/// picture when it is given another or destroyed.
/// </summary>
public sealed class RemotePicture : Component
{
    private readonly Image _image = new() { Fit = ImageFit.Cover };
    private readonly Spinner _spinner = new();
    private Func<RemoteImageAssetRef?>? _source;
    private RemoteImageAssetRef? _reference;

    /// <summary>Raised when the picture asked for has been put on show, or has failed to come.</summary>
    public event Action? Settled;

    public bool HasPicture => _image.Sprite is not null;

    /// <summary>The picture asked for last has come, or will not.</summary>
    public bool HasSettled { get; private set; } = true;

    /// <summary>Shows the picture that <paramref name="source"/> opens, or an empty frame for null.</summary>
    public void Show(Func<RemoteImageAssetRef?>? source)
    {
        Release();
        _source = source;
        _image.Sprite = null;
        HasSettled = source is null;
        if (source is null)
            _spinner.StopSpinning();
        else
            _spinner.StartSpinning();
        if (Node.IsActive)
            Load();
    }

    /// <summary>Shows a picture already in memory, such as a player's icon.</summary>
    public void Show(Sprite? sprite)
    {
        Release();
        _source = null;
        _spinner.StopSpinning();
        _image.Sprite = sprite;
        HasSettled = true;
    }

    protected override void OnEnabled() => Load();

    protected override void OnDestroyed() => Release();

    protected override IHasNode Build() =>
        new Panel(Theme.Raised, Theme.Corner)
            .Masking(Theme.Corner)
            .Containing(_image.Align(Anchor.Fill), _spinner.Node.Size(Theme.ControlHeight).Align(Anchor.Center));

    private void Load()
    {
        if (_source is null || _reference is not null)
            return;

        var reference = _reference = _source();
        _source = null;
        if (reference is null)
        {
            _spinner.StopSpinning();
            HasSettled = true;
            Settled?.Invoke();
            return;
        }
        reference.Promise.Then(
            texture => Put(reference, texture),
            _ =>
            {
                if (reference != _reference)
                    return;
                _spinner.StopSpinning();
                HasSettled = true;
                Settled?.Invoke();
            }
        );
    }

    private void Put(RemoteImageAssetRef reference, Texture texture)
    {
        if (IsDestroyed || reference != _reference)
            return;
        _image.Sprite = texture;
        _spinner.StopSpinning();
        HasSettled = true;
        Settled?.Invoke();
    }

    private void Release()
    {
        _reference?.Dispose();
        _reference = null;
    }
}
