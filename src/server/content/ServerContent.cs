/*
 * Holds the designer's data for the whole server and answers lookups in it. The constructor reads
 * every file at once, so a file that is missing or malformed stops the start instead of failing a
 * later request. From the loaded lists it derives an index of cars and two version numbers. The
 * properties have no setters, so handlers share the same objects and should treat them as
 * read-only.
 */
using Vantor.Server.Accounts;
using Vantor.Server.Economy;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Economy.Codes;
using Vantor.Server.Events;
using Vantor.Server.Pictures;
using Vantor.Server.Regions;
using Vantor.Server.Seeding;
using Vantor.Server.Sessions;

namespace Vantor.Server.Content;

/// <summary>The designer's data in content/server/, read once at the start.</summary>
internal sealed class ServerContent
{
    /// <summary>
    /// Built once from Vehicles, to spare a search of the array at each lookup.
    /// </summary>
    private readonly Dictionary<string, VehicleInfo> _vehiclesById;

    public ServerContent(string root)
    {
        TracksFolder = Path.Combine(root, "tracks");
        // Must be set before the first Read below, which joins each file name to it.
        Folder = Path.Combine(root, "server");
        Accounts = Read<AccountRules>("accounts.json");
        Baked = BakeManifest.Read(root);
        Club = Read<Club>("club.json");
        Codes = Read<ToyCode[]>("codes.json");
        Countries = Read<Country[]>("countries.json");
        Crate = Read<CrateTable>("crate.json");
        DailyPrizes = Read<AwardedItem[]>("daily-prizes.json");
        Drivers = HouseDriver.ReadAll(root);
        Economy = Read<EconomyRules>("economy.json");
        Events = Read<EventSeries[]>("events.json");
        Icons = Read<IconDesign[]>("icons.json");
        // The rations alone do not name all pieces, so they are matched with the catalogues under
        // content/pieces/, and pieces without a ration are left out.
        Pieces = Read<PieceRations>("pieces.json").ForCatalogue(Path.Combine(root, "pieces"));
        Races = Read<RaceRewards>("races.json");
        Tracks = SeededTrack.ReadIndex(TracksFolder);
        TrophyRoad = Read<TrophyRoadStop[]>("trophy-road.json");
        Vehicles = Read<VehicleInfo[]>("vehicles.json");

        // Has to follow the reading of Vehicles. Two cars with the same identifier make
        // ToDictionary throw, which stops the start.
        _vehiclesById = Vehicles.ToDictionary(vehicle => vehicle.Identifier);
        // The number is a hash of the data, so unchanged icons keep their version across restarts.
        IconsVersion = ContentFile.Version(Icons);
        TrophyRoadVersion = ContentFile.Version(TrophyRoad);
    }

    public string Folder { get; }
    public string TracksFolder { get; }

    public AccountRules Accounts { get; }
    public BakeManifest Baked { get; }
    public Club Club { get; }
    public ToyCode[] Codes { get; }
    public Country[] Countries { get; }
    public CrateTable Crate { get; }
    public AwardedItem[] DailyPrizes { get; }
    public HouseDriver[] Drivers { get; }
    public EconomyRules Economy { get; }
    public EventSeries[] Events { get; }
    public IconDesign[] Icons { get; }
    public PieceAllowance[] Pieces { get; }
    public RaceRewards Races { get; }
    public SeededTrack[] Tracks { get; }
    public TrophyRoadStop[] TrophyRoad { get; }
    public VehicleInfo[] Vehicles { get; }

    // The game caches these two by address, so the addresses change with the data.
    public int IconsVersion { get; }
    public int TrophyRoadVersion { get; }

    public VehicleInfo? Vehicle(string identifier) => _vehiclesById.GetValueOrDefault(identifier);

    /// <summary>
    /// A region id is a country code and a region key joined by one underscore. For example,
    /// "xx_north" looks for "north" among the regions of country "xx", while "xx" and "xx_north_1"
    /// do not split into two parts and give false.
    /// </summary>
    public bool HasRegion(string regionId) =>
        regionId.Split('_') is [var code, var key]
        && Countries.Any(country => country.Code == code && country.Regions.ContainsKey(key));

    private T Read<T>(string name) => ContentFile.Read<T>(Path.Combine(Folder, name));
}
