using Vantor.Tools.Bake;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>Every seeded track from above, from the back of the grid, and from two places on the road.</summary>
public static class SeededTrackTour
{
    public static void Walk(Driver driver)
    {
        var stage = new TrackStage(driver);
        foreach (var (id, _) in TrackDesign.ReadAll(driver.App.Content.Files))
        {
            stage.LoadSeeded(id);
            stage.DressForRace();
            stage.LookFromAbove();
            driver.Shot($"track-{id}-above");

            var length = stage.Layout.TrackPieces.Count;
            foreach (
                var (name, place) in (ReadOnlySpan<(string, float)>)
                    [("grid", 0.2f), ("road-1", length * 0.36f), ("road-2", length * 0.68f)]
            )
            {
                stage.LookAlongRoad(place);
                driver.Shot($"track-{id}-{name}");
            }
        }
    }
}
