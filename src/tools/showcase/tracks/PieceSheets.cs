/*
 * Photographs track pieces and decorations on a TrackStage and gathers the shots, along with the
 * catalogue's own preview pictures, into contact sheets. Walk reuses one stage throughout, so each
 * step starts a new track or deletes what it placed before the next picture. Road pieces get one
 * sheet per track type, while decorations and thumbnails get one each. Work that finishes later is
 * awaited through the driver before a picture is taken.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Tools.Bake;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>Contact sheets of every track piece and decoration as it stands in the world, and of the catalogue's pictures.</summary>
public static class PieceSheets
{
    private const int Columns = 5;
    private const int CellWidth = 384;
    private const int CellHeight = 256;

    private static IReadOnlyList<WorldPieceConfig> Catalogue => WorldPieceConfigs.Instance.PieceConfigs;

    public static void Walk(Driver driver)
    {
        var stage = new TrackStage(driver);
        foreach (var type in Enum.GetValues<TrackType>())
            ShowRoads(driver, stage, type);
        ShowDecorations(driver, stage);
        ShowThumbnails(driver);
    }

    // Each is joined to a start piece, which shows its first joint.
    private static void ShowRoads(Driver driver, TrackStage stage, TrackType type)
    {
        var sheet = new ContactSheet(Columns);
        var (layout, prefix) = (stage.Layout, type.ToString());
        foreach (var config in Catalogue.Where(config => config.IsTrack && config.AssetName.StartsWith(prefix)))
        {
            driver.Await(layout.CreateNewTrack(type));
            // The asset name without its type prefix is the piece's name for the builder:
            // "ArcadeCurve" would become "Curve". A piece that the editor may not place is not
            // added, so the picture shows the last piece of the new track itself.
            if (config.AllowPlacementInEditor)
                driver.Await(TrackBuilder.AddPiece(layout, type, config.AssetName[prefix.Length..], seed: 1));
            // The layout is updated before the bounds are read, with heights applied at once, so
            // that the camera frames the piece where it finally stands.
            driver.Await(layout.TrackHasChanged(updateHeightsInstantly: true));
            sheet.Add(config.AssetName, Photograph(stage, layout.TrackPieces[^1].GetBounds(), yaw: -38f));
        }
        sheet.Save(driver, $"pieces-{prefix.ToLowerInvariant()}");
    }

    private static void ShowDecorations(Driver driver, TrackStage stage)
    {
        var sheet = new ContactSheet(Columns);
        var spot = new Vector3(-26f, 1.5f, 0f);
        driver.Await(stage.Layout.CreateNewTrack(TrackType.Arcade));
        foreach (var config in Catalogue.Where(config => !config.IsTrack))
        {
            // Variants are numbered from 1, and the last number is included.
            for (var variant = 1; variant <= config.NumberOfVariants; variant++)
            {
                var decoration = driver.Await(
                    stage.Layout.SpawnAndPlaceDecorationPiece(config, variant, spot, Quaternion.Identity, seed: 1)
                );
                decoration.EditingStarted();
                driver.Await(stage.Layout.TrackHasChanged(updateHeightsInstantly: true));
                // Joins the world bounds of the decoration's mesh renderers, so that every visible
                // part fits in the frame; the extra 3 below leaves some surroundings in view.
                var bounds = decoration
                    .Node.GetInTree<MeshRenderer>()
                    .Aggregate(Bounds.Empty, (all, part) => all.Including(part.WorldBounds));
                sheet.Add($"{config.AssetName} {variant}", Photograph(stage, bounds.Grown(3f), yaw: 205f));
                // Removed after its picture, because all decorations use the same spot on the same
                // track.
                stage.Layout.DeleteDecorationPiece(decoration);
            }
        }
        sheet.Save(driver, "pieces-decorations");
    }

    private static void ShowThumbnails(Driver driver)
    {
        var sheet = new ContactSheet(2 * Columns);
        foreach (var config in Catalogue)
        {
            // A config gives up to two pictures, as addresses that are not valid are skipped. The
            // sheet holds the loaded handles until it is saved.
            foreach (
                var address in new[] { config.PreviewSprite, config.PreviewSpriteReversed }.Where(address =>
                    address.IsValid
                )
            )
            {
                sheet.Add(
                    config.AssetName + (address == config.PreviewSprite ? "" : " reversed"),
                    driver.App.Content.Load<Texture>(address),
                    driver
                );
            }
        }
        sheet.Save(driver, "pieces-thumbnails");
    }

    private static Texture Photograph(TrackStage stage, Bounds bounds, float yaw)
    {
        // The distance grows with the diagonal of the bounds: a 3 by 4 by 12 box has a diagonal of
        // 13, giving 0.85 * 13 + 10 = 21.05. Subtracting this downward-tilted vector from the
        // centre puts the camera above the subject, looking down at 26 degrees.
        var back = Quaternion.Euler(26f, yaw, 0f) * Vector3.Forward * (0.85f * bounds.Size.Length() + 10f);
        stage.Look(bounds.Center - back, bounds.Center, fieldOfView: 42f, isClose: true);
        return App.Current.Host.Renderer.Capture(stage.Camera, CellWidth, CellHeight);
    }
}
