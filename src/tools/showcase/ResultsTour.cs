/*
 * Stages the end of a race over and over with a fixed cast of six cars, photographing each layout,
 * then the panels that follow it and a sheet of prize views. The scenes come first, then a sign-in
 * that also fetches a track for the rating panel. Every layout goes through one routine that
 * clears old labels, sets up the stage and brings the cars in. The steps share that stage, so it
 * is hidden between layouts, and events and prizes are read from small JSON texts.
 */
using System.Text.Json;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>The results stage in each of its layouts, with the labels over the cars, and a sheet of every prize view.</summary>
public static class ResultsTour
{
    /// <summary>
    /// Position matters here: the first two entries are flagged by index when the cars are made,
    /// and later steps pick cars by index too.
    /// </summary>
    private static readonly (string Name, string Id, string Icon, string Region, int Trophies)[] Drivers =
    [
        ("Dash", "player", "icon_07", "GB_ENG", 412),
        ("Mika Sørensen", "ghost", "icon_02", "DK_84", 1388),
        ("Bolt", "", "", "", 0),
        ("Rivet", "", "", "", 0),
        ("Zephyr", "", "", "", 0),
        ("Nova", "", "", "", 0),
    ];

    public static void Walk(Driver driver)
    {
        driver.Await(Open());
        var track = driver.Await(SignInAndFindATrack(), 60f);
        var stage = RaceFinishedEnvironmentController.Required;
        var cars = Cars();

        // Without warping, the cars are animated in, so the length of the wait decides how far
        // they have come when the picture is taken.
        Arrange(driver, stage, EventType.TimeTrial, [cars[0]], warp: false);
        driver.Wait(2.2f).Shot("results-time-trial");

        Arrange(driver, stage, EventType.TimeTrial, [cars[0], cars[1]], warp: false);
        driver.Wait(0.6f).Shot("results-driving-in");
        driver.Wait(1.6f).Shot("results-time-trial-ghost");

        // Listed in finishing order, which puts car 0 second. The cast of the second label to a
        // human result below depends on that. The ghost's car takes last place as an ordinary
        // racer, through a copy with the flag off.
        var row = new[] { cars[2], cars[0], cars[3], cars[4], cars[5], cars[1] with { IsGhost = false } };
        var heading = driver.Add(new RaceResultsUI());
        driver.Step();
        heading.Show();
        var labels = Arrange(driver, stage, EventType.Race, row, warp: true);
        driver.Wait(1.6f).Shot("results-race");
        heading.Hide();
        ((HumanPlayerResult)labels[1]).ShowTrophiesAwarded(12);
        driver.Wait(1.2f).Shot("results-race-trophies");
        foreach (var label in labels)
            label.Node.Destroy();
        stage.ActivePlayerVehicleCamera();
        // Only the human player's car stays, so the close-up has no other cars in it.
        foreach (var car in row)
            if (!car.IsHumanPlayer)
                stage.AnimateVehicleOut(car);
        driver.Wait(1.5f).Shot("results-player-close-up");

        stage.Hide();
        // The routine returns a label for every car, and they are destroyed at once because the
        // next picture is of the cars alone.
        foreach (var label in Arrange(driver, stage, EventType.TimeTrial, [cars[0], cars[1]], warp: true))
            label.Node.Destroy();
        driver.Await(stage.SetupRaceAgain(cars[1].VehicleConfig.Identifier));
        driver.Await(stage.ShowRaceAgainOpponent(cars[3].VehicleConfig.Identifier));
        driver.Wait(1.2f).Shot("results-race-again");

        stage.Hide();
        foreach (var label in Arrange(driver, stage, EventType.TimeTrial, [cars[0]], warp: true))
            label.Node.Destroy();
        var rating = driver.Add(new TrackRatingUI());
        driver.Step();
        rating.Show();
        rating.Show(track);
        driver.Wait(1f).Shot("results-track-rating");
        rating.LikeTrack();
        rating.FavouriteTrack();
        driver.Wait(0.5f).Shot("results-track-rated");
        rating.Hide();
        FlowSteps(driver, stage, cars);

        stage.Hide();
        // A theme's picture is painted on a worker the first time that it is asked for.
        driver.Show(PrizeSheet).Settle().Shot("results-prizes");
    }

    // The prize lines after an event's loss, and the bar of a win goal as a race reaches its middle target.
    private static void FlowSteps(Driver driver, RaceFinishedEnvironmentController stage, RaceFinishedCar[] cars)
    {
        // Lays the stage out afresh, so nothing here depends on the layout before it, and the
        // caller hides the stage again afterwards.
        stage.Hide();
        foreach (var label in Arrange(driver, stage, EventType.TimeTrial, [cars[0]], warp: true))
            label.Node.Destroy();
        driver.Wait(1f);
        stage.ActivePlayerVehicleCamera();

        var prizes = driver.Add(new RacePrizeUI());
        driver.Step();
        AwardedItem[] lines = [Prize("currency", 45), Prize("gacha_currency", 1), Prize("trophies", -5)];
        var race = new FreeRaceConfig(new RaceSetupData(new TrackData()));
        prizes.Show(lines, lines, Terms.PrizeReasonEventLoss, race, cars[0].VehicleConfig, null, null);
        driver.Wait(1.4f).Shot("results-prize-lines");
        prizes.Hide();

        stage.AnimateVehicleOut(cars[0]);
        var goal = driver.Add(new RaceFinishedGoalUI());
        driver.Step();
        // The prize passed in, three of the gacha currency, is the one that the event lists under
        // rank 3, the middle of its ranks 1, 3 and 6. Change them together.
        goal.Setup(GoalEvent(cars[2].VehicleConfig.Identifier), true, [Prize("gacha_currency", 3)], 3);
        goal.Show();
        driver.Wait(0.4f);
        goal.Animate(() => { });
        // Taken 0.6 seconds into the animation to catch the bar on its way; the next picture comes
        // at 1.8 seconds.
        driver.Wait(0.6f).Shot("results-goal-filling");
        driver.Wait(1.2f).Shot("results-goal");
        goal.Hide();
        driver.Wait(0.3f);
    }

    /// <summary>
    /// The string opens with three dollar signs, so three braces mark the inserted identifier and
    /// the double braces that close the JSON stay as text. The event's post-read step is called by
    /// hand before it is returned.
    /// </summary>
    private static Events.EventData GoalEvent(string vehicle)
    {
        var goal = BackendJson.Read<Events.EventData>(
            $$$"""
            {"_id":"tour","goal":"Beat","prizes":[
              {"rank":1,"prizes":[{"type":"currency","quantity":100}]},
              {"rank":3,"prizes":[{"type":"gacha_currency","quantity":3}]},
              {"rank":6,"prizes":[{"type":"vehicle","quantity":1,"item":{"identifier":"{{{vehicle}}}"}}]}]}
            """
        );
        goal.PostDeserialization();
        return goal;
    }

    private static PlayerResult[] Arrange(
        Driver driver,
        RaceFinishedEnvironmentController stage,
        EventType eventType,
        RaceFinishedCar[] ranked,
        bool warp
    )
    {
        // Copied to an array first, so that destroying nodes does not disturb the walk through the
        // tree.
        foreach (var old in stage.LabelLayer.GetInTree<PlayerResult>().ToArray())
            old.Node.Destroy();
        var track = new TrackData
        {
            TrackMetadata = new TrackMetadata { EventType = eventType, NumberOfRacers = ranked.Length },
        };
        var race = new FreeRaceConfig(new RaceSetupData(track));
        stage.Setup(race, ranked);
        stage.Show();
        driver.Step(3);

        var labels = new PlayerResult[ranked.Length];
        for (var i = 0; i < ranked.Length; i++)
        {
            // The gaps widen down the order, so no two cars tie: index 0 gets 62.418, index 1 gets
            // 64.363 and index 2 gets 66.730.
            var time = 62.418f + 1.734f * i + 0.211f * i * i;
            labels[i] = Label(stage, ranked[i], i + 1, time);
            if (warp)
                stage.WarpVehicleIn(ranked[i]);
            else
                stage.AnimateVehicleIn(ranked[i]);
        }
        return labels;
    }

    private static PlayerResult Label(
        RaceFinishedEnvironmentController stage,
        RaceFinishedCar car,
        int position,
        float time
    )
    {
        // The length of the player id alone decides the kind of label, and so whether a caller's
        // cast to a human result holds. Either kind joins the label layer before its setup, and
        // that layer is where the next layout looks for labels to clear.
        if (car.PlayerId.Length == 0)
        {
            var ai = new AIPlayerResult();
            new Node("AI result").With(ai).SetParent(stage.LabelLayer);
            ai.Setup(car, position, time);
            return ai;
        }

        var human = new HumanPlayerResult();
        new Node("Human result").With(human).SetParent(stage.LabelLayer);
        human.Setup(car, position, time);
        return human;
    }

    private static RaceFinishedCar[] Cars()
    {
        var catalogue = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;
        var cars = new RaceFinishedCar[Drivers.Length];
        for (var i = 0; i < cars.Length; i++)
        {
            var (name, id, icon, region, trophies) = Drivers[i];
            // The remainder lets a short catalogue serve all the drivers: with four vehicles,
            // drivers 4 and 5 reuse vehicles 0 and 1. An empty catalogue would throw, so the
            // configs must be loaded first.
            cars[i] = new RaceFinishedCar(
                catalogue[i % catalogue.Length],
                i == 0,
                i == 1,
                name,
                id,
                icon,
                region,
                trophies
            );
        }
        return cars;
    }

    private static Node PrizeSheet()
    {
        AwardedItem[] prizes =
        [
            Prize("currency", 250),
            Prize("gacha_currency", 3),
            Prize("trophies", 12),
            Prize("trophies", -8),
            Prize(
                "vehicle_upgrade",
                40,
                ("identifier", VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[0].Identifier)
            ),
            Prize("crate", 1),
            Prize("player_icon", 1, ("name", "icon_11")),
            Prize(
                "track",
                1,
                ("name", WorldPieceConfigs.Instance.PieceConfigs.First(piece => piece.IsTrack).AssetName)
            ),
            Prize("world_theme", 1, ("name", WorldThemeConfig.Instance.DefaultThemeName)),
            Prize("racing_club_points", 150),
            Prize(
                "vehicle",
                1,
                ("identifier", VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[1].Identifier)
            ),
            Prize("vehicle_rarity", 1),
        ];
        var config = AwardedItemConfig.Instance;
        var cells = prizes.Select(prize =>
        {
            // The lookup returns a factory, and the second pair of brackets makes a new view, so
            // each prize has its own.
            var view = config.GetUIPrefabForAward(prize)();
            view.Setup(prize, AwardedItemSource.None, itemBeingAwarded: false, itemHasBeenAwarded: false);
            return Kit.Column(view, Kit.Caption(config.GetAwardTypeName(prize).ToUpperInvariant()).Centered())
                .Gap(Theme.Step);
        });
        return KitSheet.Page("Prizes", Kit.Grid(160f, 212f, cells));
    }

    private static AwardedItem Prize(string type, int quantity, params (string Key, string Value)[] details)
    {
        // Details become the item object: a track prize with the name x reads
        // {"type":"track","quantity":1,"item":{"name":"x"}}, and without details the item is {}.
        // Text goes in as given, so it must need no JSON escaping.
        var item = string.Join(",", details.Select(detail => $"\"{detail.Key}\":\"{detail.Value}\""));
        return JsonSerializer.Deserialize<AwardedItem>(
            $"{{\"type\":\"{type}\",\"quantity\":{quantity},\"item\":{{{item}}}}}"
        )!;
    }

    private static async Task<TrackData> SignInAndFindATrack()
    {
        var backend = BackendServices.Required;
        backend.Login(null, isNewSession: true);
        // The track is requested only once the player's data is in. This wait has no limit of its
        // own; the caller allows 60 seconds for the whole method.
        await Wait.Until(() => backend.HasLoadedAllRequiredData);
        var request = Vantor.Engine.Net.WebRequest.Get(BackendServices.GetURL("tracks/random"));
        await backend.MakeUnauthenticatedRequestAsync(request);
        return BackendJson.Read<TrackData>(request.Text);
    }

    private static async Task Open()
    {
        await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load(), VehicleBrandConfigs.Load());
        await App.Current.Scenes.Load(MainScene.Name);
        await App.Current.Scenes.LoadAdditive(RaceFinishedStage.SceneName);
        // One frame passes before the caller looks up the stage's controller.
        await Wait.NextFrame;
    }
}
