/*
 * Checks two small rules of the profile's widgets: the colour for a level and the picture for an
 * icon's id.
 */
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Rewards;

public sealed class ProfileWidgetTests
{
    /// <summary>
    /// The values sit on both sides of the band edges: 4 and 5, 9 and 10. Level 75 shows that the
    /// last band, seen from 30, has no upper end there.
    /// </summary>
    [Theory]
    [InlineData(0, 0x0092BC)]
    [InlineData(4, 0x0092BC)]
    [InlineData(5, 0x002E59)]
    [InlineData(9, 0x002E59)]
    [InlineData(10, 0xF4CD24)]
    [InlineData(20, 0x008443)]
    [InlineData(30, 0xDD1E22)]
    [InlineData(75, 0xDD1E22)]
    public void Each_band_of_trophy_levels_has_its_colour(int level, uint rgb) =>
        Assert.Equal(Color.Hex(rgb), PlayerLevelIconUI.GetColorForLevel(level));

    [Fact]
    public void Without_the_icon_package_every_id_has_a_drawn_face_and_no_id_the_plain_one()
    {
        Assert.NotNull(PlayerIconArt.Of(""));
        Assert.NotNull(PlayerIconArt.Of(null));
        Assert.NotNull(PlayerIconArt.Of("icon_01"));
        // A running game is created only for the sprite. The drawn faces above are had without
        // one.
        using var game = new Vantor.Engine.Hosting.HeadlessGame();
        Assert.NotNull(PlayerProfileIconUI.SpriteOf(""));
    }
}
