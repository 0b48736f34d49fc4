using Vantor.Server.Accounts;
using Vantor.Server.Content;
using Vantor.Server.Economy;
using Vantor.Server.Social;
using Vantor.Server.Storage;

namespace Vantor.Server.Seeding;

/// <summary>The house drivers' accounts.</summary>
internal static class HouseDrivers
{
    /// <summary>Their user ids, by short id.</summary>
    public static Dictionary<string, string> Ids(Db db, ServerContent content) =>
        content.Drivers.ToDictionary(driver => driver.ShortId, driver => IdOf(db, driver)!);

    public static void Seed(Db db, ServerContent content, DateTime now)
    {
        foreach (var driver in content.Drivers)
        {
            var id = IdOf(db, driver);
            var account = new Player
            {
                Id = id ?? Server.Ids.New(),
                ShortId = driver.ShortId,
                IsHouse = true,
                Name = driver.Name,
                RegionId = driver.Region,
                GroupId = driver.IsInClub ? content.Club.GroupId : null,
                LastOnline = now,
                Profile = ProfileOf(driver, content),
            };
            if (id is null)
                PlayerStore.Add(db, account);
            else
                PlayerStore.Save(db, account);
        }
    }

    /// <summary>Makes a new player follow the drivers who build tracks, so that the first feed is not empty.</summary>
    public static void IntroduceTo(Db db, ServerContent content, Player player)
    {
        foreach (var driver in content.Drivers.Where(driver => driver.Tracks.Length > 0))
            Follows.Add(db, player.Id, IdOf(db, driver)!);
    }

    private static string? IdOf(Db db, HouseDriver driver) =>
        db.One<string>($"SELECT id FROM players WHERE shortId = {driver.ShortId}");

    private static Profile ProfileOf(HouseDriver driver, ServerContent content) =>
        new()
        {
            Icon = driver.Icon,
            Trophies = driver.Trophies,
            Vehicles =
            [
                .. driver.Cars.Select(car => new OwnedVehicle
                {
                    Identifier = car,
                    Level = driver.Level,
                    Trophies = driver.Trophies / driver.Cars.Length,
                    Fuel = content.Economy.Fuel.Max,
                    FuelResetTime = DateTime.UnixEpoch,
                }),
            ],
        };
}
