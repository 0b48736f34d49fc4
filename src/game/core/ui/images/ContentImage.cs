using Vantor.Engine.Content;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core.UI;

/// <summary>A picture from downloadable content, hidden until it has arrived. It holds one load at a time.</summary>
public abstract class ContentImage : Image
{
    private ContentHandle<Texture>? _handle;
    private ContentRef _reference;
    private int _latestCall;
    private bool _isLoading;

    protected override void OnDestroyed() => Release();

    /// <summary>Waits for the running load, then shows what <paramref name="load"/> brings; it is told when to give up.</summary>
    protected async Task Show(ContentRef value, Func<Func<bool>, Task> load)
    {
        var call = ++_latestCall;
        Enabled = false;
        await Wait.Until(() => !_isLoading);
        if (IsAbandoned())
            return;

        if (!value.IsValid || value != _reference)
        {
            Release();
            _isLoading = value.IsValid;
            try
            {
                if (value.IsValid)
                    await load(IsAbandoned);
            }
            finally
            {
                _isLoading = false;
            }
        }
        Enabled = Sprite is not null && !IsAbandoned();

        bool IsAbandoned() => IsDestroyed || call != _latestCall;
    }

    /// <summary>One attempt. After a failure nothing is held, so that the same address can be asked for again.</summary>
    protected async Task Fetch(ContentRef value)
    {
        try
        {
            var texture = await (_handle = App.Current.Content.Load<Texture>(value));
            if (!IsDestroyed)
                (Sprite, _reference) = (texture, value);
        }
        catch
        {
            Release();
            throw;
        }
    }

    private void Release()
    {
        _handle?.Dispose();
        (_handle, _reference, Sprite) = (null, default, null);
    }
}
