using System.Text.Json.Serialization;

namespace Vantor.Server.Pictures;

/// <summary>A player icon: a helmet in a livery, or for a house driver a robot's head. Colours are HTML colours.</summary>
/// <param name="Livery">One of <see cref="Helmet.Liveries"/>, or for a robot one of <see cref="Robot.Faces"/>.</param>
internal sealed record IconDesign(
    string Name,
    IconSource Source,
    string Livery,
    string Paint,
    string Trim,
    string Backdrop
);

/// <summary>Who gets an icon: every new player, whoever wins it, or a house driver (whose icons can be won as well).</summary>
[JsonConverter(typeof(SnakeCaseConverter<IconSource>))]
internal enum IconSource
{
    Start,
    Prize,
    Robot,
}
