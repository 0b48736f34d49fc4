using Vantor.Engine.Content;

namespace Vantor.Game.Core.UI;

/// <summary>Tries once; a failure is the caller's to handle.</summary>
public sealed class AddressedImage : ContentImage
{
    public Task LoadImage(ContentRef value) => Show(value, _ => Fetch(value));
}
