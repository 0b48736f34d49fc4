/*
 * Loads each committed track and checks it against three sources: the design it came from, its
 * entry in the index, and the text it was saved as. Further checks on the loaded layout look for
 * overlapping pieces, ground above the road and pillars standing on it, using raycasts and the
 * overlap helper of the piece tests. A second test works on the saves alone and asks that together
 * they cover the whole catalogue and all the themes. Tracks are loaded one after another into the
 * same world, so each check must run before the next load.
 */
using System.Text.Json;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;
using Vantor.Tools.Bake;

namespace Vantor.Tests.Game.Track.Layout;

/// <summary>The committed saves in content/tracks. When one of these fails after a change of content, try ./dev.sh bake.</summary>
public sealed class SeededTrackTests : IDisposable
{
    private readonly TrackWorld _world = new();

    private TrackLayout Layout => _world.Layout;
    /// <summary>
    /// The designs are read from the content files at each use, not kept.
    /// </summary>
    private IEnumerable<(string Id, TrackDesign Design)> Designs => TrackDesign.ReadAll(_world.App.Content.Files);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Each_is_complete_sound_and_saves_as_it_was_loaded()
    {
        using var index = JsonDocument.Parse(_world.App.Content.Files.ReadText("tracks/index.json"));
        // The order matters as well as the ids: Zip below pairs designs with entries by position
        // and would silently drop any left over.
        Assert.Equal(
            Designs.Select(track => track.Id),
            index.RootElement.EnumerateArray().Select(track => track.GetProperty("id").GetString())
        );

        foreach (var ((id, design), listing) in Designs.Zip(index.RootElement.EnumerateArray()))
        {
            var text = _world.SeededText(id);
            _world.Load(text);

            Assert.True(Layout.IsTrackCompleted, $"{id} is not complete");
            Assert.Equal(
                SaveJson.Read<TrackMetadata>(listing.GetProperty("metadata").GetRawText()).TrackState,
                Layout.CurrentTrackState
            );
            // The design does not list the start piece, so it is skipped. Type Arcade with the
            // step "TightBend reversed" must match a piece described as "ArcadeTightBend
            // reversed".
            Assert.Equal(design.Road.Select(step => design.Type + step), Layout.TrackPieces.Skip(1).Select(Describe));
            // The text must survive a full trip through the layout, so a value lost on loading or
            // changed on saving shows up as a difference.
            Assert.Equal(text, SaveAgain(TrackSaveSystem.Load(text)));
            foreach (var piece in Layout.TrackPieces.Concat<WorldPiece>(Layout.DecorationPieces))
            {
                Assert.True(
                    piece.Node.LocalPosition.Length() < 500f,
                    $"The preview of {id} would leave out a {piece.Config}"
                );
                // The neighbours are turned into messages first, so that a failure lists the
                // overlapping pairs.
                Assert.Empty(
                    PieceContentTests.Neighbours(piece).Select(other => $"{id}: {piece.Config} overlaps {other.Config}")
                );
            }
            AssertRoadIsClear(id);
        }

        static string Describe(TrackPiece piece) => piece.Config + (piece.IsReversed ? " reversed" : "");
    }

    [Fact]
    public void Together_they_use_every_piece_and_every_theme()
    {
        var saves = Designs.Select(track => TrackSaveSystem.Load(_world.SeededText(track.Id))).ToArray();
        // The start piece is taken from the settings of the track type and added to the pieces
        // that the save names, or it would be reported as unused.
        var used = saves.SelectMany(save =>
            save.TrackPieces.Select(piece => piece.TrackPieceName)
                .Concat(save.DecorationPieces.Select(piece => piece.DecorationPieceName))
                .Append(TrackTypesConfig.Instance.GetConfig(save.TrackType).StartPieceName)
        );

        Assert.Empty(WorldPieceConfigs.Instance.PieceConfigs.Select(config => config.AssetName).Except(used));
        Assert.Empty(
            WorldThemeConfig
                .Instance.WorldThemes.Select(theme => theme.Name)
                .Except(saves.Select(save => save.WorldThemeName))
        );
    }

    private string SaveAgain(TrackSave loaded)
    {
        // The camera and the race setup are not held by the layout, so both are carried over from
        // the loaded save; this round trip therefore tests only the rest.
        var save = Layout.GenerateSave(new Camera().At(loaded.CameraPosition, loaded.CameraRotation));
        save.TrackRaceSetupData = loaded.TrackRaceSetupData;
        return SaveJson.Write(save);
    }

    /// <summary>No ground rises through the road, from one wall to the other, and no pillar comes down on it.</summary>
    private void AssertRoadIsClear(string id)
    {
        // This comes before the raycasts because they can only find ground that has collision.
        TrackEnvironment.Required.SetForceTerrainCollisionEnabled(null, true);
        foreach (var piece in Layout.TrackPieces)
        {
            for (var tf = 0f; tf <= 1f; tf += 0.04f)
            {
                // Three points across the road are tested at each step: the middle and 7 units to
                // either side.
                foreach (var right in (float[])[-7f, 0f, 7f])
                {
                    var point =
                        piece.Spline.WorldPositionAt(tf)
                        + piece.Node.Rotation * piece.Spline.RotationAt(tf) * Vector3.Right * right;
                    // The ray starts 50 above the road and ends at its surface, so only ground
                    // above the road counts. With the road at height 10 it runs from 60 to 10: a
                    // hill at 12 is hit and one at 9 is not.
                    Assert.False(
                        Hits(point + Vector3.Up * 50f, 50f, Layers.Island),
                        $"{id}: {piece.Config} is buried at {point}"
                    );
                }
            }
            // Hidden pillars are passed over. For the rest, a ray runs down from the pillar's own
            // position and must meet no road within 200 units.
            foreach (var pillar in piece.Node.GetInTree<TrackPieceSupport>().Where(pillar => pillar.Node.IsActive))
                Assert.False(
                    Hits(pillar.Node.Position, 200f, Layers.TrackCollision),
                    $"{id}: a pillar of {piece.Config} stands on the road"
                );
        }

        static bool Hits(Vector3 from, float depth, int layer) =>
            PhysicsWorld.Current.Raycast(new Ray(from, Vector3.Down), depth, LayerMask.Of(layer), out _);
    }
}
