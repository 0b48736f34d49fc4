/*
 * Checks that RenderRateManager lowers and restores the resolution with a gap between the two
 * thresholds.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;

namespace Vantor.Tests.Engine.Graphics;

public sealed class RenderRateTests
{
    [Fact]
    public void The_picture_coarsens_to_its_limit_when_slow_and_sharpens_only_with_room_to_spare()
    {
        using var game = new HeadlessGame();
        var manager = game.Add(new RenderRateManager { DownsamplingFactor = 0.75f, TargetFrameRate = 23 });

        // The calls run in order on one manager: 25 frames a second keeps full sharpness, yet does
        // not bring it back once lost.
        Assert.Equal([1f, 0.75f, 0.75f, 1f], [After(25f), After(15f), After(25f), After(60f)]);

        float After(float framesPerSecond)
        {
            game.FrameSeconds = 1f / framesPerSecond;
            game.RunFor(6f);
            return manager.CurrentDownsampling;
        }
    }
}
