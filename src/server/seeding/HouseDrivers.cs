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
                LastOnline = now - AwayFor(driver),
                Profile = ProfileOf(driver, content),
            };
            if (id is null)
                PlayerStore.Add(db, account);
            else
                PlayerStore.Save(db, account);
        }
    }

    // Each of them was last seen at a time of their own, from a few minutes to a few days before the server started,
    // as people are; all at the same moment, they would read as what they are.
    private static TimeSpan AwayFor(HouseDriver driver) =>
        Backdating.Between(driver.ShortId, TimeSpan.FromMinutes(7), TimeSpan.FromMinutes(7) + TimeSpan.FromDays(3));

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
