using Vantor.Engine.Hosting;
using Vantor.Game.Editor;
using Vantor.Game.Editor.Startup;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Editor;

/// <summary>A player in the track editor, opened as a developer opens it: from the console.</summary>
public sealed class EditorSession : Player
{
    /// <param name="dataDirectory">A folder that outlives the game, for what a second visit finds.</param>
    /// <param name="firstVisit">Shows the first visit's hints, which other tests have seen already.</param>
    public EditorSession(float frameSeconds = 1f / 60f, string? dataDirectory = null, bool firstVisit = false)
        : base(dataDirectory is null ? null : new HeadlessHost(dataDirectory))
    {
        Game.FrameSeconds = frameSeconds;
        if (!firstVisit)
            Vantor.Game.Racing.TutorialSteps.MarkSeen(Vantor.Game.Editor.UI.EditorTutorialUI.Step);
        Console("editor");
        Until(
            () => TrackEditor.Instance is { IsStarted: true } && !TrackEditor.Required.IsBusySpawning,
            30f,
            "the editor to start"
        );
        Step(2);
    }

    public TrackEditor Editor => TrackEditor.Required;
    public TrackLayout Layout => Editor.TrackLayout;
    public string TracksFolder => App.Data.PathOf("Tracks");

    /// <summary>Closes the new-track dialog with a new track of that type, as the player does.</summary>
    public EditorSession NewTrack(TrackType type)
    {
        Click($"#{type}");
        Until(
            () =>
                !Editor.TrackEditorUI.NewTrack.IsShowing
                && Editor.SelectedWorldPieceEditorController is { IsTesting: false },
            30f,
            "the first preview"
        );
        return this;
    }

    /// <summary>Chooses a piece in the picker and waits for its preview's verdict.</summary>
    public EditorSession Choose(string assetName, bool reversed = false)
    {
        EditorHands.Choose(this, assetName, reversed);
        return this;
    }

    /// <summary>Waits until nothing is being spawned and the piece at hand has its verdict.</summary>
    public EditorSession Settled()
    {
        EditorHands.Settled(this);
        return this;
    }

    /// <summary>Places the preview as many times as asked, each a fresh one.</summary>
    public EditorSession Place(int times = 1)
    {
        EditorHands.Place(this, times);
        return this;
    }

    public string FileOf(TrackSaveEntry entry) => Path.Combine(TracksFolder, entry.Filename);

    public string LastTrackOpened => App.Preferences.GetString(TrackEditor.LastTrackOpenedKey, "(none)");

    /// <summary>A small circuit: round to the right and back into the start piece.</summary>
    public EditorSession BuildLoop()
    {
        EditorHands.BuildLoop(this);
        return this;
    }

    public static string[] Loop => EditorHands.Loop;

    /// <summary>Waits for the file work that the editor has queued.</summary>
    public EditorSession Saved(Task save)
    {
        Await(save);
        return this;
    }
}
