using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Tools.Bake;

namespace Vantor.Tests.Game.Track;

/// <summary>A game that shows only the main scene, with short ways to put a track into it.</summary>
public sealed class TrackWorld : HeadlessGame
{
    public TrackWorld()
    {
        VantorGame.Install(App);
        Await(WorldPieceConfigs.Load());
        Await(App.Scenes.Load(MainScene.Name));
    }

    public TrackLayout Layout => TrackLayout.Required;

    public string SeededText(string id) => App.Content.Files.ReadText(TrackStage.PathOfSave(id));

    public void Load(string text) => Await(Layout.Load(TrackSaveSystem.Load(text)));

    /// <summary>A new track with these pieces after its start piece, named as in a design.</summary>
    public void Build(TrackType type, params string[] road)
    {
        Await(Layout.CreateNewTrack(type));
        Extend(road);
    }

    public void Extend(params string[] road)
    {
        foreach (var step in road)
            Await(TrackBuilder.AddPiece(Layout, Layout.TrackType, step, seed: 1));
        Settle();
    }

    /// <summary>Lets bridges, supports and decorations catch up with the last change.</summary>
    public void Settle() => Await(Layout.TrackHasChanged(updateHeightsInstantly: true));

    public TrackSave Save() => Layout.GenerateSave(new Camera());

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, but it was {actual}");
}
