using Vantor.Server.Economy.Awards;

namespace Vantor.Server.Economy.Codes;

/// <summary>A code printed on a toy. It gives prizes once to each player, opens a seeded track or shows a message.</summary>
internal sealed record ToyCode(
    string Code,
    AwardedItem[]? Prizes = null,
    string? Track = null,
    Localised? Title = null,
    Localised? Body = null
);
