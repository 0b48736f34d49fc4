/*
 * Generates a car from each design in the game's content and checks the geometry: wheel size,
 * triangle counts, overall size, winding and side view. Models reads the design and body-style
 * files through a headless game and builds the cars while a test loops over them. There are no
 * expected meshes to compare with, only ranges and thresholds, so a new design file is covered as
 * soon as it is in the folder. Failure messages carry the car's or the style's name, as one test
 * goes through many cars.
 */
using Vantor.Art.Cars;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;

namespace Vantor.Tests.Art.Cars;

public sealed class CarGeneratorTests : IDisposable
{
    // Triangles of a whole car, wheels included, at each level of detail.
    private static readonly int[] Budgets = [7500, 2000, 900];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own game, and
    /// Dispose ends it.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private ContentFiles Files => _game.App.Content.Files;

    /// <summary>
    /// Evaluated lazily and not cached: each loop over it reads the files and generates the cars
    /// again. The style's name is copied into the model because the silhouette test groups by it.
    /// </summary>
    private IEnumerable<(string Name, CarModel Model)> Models =>
        Files
            .List("cars/models")
            .Select(path =>
            {
                var design = Files.ReadJson<CarDesign>(path);
                var style = Files.ReadJson<BodyStyle>($"cars/styles/{design.Style}.json");
                return (
                    Path.GetFileNameWithoutExtension(path),
                    CarGenerator.Generate(style, design) with
                    {
                        Style = design.Style,
                    }
                );
            });

    [Fact]
    public void Every_model_rolls_on_wheels_that_the_physics_can_measure_and_keeps_to_its_budget()
    {
        foreach (var (name, model) in Models)
        {
            foreach (var (index, level) in model.Levels.Index())
            {
                foreach (var wheel in (IReadOnlyList<CarPart>[])[level.LeftWheel, level.RightWheel])
                {
                    // A wheel is made of several parts, so their bounds are merged before
                    // measuring. Extents are half-sizes, which is why they compare directly with
                    // the radius. Y and Z span the wheel's disc; its width along X is not checked.
                    var bounds = wheel.Aggregate(Bounds.Empty, (all, part) => all.Including(part.Mesh.Bounds));
                    Assert.True(
                        MathF.Abs(bounds.Extents.Y - Chassis.WheelRadius) < 0.002f
                            && MathF.Abs(bounds.Extents.Z - Chassis.WheelRadius) < 0.002f,
                        $"{name}, level {index}: a wheel {bounds.Size} across"
                    );
                }
                // Budgets is indexed by level, so a model with more than three levels would need
                // another entry there. A count equal to the budget passes.
                Assert.True(
                    model.TriangleCount(index) <= Budgets[index],
                    $"{name}, level {index}: {model.TriangleCount(index)} triangles: "
                        + string.Join(", ", level.Body.Select(part => $"{part.Role} {part.Mesh.TriangleCount}"))
                        + $", wheel {level.LeftWheel.Sum(part => part.Mesh.TriangleCount)}"
                );
            }

            // X is the width, Y the height and Z the length, and the limits themselves are
            // excluded.
            var size = model.Bounds.Size;
            Assert.True(
                size.X is > 1.6f and < 2f && size.Y is > 0.9f and < 1.6f && size.Z is > 3.8f and < 4.4f,
                $"{name} is {size}"
            );
            // The lowest point, wheels included, must lie within 1 cm of height 0, so that the car
            // stands on the ground.
            Assert.Equal(0f, model.Bounds.Min.Y, 0.01f);
        }
    }

    [Fact]
    public void Every_surface_is_wound_to_face_the_way_it_is_shaded()
    {
        // Only the bodies at level 0 are looked at. Each part is judged alone, so a small part
        // turned inside out cannot hide behind a large one that is right.
        foreach (var (name, model) in Models)
        {
            foreach (var part in model.Levels[0].Body)
            {
                var mesh = part.Mesh;
                var (agreeing, all) = (0f, 0f);
                for (var i = 0; i < mesh.Indices.Length; i += 3)
                {
                    var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                    // The cross product points to the side the winding faces, and its length is
                    // twice the triangle's area. Summing lengths therefore weighs triangles by
                    // area, and the factor of two cancels in the ratio below.
                    var facing = Vector3.Cross(
                        mesh.Positions[b] - mesh.Positions[a],
                        mesh.Positions[c] - mesh.Positions[a]
                    );
                    // The sum is left unnormalised, because only the sign of its dot product with
                    // the facing is used.
                    var shaded = mesh.Normals![a] + mesh.Normals[b] + mesh.Normals[c];
                    all += facing.Length();
                    agreeing += Vector3.Dot(facing, shaded) > 0f ? facing.Length() : 0f;
                }
                // With 3 units of area out of 100 facing the wrong way the share is 0.97, and the
                // part fails. A part with no area at all gives 0 / 0, which is NaN, and fails too.
                Assert.True(
                    agreeing / all > 0.98f,
                    $"{name} {part.Role}: only {agreeing / all:P0} faces the way it is lit"
                );
            }
        }
    }

    [Fact]
    public void Each_body_style_is_known_by_its_silhouette()
    {
        // One car, the first found, stands for each style.
        var styles = Models
            .GroupBy(model => model.Model.Style)
            .Select(group => (group.Key, Side: Silhouette(group.First().Model)))
            .ToArray();
        Assert.True(styles.Length >= 6);
        // Skip(i + 1) pairs each style only with those after it, so no pair comes twice and none
        // is compared with itself: six styles make 15 pairs.
        foreach (var (first, second) in styles.SelectMany((one, i) => styles.Skip(i + 1).Select(other => (one, other))))
        {
            // The mean is taken over all 44 slots, including those where both are 0. Two cars that
            // differ by 0.1 m in 22 slots average 0.05 m, which is too alike to pass.
            var difference = first.Side.Zip(second.Side, (a, b) => MathF.Abs(a - b)).Average();
            Assert.True(difference > 0.06f, $"{first.Key} and {second.Key} differ by only {difference:F2} m");
        }
    }

    /// <summary>The height of the car's top, seen from the side, every 10 cm along it.</summary>
    private static float[] Silhouette(CarModel model)
    {
        // Slots start at 0 and keep the highest vertex that falls in them, so a slot without a
        // vertex stays at 0.
        var tops = new float[44];
        foreach (var part in model.Levels[0].Body)
        {
            foreach (var point in part.Mesh.Positions)
            {
                // Shifts Z so that -2.2 m lands in slot 0, then counts tenths of a metre: Z = 0
                // gives slot 22 and Z = 2.15 gives 43. Points at 2.2 m or beyond are left out by
                // the check below.
                var slot = (int)((point.Z + 2.2f) * 10f);
                if (slot is >= 0 and < 44)
                    tops[slot] = MathF.Max(tops[slot], point.Y);
            }
        }
        return tops;
    }
}
