extern alias icons;

using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Reflection;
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

    public static SKPath OutlineOf(string name) => SKPath.ParseSvgPathData(PathOf(name));

    /// <summary>The outline as the set writes it, in the path language of vector pictures.</summary>
    public static string PathOf(string name)
    {
        var kind = Enum.Parse<MaterialIconKind>(name);
        return IconTable.Find((int)kind) ?? MaterialIconDataProvider.GetData(kind);
    }
}

/// <summary>
/// Reads an outline straight from the icon set's own table. The set finds one by a switch over all its seven thousand
/// icons, which the runtime compiles whole at the first call: 30 ms, and some 30 MB that stay for the game's life,
/// most of it every outline made into a string at once. Read from the switch's table of jumps, an outline costs only
/// its own string.
/// </summary>
public static class IconTable
{
    private const byte LoadString = 0x72;
    private const byte Switch = 0x45;

    private static readonly Lazy<(Module Module, byte[] Code, int Cases)?> Table = new(Read);

    /// <summary>Null for a number that is no icon, or if the set no longer keeps its outlines in one switch.</summary>
    public static string? Find(int kind)
    {
        if (Table.Value is not ({ } module, { } code, var cases) || (uint)kind >= (uint)cases)
            return null;

        // Each jump counts from the end of the switch, and lands on the outline's string.
        var jumps = SwitchAt(code) + 5;
        var target = jumps + 4 * cases + BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(jumps + 4 * kind));
        if ((uint)target > code.Length - 5 || code[target] != LoadString)
            return null;

        try
        {
            return module.ResolveString(BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(target + 1)));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    // The method that the set's provider looks outlines up in: the icon, loaded, and switched on.
    private static (Module, byte[], int)? Read()
    {
        var provider = typeof(MaterialIconDataProvider).GetMethod(
            "ProvideData",
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(MaterialIconKind)]
        );
        if (provider?.GetMethodBody()?.GetILAsByteArray() is not { } code || SwitchAt(code) is not (>= 0 and var at))
            return null;

        var cases = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at + 1));
        return cases > 0 && at + 5 + 4L * cases <= code.Length ? (provider.Module, code, cases) : null;
    }

    // After the argument is loaded (ldarg.0 to ldarg.3), or -1.
    private static int SwitchAt(byte[] code) =>
        code.Length > 6 && code[0] is >= 0x02 and <= 0x05 && code[1] == Switch ? 1 : -1;
}
