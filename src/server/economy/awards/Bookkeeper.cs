/*
 * Turns prizes into changes to one player's profile. Award takes each prize through Unpack, which
 * opens crates, Settle, which makes the open choices, SubstituteFor, which spots duplicates, and
 * Book, which writes to the profile. All of them look at the same live Profile, so what is booked
 * for one prize counts when the next is settled.
 */
using Vantor.Server.Accounts;
using Vantor.Server.Content;
using Vantor.Server.Pictures;

namespace Vantor.Server.Economy.Awards;

/// <summary>
/// The one way into a player's books. It opens crates, settles what a prize leaves open and replaces duplicates, so
/// that what it returns is exactly what it booked and the game can book the same.
/// </summary>
internal sealed class Bookkeeper(Player player, ServerContent content, DateTime now, Random random)
{
    private Profile Profile => player.Profile;

    public List<AwardedItem> Award(IEnumerable<AwardedItem> prizes)
    {
        var awarded = new List<AwardedItem>();
        // SelectMany is lazy: a crate is opened only when the loop reaches it, and its items then
        // pass through the loop one by one.
        foreach (var prize in prizes.SelectMany(Unpack))
        {
            // Settling comes first, because a duplicate can only be recognised once the car, icon
            // or theme has been chosen.
            var item = Settle(prize);
            item = item with { DuplicateAward = SubstituteFor(item) };
            // Only one of the two is booked, but the list gets the item with its substitute
            // attached. Booking inside the loop matters: if two prizes are the same new car, the
            // second finds the first in the profile and becomes upgrade points.
            Book(item.DuplicateAward ?? item);
            awarded.Add(item);
        }
        return awarded;
    }

    /// <summary>
    /// A quantity of 2 opens two crates with separate draws, and 0 opens none; a negative quantity
    /// makes Range throw. What comes out is not unpacked again, so a crate inside a crate would end
    /// in Book's exception.
    /// </summary>
    private IEnumerable<AwardedItem> Unpack(AwardedItem prize) =>
        prize.Type == ItemType.Crate
            ? Enumerable.Range(0, prize.Quantity).SelectMany(_ => content.Crate.Open(player.IsClubMember, random))
            : [prize];

    /// <summary>
    /// Returns the prize with its open choices made, or unchanged when it has none. An upgrade for
    /// a car that the player lacks, or that names no car, moves to an owned car below the top
    /// level, or to any owned car when all are at the top. Book relies on this to find the car.
    /// </summary>
    private AwardedItem Settle(AwardedItem prize)
    {
        var isUnnamed = prize.Detail(DetailKeys.Name).Length == 0;
        return prize.Type switch
        {
            ItemType.VehicleRarity => CarOfRarity(prize.Detail(DetailKeys.Rarity)),
            ItemType.VehicleUpgrade when Profile.Vehicle(prize.Detail(DetailKeys.Identifier)) is null => prize.With(
                DetailKeys.Identifier,
                Pick(Profile.Vehicles, car => car.Level < content.Economy.MaxVehicleLevel).Identifier
            ),
            ItemType.Track when isUnnamed => SomePieces(),
            ItemType.PlayerIcon when isUnnamed => prize.With(DetailKeys.Name, SomeIcon()),
            ItemType.WorldTheme when isUnnamed => prize.With(
                DetailKeys.Name,
                Pick(content.Economy.Themes, theme => !Profile.WorldThemes.Contains(theme))
            ),
            ItemType.RealItem => prize.With(DetailKeys.RealItemId, Ids.New()),
            _ => prize,
        };
    }

    /// <summary>
    /// The rarity prize is replaced by a new item for a single car, so its own quantity plays no
    /// part.
    /// </summary>
    private AwardedItem CarOfRarity(string rarity)
    {
        var cars = content.Vehicles.Where(car => car.Available == Availability.Gacha && car.Rarity == rarity);
        var car = Pick(cars, car => Profile.Vehicle(car.Identifier) is null);
        return new AwardedItem(ItemType.Vehicle).With(DetailKeys.Identifier, car.Identifier);
    }

    /// <summary>
    /// The quantity comes from the chosen piece and not from the prize: a piece with a PerCrate of
    /// 4 is given four times.
    /// </summary>
    private AwardedItem SomePieces()
    {
        var pieces = Array.FindAll(content.Pieces, piece => piece.PerCrate > 0);
        // Pick cannot draw from an empty list, so coins are given when no piece may come out of a
        // crate.
        if (pieces.Length == 0)
            return AwardedItem.Coins(content.Economy.CoinsForDuplicate);
        var piece = Pick(pieces, piece => !Profile.TrackPieces.ContainsKey(piece.Name));
        return new AwardedItem(ItemType.Track, piece.PerCrate).With(DetailKeys.Name, piece.Name);
    }

    private string SomeIcon() =>
        Pick(
            content.Icons.Where(icon => icon.Source != IconSource.Start),
            icon => !Profile.IconsUnlocked.Contains(icon.Name)
        ).Name;

    /// <summary>Any of the choices that is of use to the player; any at all when none is.</summary>
    private T Pick<T>(IEnumerable<T> choices, Func<T, bool> isOfUse)
    {
        // With two of three cars owned, the pool is the third car alone. With all three owned, the
        // pool is all three, and SubstituteFor then deals with the duplicate. There must be at
        // least one choice, since indexing an empty pool throws.
        var useful = choices.Where(isOfUse).ToList();
        var pool = useful.Count > 0 ? useful : [.. choices];
        return pool[random.Next(pool.Count)];
    }

    /// <summary>
    /// Null means that the item is booked as it is. Track pieces never get a substitute, because
    /// further copies simply add to their count.
    /// </summary>
    private AwardedItem? SubstituteFor(AwardedItem item)
    {
        var (identifier, name, economy) = (
            item.Detail(DetailKeys.Identifier),
            item.Detail(DetailKeys.Name),
            content.Economy
        );
        return item.Type switch
        {
            ItemType.Vehicle when Profile.Vehicle(identifier) is not null => new AwardedItem(
                ItemType.VehicleUpgrade,
                economy.UpgradePointsForDuplicate
            ).With(DetailKeys.Identifier, identifier),
            ItemType.PlayerIcon when Profile.IconsUnlocked.Contains(name) => AwardedItem.Coins(
                economy.CoinsForDuplicate
            ),
            ItemType.WorldTheme when Profile.WorldThemes.Contains(name) => AwardedItem.Coins(economy.CoinsForDuplicate),
            _ => null,
        };
    }

    /// <summary>
    /// Expects an item that has been settled and, if it was a duplicate, replaced. Coins, keys and
    /// trophies stop at zero: taking 50 from 30 leaves 0, though the item returned to the game
    /// still says -50.
    /// </summary>
    private void Book(AwardedItem item)
    {
        var (identifier, name) = (item.Detail(DetailKeys.Identifier), item.Detail(DetailKeys.Name));
        switch (item.Type)
        {
            case ItemType.Currency:
                Profile.Currency = Math.Max(0, Profile.Currency + item.Quantity);
                break;
            case ItemType.GachaCurrency:
                Profile.GachaCurrency = Math.Max(0, Profile.GachaCurrency + item.Quantity);
                break;
            case ItemType.Trophies:
                Profile.Trophies = Math.Max(0, Profile.Trophies + item.Quantity);
                break;
            case ItemType.RacingClubPoints:
                Profile.RacingClubPoints += item.Quantity;
                break;
            case ItemType.Vehicle:
                Profile.Vehicles.Add(OwnedVehicle.New(identifier, content.Economy, now));
                break;
            case ItemType.VehicleUpgrade:
                // The car is there, because Settle or SubstituteFor has put an owned car's
                // identifier into the item.
                Profile.Vehicle(identifier)!.UpgradePoints += item.Quantity;
                break;
            case ItemType.Track:
                Profile.TrackPieces[name] = Profile.TrackPieces.GetValueOrDefault(name) + item.Quantity;
                break;
            case ItemType.PlayerIcon:
                Profile.IconsUnlocked.Add(name);
                break;
            case ItemType.WorldTheme:
                Profile.WorldThemes.Add(name);
                break;
            case ItemType.RealItem:
                Profile.RealItems.Add(RealItem.From(item, now));
                break;
            default:
                // Crates and rarities land here if they have not been resolved before, so a
                // promise is never booked silently.
                throw new InvalidOperationException($"A {item.Type} cannot be booked");
        }
    }
}
