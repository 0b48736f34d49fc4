/*
 * Checks the picture handles that RemoteImageAssetRef makes from game content, as textures or as
 * sprites. The constructor registers a content source under "Pics/" whose Fetch supplies a
 * texture, a sprite with a texture and a drawn sprite without one, while "missing" is reported as
 * absent. The test runs the player until the handles have settled, then compares values, errors
 * and the number of content handles held.
 */
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Engine.UI;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Services;

public sealed class ImageHandleTests : IDisposable
{
    /// <summary>
    /// Shared by the fetched texture and sprite, so that Assert.Same can prove the handle gives the
    /// very same object.
    /// </summary>
    private static readonly Texture Picture = Texture.Filled(2, 2, Color.White);

    private readonly Player _player = new();

    public ImageHandleTests() =>
        _player.App.Content.AddSource(new ContentSource("Pics/", name => name != "missing", Fetch));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Content_pictures_show_by_their_texture_fail_with_their_load_and_are_let_go_once()
    {
        using var texture = RemoteImageAssetRef.OfTexture(new ContentRef("Pics/texture"));
        using var sprite = RemoteImageAssetRef.OfSprite(new ContentRef("Pics/sprite"));
        var textureAsSprite = RemoteImageAssetRef.OfSprite(new ContentRef("Pics/texture"));
        var drawn = RemoteImageAssetRef.OfSprite(new ContentRef("Pics/drawn"));
        var missing = RemoteImageAssetRef.OfTexture(new ContentRef("Pics/missing"));
        Assert.False(texture.IsLoaded);
        var errors = new List<Exception>();
        drawn.Promise.Catch(errors.Add);
        missing.Promise.Catch(errors.Add);

        // IsLoaded also becomes true for a load that failed, otherwise the drawn and missing
        // pictures would keep this waiting.
        _player.Until(() => new[] { texture, sprite, textureAsSprite, drawn, missing }.All(held => held.IsLoaded));

        Assert.Same(Picture, texture.Promise.Value);
        Assert.Same(Picture, sprite.Promise.Value);
        Assert.Same(Picture, textureAsSprite.Promise.Value);
        // The two failures may arrive in either order, so they are sorted by type name before they
        // are compared.
        Assert.Collection(
            errors.OrderBy(error => error.GetType().Name),
            error => Assert.IsType<InvalidDataException>(error),
            error => Assert.IsType<KeyNotFoundException>(error)
        );

        var held = _player.App.Content.HandleCount;
        textureAsSprite.Dispose();
        textureAsSprite.Dispose();
        drawn.Dispose();
        missing.Dispose();
        // Four calls to Dispose release three handles: the repeated one on textureAsSprite must
        // not count twice, and failed loads still hold a handle to give back.
        Assert.Equal(held - 3, _player.App.Content.HandleCount);
        Assert.Same(Picture, textureAsSprite.Promise.Value);
    }

    private static async Task<object> Fetch(string name)
    {
        await Wait.Seconds(0.1f);
        return name switch
        {
            "texture" => (object)Picture,
            "sprite" => new TextureSprite(Picture),
            _ => Sprite.Drawn(1, 1, (_, _) => { }),
        };
    }
}
