/*
 * Creates an account: the credentials, the starter profile and the first inbox messages. Register
 * builds and stores the player, then returns it with the token, and leaves it to the caller to put
 * the player on the call. StarterProfile does no storage work and depends only on the content and
 * the time it is given.
 */
using Vantor.Server.Content;
using Vantor.Server.Economy;
using Vantor.Server.Http;
using Vantor.Server.Pictures;

namespace Vantor.Server.Accounts;

/// <summary>Makes a new player, with enough to race and to build on either type of track.</summary>
internal static class Registration
{
    public static (Player Player, string Token) Register(Call call)
    {
        // The stored player keeps only the hash, so the returned token is the one chance to tell
        // the game what it is.
        var token = Credentials.NewToken();
        var player = new Player
        {
            Id = Ids.New(),
            ShortId = Ids.NewShort(id => PlayerStore.FindByShortId(call.Db, id) is not null),
            TokenHash = Credentials.Hash(token),
            LastOnline = call.Now,
            Profile = StarterProfile(call.Content, call.Now),
        };
        PlayerStore.Add(call.Db, player);
        foreach (var message in call.Content.Accounts.Start.Inbox)
            Inbox.Send(call.Db, player.Id, message, call.Now);
        return (player, token);
    }

    /// <summary>
    /// Needs at least one tutorial car and one start icon, since the first of each becomes the
    /// selected one; with none, the index throws. Their order in the content files therefore
    /// decides the choice. Piece names must be unique among those given at the start, or
    /// ToDictionary throws.
    /// </summary>
    public static Profile StarterProfile(ServerContent content, DateTime now)
    {
        var kit = content.Accounts.Start;
        var cars = content.Vehicles.Where(car => car.Available == Availability.Tutorial).ToList();
        var icons = content.Icons.Where(icon => icon.Source == IconSource.Start).Select(icon => icon.Name).ToList();
        return new Profile
        {
            Currency = kit.Coins,
            GachaCurrency = kit.Keys,
            GachaCurrencyWinnable = content.Economy.KeyAllowance.Max,
            GachaCurrencyResetTime = now,
            Vehicles = [.. cars.Select(car => OwnedVehicle.New(car.Identifier, content.Economy, now))],
            SelectedVehicle = cars[0].Identifier,
            SelectedEventSlot = kit.EventSlot,
            IconsUnlocked = icons,
            Icon = icons[0],
            WorldThemes = [.. kit.Themes],
            TrackPieces = content
                .Pieces.Where(piece => piece.AtStart > 0)
                .ToDictionary(piece => piece.Name, piece => piece.AtStart),
        };
    }
}
