/*
 * Checks the shape of the open-wheeler's shadow as a function of position, then which shadow
 * material real cars get on a test track. The second test walks the suitable vehicles and adds one
 * car for each body style.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Tests.Game.Racing.Driving;

namespace Vantor.Tests.Game.Racing.Vehicles;

public sealed class CarShadowTests
{
    /// <summary>
    /// Points are offsets from the car's centre, x to the side and z ahead. Dark means an opacity
    /// above 0.9, so a light point may still have some shadow.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)] // under the body
    [InlineData(0.8f, 1.25f, true)] // under a front wheel
    [InlineData(-0.8f, -1.25f, true)] // under a rear wheel
    [InlineData(0.8f, 0f, false)] // beside the body, between the wheels
    [InlineData(0f, 2.4f, false)] // ahead of the nose
    public void An_open_wheelers_shadow_is_its_body_and_four_wheels_with_ground_between(float x, float z, bool dark) =>
        Assert.Equal(dark, CarShadows.OpenWheelerOpacity(new Vector2(x, z)) > 0.9f);

    [Fact]
    public void Only_the_open_wheelers_in_a_race_cast_a_shadow_of_their_own_shape_and_the_rest_the_plain_one()
    {
        using var track = new TestTrack(TestTrack.Straight, TrackType.Motorsport);
        var styles = new HashSet<string>();
        foreach (var config in Vantor.Tools.Driving.PracticeRace.SuitableVehicles)
        {
            using var template = track.App.Content.Load<CarTemplate>(config.AssetConfig.IngameModelAssetReference);
            var style = track.Await(template.Task).Model.Style;
            // Add returns false for a style already met, which skips the costlier step of putting
            // another such car on the track.
            if (!styles.Add(style))
                continue;

            var car = track.Await(track.Race.AddCar(config, 0));
            var shadow = car.Node.GetInTree<VehicleShadow>().Single();
            if (style == "formula")
                Assert.NotSame(EffectMaterials.Blob, shadow.Material);
            else
                Assert.Same(EffectMaterials.Blob, shadow.Material);
            Assert.Same(car.InGameVehicleModel.ShadowOverrideMaterial ?? EffectMaterials.Blob, shadow.Material);
            // The car is removed and a step run before the next one is added.
            car.Node.Destroy();
            track.Step();
        }
        // These two checks prove that both branches above were taken.
        Assert.Contains("formula", styles);
        Assert.True(styles.Count > 1, "only one body style races here");
    }
}
