using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.Startup;

/// <summary>
/// The editor scene's entry: it sets the editor's physics rate, adds the scenes that the editor and its test drives
/// build on, and starts the editor once the game is ready.
/// </summary>
public sealed class TrackEditorStartup : Component
{
    private const float EditorPhysicsStep = 1f / 30f;

    /// <summary>The scenes that the editor adds, in this order, when they are defined and not loaded yet.</summary>
    public static readonly string[] AddedScenes = [MainScene.Name, "RaceMain", "RaceFinishedEnvironment"];

    public required TrackEditor TrackEditor { get; init; }

    /// <summary>Every piece without limit, and every theme: on when the game has no player's profile to go by.</summary>
    public bool TestingInEditor { get; private set; }

    /// <summary>Completes when the editor has opened its track, or asked for a new one.</summary>
    public Task Started { get; private set; } = Task.CompletedTask;

    protected override void OnCreated()
    {
        App.Current.Clock.PhysicsStep = EditorPhysicsStep;
        TestingInEditor |= GameController.Instance is null;
    }

    protected override void OnStarted() => Started = Run();

    // Test drives build on the world scene, so what they spawn goes there. Within the game the editor starts once the
    // game has started up and the player is signed in; a failed start-up ends this task with its failure, and the
    // editor is not started. A developer's editor in a game that was never started up waits for neither.
    private async Task Run()
    {
        var scenes = App.Current.Scenes;
        foreach (var scene in AddedScenes)
        {
            if (scenes.Names.Contains(scene) && !scenes.IsLoaded(scene))
                await scenes.LoadAdditive(scene);
        }
        var withinTheGame = GameController.Instance is not null && GlobalStartup.IsInitialized;
        if (withinTheGame)
            await GlobalStartup.Initialise();
        else
            await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load());
        await Wait.NextFrame;
        if (scenes.IsLoaded(MainScene.Name))
            scenes.SetActive(MainScene.Name);
        QualityManager.Instance?.ActivateInRaceQualityMode(alwaysUseHigh: false);

        // Without a player's profile there is nothing to count the pieces against, so the editor offers everything.
        TestingInEditor |= BackendServices.Instance?.Profile is not { IsLoaded: true };
        if (withinTheGame && BackendServices.Instance is { } backend)
            await backend.WaitForLoginToCompleteAsync();
        await TrackEditor.StartEditor(TestingInEditor);
    }
}
