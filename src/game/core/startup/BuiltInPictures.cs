using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>The pictures in content/pictures. A name from outside is only ever looked up among them.</summary>
public static class BuiltInPictures
{
    private static readonly string[] Endings = [".png", ".jpg"];

    /// <summary>The picture with a name such as "LoadingScreens/neutral", or null. Each call reads it afresh.</summary>
    public static Texture? Load(string name)
    {
        var files = App.Current.Content.Files;
        var path = Endings.Select(ending => $"pictures/{name}{ending}").FirstOrDefault(files.Exists);
        return path is null ? null : Texture.Decode(files.ReadBytes(path));
    }
}
