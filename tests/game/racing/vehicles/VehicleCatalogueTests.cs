/*
 * Checks the vehicle catalogue inside a running game app: names and stats worked out from a
 * config, look-ups that hit and miss, the content behind the cars, and how the server's records
 * change groups and lists. The tests read the catalogue through the static
 * VehicleConfigs.Instance, and assets through the content store of the CatalogueGame that belongs
 * to the test. xUnit builds a new instance of the class for each test case and disposes it
 * afterwards, so the game lives for one case. Small hand-made configs serve the rules with exact
 * numbers, while the real line-up serves the checks on content and on the server's list.
 */
using System.Text.Json;
using Vantor.Engine.Content;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using static Vantor.Game.Racing.Vehicles.VehicleConfig;

namespace Vantor.Tests.Game.Racing.Vehicles;

public sealed class VehicleCatalogueTests : IDisposable
{
    private readonly CatalogueGame _game = new();

    public void Dispose() => _game.Dispose();

    private static VehicleConfigs Catalogue => VehicleConfigs.Instance;
    private ContentStore Content => _game.App.Content;

    /// <summary>
    /// The Altrex row carries its category in front of the name, while the other two rows show
    /// none. An empty sub-name adds no space. For the second part null and "" differ: null leaves
    /// the gold section out and ends in one trailing space, while "" still writes the gold tags
    /// around nothing.
    /// </summary>
    [Theory]
    [InlineData(
        VehicleCategory.Altrex,
        "X",
        "Y",
        "Z",
        "Altrex X Y Z",
        "<b>Altrex X Y</b>  <color=#F4CD24><b>Z</b></color>"
    )]
    [InlineData(VehicleCategory.Quenmoor, "Pip", "", null, "Pip", "<b>Pip</b> ")]
    [InlineData(
        VehicleCategory.Motorsport,
        "Arrow",
        "Evo",
        "",
        "Arrow Evo",
        "<b>Arrow Evo</b>  <color=#F4CD24><b></b></color>"
    )]
    public void A_name_is_put_together_from_its_parts(
        VehicleCategory category,
        string name,
        string subName,
        string? secondPart,
        string fullName,
        string formatted
    )
    {
        var vehicle = new VehicleConfig
        {
            Identifier = "test",
            Category = category,
            ConfiguredName = name,
            SubName = subName,
            NameSecondPart = secondPart,
        };

        Assert.Equal((fullName, formatted), (vehicle.FullName, vehicle.FormattedFullName));
    }

    /// <summary>
    /// The value is base × (1 + 0.03 × level) × (1 + modifier), rounded half to even: 75 at level
    /// 10 is 97.5 and gives 98, 50 at level 1 is 51.5 and gives 52, but 50 at level 3 is 54.5 and
    /// gives 54. With a modifier of 0.2, 75 at level 40 is 165 × 1.2 = 198. The normalised value
    /// stays between 0 and 1, so 50, 52 and 54 all give 0.
    /// </summary>
    [Theory]
    [InlineData(75f, 0f, 0, 75f, 0f)]
    [InlineData(75f, 0f, 10, 98f, 0.418f)]
    [InlineData(50f, 0f, 1, 52f, 0f)]
    [InlineData(50f, 0f, 3, 54f, 0f)]
    [InlineData(75f, 0.2f, 40, 198f, 1f)]
    public void A_stat_grows_by_three_hundredths_of_its_base_a_level_and_rounds_half_to_even(
        float topSpeed,
        float modifier,
        int level,
        float value,
        float normalised
    )
    {
        var vehicle = new VehicleConfig
        {
            Identifier = "test",
            AssetConfig = new NewVehicleAssetConfig { TopSpeed = topSpeed },
            TopSpeedModifier = modifier,
        };

        // The value is already rounded to a whole number and can be compared exactly; the
        // normalised one is a fraction written here to three places, hence the tolerance.
        Assert.Equal(value, vehicle.GetStatValue(VehicleStatNames.TopSpeed, level));
        Assert.Equal(normalised, vehicle.GetNormalizedStatValue(VehicleStatNames.TopSpeed, level), 0.001f);
    }

    [Fact]
    public void A_stat_name_in_the_wrong_case_is_no_stat_and_leaves_the_next_question_unharmed()
    {
        var vehicle = Catalogue.GetVehicleConfig("vehicle_34")!;

        // Both failing look-ups run before the valid ones below, on the same vehicle and the same
        // stat configs, so a miss that left bad state behind would show up there.
        Assert.Throws<InvalidOperationException>(() => vehicle.GetStatValue("top speed", 0));
        Assert.Throws<InvalidOperationException>(() => VehicleStatConfigs.Instance.GetVehicleStatConfig("speed"));
        Assert.Equal(["Acceleration", "Top Speed", "Handling"], vehicle.GetStatNames());
        // A stat can be shown when its display name has a translation and its icon has an outline
        // with at least one point.
        Assert.All(
            vehicle.GetStatNames().Select(VehicleStatConfigs.Instance.GetVehicleStatConfig),
            stat =>
                Assert.True(
                    _game.App.Localiser.Has(stat.DisplayName)
                        && Vantor.Engine.UI.Icon.OutlineOf(stat.IconName).PointCount > 0
                )
        );
        Assert.Equal(75f, vehicle.GetStatValue(VehicleStatNames.TopSpeed, 0));
    }

    [Fact]
    public void The_line_up_spans_every_category_rarity_track_type_and_body_style_under_names_of_its_own()
    {
        var vehicles = Catalogue.AllConfigListIncludingHiddenVehicles;
        // The body style is not read from the config but from the loaded in-game model, so this
        // line loads a template for each vehicle.
        var styles = vehicles.Select(vehicle => StyleOf(vehicle)).Distinct().ToArray();

        Assert.True(vehicles.Length >= 18);
        Assert.True(styles.Length >= 6, string.Join(", ", styles));
        // A plain count, because VehicleCategory also has None, which would spoil a comparison
        // with all enum values like the two below.
        Assert.Equal(3, vehicles.Select(vehicle => vehicle.Category).Distinct().Count());
        Assert.Equal(Enum.GetValues<VehicleRarity>(), vehicles.Select(vehicle => vehicle.Rarity).Distinct().Order());
        Assert.Equal(
            Enum.GetValues<TrackType>(),
            vehicles.SelectMany(vehicle => vehicle.ValidTrackTypes).Distinct().Order()
        );
        // Two vehicles that share a full name would make the distinct count smaller than the
        // line-up.
        Assert.Equal(vehicles.Length, vehicles.Select(vehicle => vehicle.FullName).Distinct().Count());
        Assert.NotNull(Catalogue.GetVehicleConfig("vehicle_34"));
        Assert.NotNull(Catalogue.GetVehicleRestrictionGroupConfig(VehicleRestrictionGroupConfig.DefaultGroupName));
        Assert.All(vehicles, vehicle => Assert.NotNull(vehicle.VehicleBrandConfig));
        // Covers what is downloaded for the race, the garage model and the preview picture; a
        // failure prints the address that is missing.
        Assert.All(
            vehicles.SelectMany(vehicle =>
                vehicle
                    .GetAssetReferencesForDownloadingVehicle(ModelType.InGame)
                    .Append(vehicle.GetModelAssetReference(ModelType.Garage))
                    .Append(vehicle.PreviewTextureReference)
            ),
            reference => Assert.True(Content.Exists(reference), reference.Address)
        );
    }

    [Fact]
    public void The_servers_list_names_the_same_cars_in_the_same_rarities_groups_and_track_types()
    {
        // The web defaults match JSON names without regard to case, so camel-case keys fill the
        // record's properties.
        var server = JsonSerializer.Deserialize<ServerVehicle[]>(
            Content.Files.ReadText("server/vehicles.json"),
            new JsonSerializerOptions(JsonSerializerDefaults.Web)
        )!;

        // Both sides are sorted, so the order in the file is free, but a missing, extra or
        // repeated identifier fails. It has to hold before the loop, which looks up each of the
        // server's identifiers and takes the result as not null.
        Assert.Equal(
            Catalogue.AllConfigListIncludingHiddenVehicles.Select(vehicle => vehicle.Identifier).Order(),
            server.Select(vehicle => vehicle.Identifier).Order()
        );
        foreach (var record in server)
        {
            var vehicle = Catalogue.GetVehicleConfig(record.Identifier)!;
            Assert.Equal(record.Rarity, vehicle.Rarity.ToString());
            // The server gives one track type for a car, so the catalogue's list must hold exactly
            // that one; a name outside the enum makes Parse throw.
            Assert.Equal([Enum.Parse<TrackType>(record.TrackType)], vehicle.ValidTrackTypes);
            Assert.NotNull(Catalogue.GetVehicleRestrictionGroupConfig(record.Group));
        }
        Assert.All(server.GroupBy(record => record.Group), group => Assert.True(group.Count() >= 3, group.Key));
    }

    [Fact]
    public void Joining_the_servers_records_fills_the_groups_in_its_order_and_hides_what_it_hides()
    {
        // Each identifier stands for one case: hidden by the server, hidden but owned, a tutorial
        // car, and one whose group does not exist. The records also hold an identifier the
        // catalogue does not know, which must be passed over without an exception.
        var (hidden, owned, tutorial, stray) = ("vehicle_1", "vehicle_3", "vehicle_34", "vehicle_2");
        KeyValuePair<string, BackendVehicleConfig>[] records =
        [
            new(hidden, Record(BackendVehicleConfig.Availability.Hidden, "RLY")),
            new(owned, Record(BackendVehicleConfig.Availability.Hidden, "QNM")),
            new("vehicle_unknown", Record(BackendVehicleConfig.Availability.Gacha, "QNM")),
            new(tutorial, Record(BackendVehicleConfig.Availability.Tutorial, "QNM")),
            new(stray, Record(BackendVehicleConfig.Availability.Gacha, "ZZZ")),
        ];
        // Before any records are joined, nothing is hidden and both lists are equal.
        Assert.Equal(Catalogue.AllConfigListIncludingHiddenVehicles, Catalogue.ConfigList);

        // Joined twice on purpose: the groups must be filled afresh, or the members below would
        // appear double.
        Catalogue.GenerateAvailableVehicleData(records, IsAvailable);
        Catalogue.GenerateAvailableVehicleData(records, IsAvailable);

        // Members follow the order of the records. The owned car is listed although its record
        // says Hidden, because IsAvailable lets it through.
        Assert.Equal([owned, tutorial], Members("QNM"));
        // A hidden car still belongs to its group; it is ConfigList that drops it.
        Assert.Equal([hidden], Members("RLY"));
        Assert.Empty(Members("ALX"));
        Assert.DoesNotContain(Catalogue.ConfigList, vehicle => vehicle.Identifier == hidden);
        Assert.Contains(Catalogue.ConfigList, vehicle => vehicle.Identifier == owned);
        Assert.Null(Catalogue.GetVehicleConfig(stray)!.GetVehicleRestrictionGroup());
        // No record was given for vehicle_5, yet it answers with QNM, although the group's own
        // member list above leaves it out.
        Assert.Equal("QNM", Catalogue.GetVehicleConfig("vehicle_5")!.GetVehicleRestrictionGroup()!.InternalName);
        Assert.True(Catalogue.GetVehicleConfig(tutorial)!.Availability == BackendVehicleConfig.Availability.Tutorial);

        // A vehicle without a record yields null here, which the pattern treats like Hidden, so it
        // counts as unavailable unless owned.
        bool IsAvailable(VehicleConfig vehicle) =>
            vehicle.Identifier == owned
            || vehicle.BackendVehicleConfig?.Available is not (null or BackendVehicleConfig.Availability.Hidden);
        string[] Members(string group) =>
            [
                .. Catalogue
                    .GetVehicleRestrictionGroupConfig(group)!
                    .VehiclesInGroup!.Select(vehicle => vehicle.Identifier),
            ];
        static BackendVehicleConfig Record(BackendVehicleConfig.Availability available, string group) =>
            new() { Available = available, RestrictionGroup = group };
    }

    [Fact]
    public void Look_ups_answer_for_what_is_missing_as_the_callers_expect()
    {
        // 9 is no defined rarity. A miss gives a new empty result on each call, while a known
        // rarity gives the same object again.
        var empty = Catalogue.GetVehiclesWithRarity((VehicleRarity)9);

        Assert.Empty(empty);
        Assert.NotSame(empty, Catalogue.GetVehiclesWithRarity((VehicleRarity)9));
        Assert.Same(
            Catalogue.GetVehiclesWithRarity(VehicleRarity.Rarity_1),
            Catalogue.GetVehiclesWithRarity(VehicleRarity.Rarity_1)
        );
        // A miss by identifier returns null, but a miss by profile data throws, with the
        // identifier in the message.
        Assert.Null(Catalogue.GetVehicleConfig("vehicle_999"));
        var owned = Catalogue.ConfigList[1];
        Assert.Same(owned, Catalogue.GetVehicleConfig(new ProfileVehicleData(owned.Identifier, 1, 0)));
        Assert.Equal(
            "Can't find vehicle vehicle_999 in vehicle configs",
            Assert
                .Throws<InvalidOperationException>(() =>
                    Catalogue.GetVehicleConfig(new ProfileVehicleData("vehicle_999", 1, 0))
                )
                .Message
        );
        Assert.Throws<KeyNotFoundException>(() => Catalogue.GetVehicleHandlingTypeConfig("arcade"));
        Assert.Equal(
            "modelType",
            Assert
                .Throws<ArgumentOutOfRangeException>(() => Catalogue.ConfigList[0].GetModelAssetReference((ModelType)5))
                .ParamName
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => VehicleConfigs.GetVehicleCategoryName(VehicleCategory.None));
        Assert.Equal("Vantor Motorsport Collection", VehicleConfigs.GetVehicleCategoryName(VehicleCategory.Motorsport));

        // Without an image name the category falls back to its own picture; a name picks another
        // one.
        var before = Catalogue.GetVehicleCategoryImage(VehicleCategory.Motorsport);
        var chosen = Catalogue.GetVehicleCategoryImage(VehicleCategory.Motorsport, "motorsport-5-car");
        Assert.EndsWith("motorsport-7-car", before.Address);
        Assert.EndsWith("motorsport-5-car", chosen.Address);
        Assert.True(Content.Exists(before) && Content.Exists(chosen));
    }

    [Fact]
    public void An_empty_brand_name_means_the_default_brand_and_only_that()
    {
        // The second "Altrex" shows that the first match wins. Null and "" both ask for the
        // default brand, which gives null when the list has none, and an unknown name does not
        // fall back to it.
        var withDefault = new VehicleBrandConfigs
        {
            BrandConfigs = [new("Altrex", []), new(VehicleBrandConfigs.DefaultBrandName, []), new("Altrex", [])],
        };
        var withoutDefault = new VehicleBrandConfigs { BrandConfigs = [new("Altrex", [])] };

        Assert.Same(withDefault.BrandConfigs[1], withDefault.GetBrandConfig(""));
        Assert.Same(withDefault.BrandConfigs[0], withDefault.GetBrandConfig("Altrex"));
        Assert.Null(withoutDefault.GetBrandConfig(null));
        Assert.Null(withDefault.GetBrandConfig("Nobody"));
    }

    private string StyleOf(VehicleConfig vehicle)
    {
        // The handle is released on return, after the style has been read from the loaded model.
        using var template = Content.Load<CarTemplate>(vehicle.AssetConfig.IngameModelAssetReference);
        return _game.Await(template.Task).Model.Style;
    }

    private sealed record ServerVehicle(
        string Identifier,
        string Rarity,
        string Group,
        string TrackType,
        string Available
    );
}
