/*
 * Sets up the game in two steps: Install fills an App with contact layers, content, scene
 * builders, console commands and a root node that lives for the whole run, and Start then asks for
 * the first scene. Install has to run first, because Start loads by a name that DefineScenes
 * registers. The private methods each do one part of Install and keep no state of their own; what
 * they build is held by the App.
 */
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;
using Vantor.Game.Editor.Startup;
using Vantor.Game.Garage;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Game;

/// <summary>Turns an empty <see cref="App"/> into Vantor Racing.</summary>
public static class VantorGame
{
    /// <summary>Registers the content and the scenes, and builds what lives for the whole run. No scene is loaded yet.</summary>
    public static void Install(App app)
    {
        Layers.SetUpContacts(app.Get<PhysicsWorld>());
        PhysicsRehearsal.Start(app);
        Icons.AddInlineSprites(app.Get<UiSystem>());
        AddContent(app);
        DefineScenes(app.Scenes);
        app.Console.Register("editor", EditorScene.Open);
        app.Scenes.Persistent.AddChild(PersistentRoot());
        Remote.RemoteControlTab.RegisterConsoleCommand(app);
        Social.SettingsUI.RegisterConsoleCommand(app);
    }

    /// <summary>Loads the first scene, the start-up, which takes the player to the front end.</summary>
    public static void Start(App app) => _ = app.Scenes.Load(StartupController.SceneName);

    private static void AddContent(App app)
    {
        WorldContent.AddTo(app.Content);
        PieceContent.AddTo(app.Content);
        HandlingContent.AddTo(app.Content);
        CarContent.AddTo(app.Content);
        // Both config sources read from the content's own files, so those must be reachable by the
        // time Install runs.
        app.Content.AddSource(ConfigAssets.SourceOf<VehicleConfigs>(app.Content.Files));
        // The factory ignores its argument and gives a new, blank config each time it is called.
        app.Content.AddSource(ConfigAssets.SourceOf(app.Content.Files, _ => new VehicleColourConfig()));
    }

    /// <summary>
    /// Pairs each name with a Build method that is passed uncalled, so a scene costs nothing until
    /// it is loaded.
    /// </summary>
    private static void DefineScenes(SceneSet scenes)
    {
        scenes.Define(StartupController.SceneName, StartupScene.Build);
        scenes.Define(MainScene.Name, MainScene.Build);
        scenes.Define(GarageScene.Name, GarageScene.Build);
        scenes.Define(EditorScene.Name, EditorScene.Build);
        scenes.Define(Frontend.FrontendScene.Name, Frontend.FrontendScene.Build);
        RaceScenes.Define(scenes);
    }

    /// <summary>
    /// Install hangs this node under the persistent one, not in a scene, which keeps AudioManager
    /// and its neighbours running across scene changes.
    /// </summary>
    private static Node PersistentRoot() =>
        new Node("Systems").Containing(
            new GameController(),
            new AudioManager(),
            new QualityManager(),
            new Benchmark(),
            new AssetBundleDownloader(),
            new BackendServices(),
            new DebugSelection(),
            SystemUI.Build()
        );
}
