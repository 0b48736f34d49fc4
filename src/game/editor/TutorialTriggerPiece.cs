using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor;

/// <summary>A marker that moves the race tutorial on. It can be seen only while the track is being edited.</summary>
public sealed class TutorialTriggerPiece : DecorationPiece
{
    public required Node EditorVisualisation { get; init; }

    public override void EditingStarted()
    {
        base.EditingStarted();
        EditorVisualisation.SetActive(true);
    }

    public override void EditingStopped()
    {
        base.EditingStopped();
        Log.Info("editing stopped");
        EditorVisualisation.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EditorVisualisation.SetActive(false);
    }
}
