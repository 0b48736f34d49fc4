extern alias icons;

using System.Collections.Concurrent;
using icons::Material.Icons;
using SkiaSharp;

namespace Vantor.Engine.UI;

/// <summary>The one-colour pictures of the Material Design icon set.</summary>
public static class Icon
{
    /// <summary>The side of the box that the outlines are drawn in.</summary>
    public const float Side = 24f;

    private static readonly ConcurrentDictionary<string, Sprite> Known = new();

    /// <summary>By its name in PascalCase, such as "FlagCheckered".</summary>
    public static Sprite Named(string name) =>
        Known.GetOrAdd(
            name,
            static name =>
            {
                var outline = OutlineOf(name);
                return Sprite.Drawn(
                    Side,
                    Side,
                    (painter, tint) => painter.Canvas.DrawPath(outline, painter.Fill(tint))
                );
            }
        );

    public static SKPath OutlineOf(string name) =>
        SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(Enum.Parse<MaterialIconKind>(name)));
}
