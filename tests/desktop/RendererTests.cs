/*
 * Draws small scenes with real OpenGL on the virtual display and reads back pixels or the counts
 * of the host's meter. A test opens a game, fills its main scene through Add, and looks either
 * with Shoot, through a camera of its own into a small square, or with Screen, at the whole
 * window. The shadow tests mostly start from OpenSunOverWall, then ask IsMiddleShaded where a
 * shadow fell or MapsDrawnOnceSettled what it cost. RenderWorld.Current is reached without naming
 * a game, so the game is opened before that world is set.
 */
using SkiaSharp;
using Vantor.Desktop;
using Vantor.Engine.Graphics;
using Vantor.Engine.UI;

namespace Vantor.Tests.Desktop;

/// <summary>Looks at what OpenGL really draws, through a camera at the origin that looks along +z.</summary>
[Collection(nameof(VirtualDisplay))]
public sealed class RendererTests(VirtualDisplay display)
{
    /// <summary>
    /// The fixed pixel positions in the tests that use Shoot, such as 22, 32 and 42, are chosen for
    /// a picture of this size.
    /// </summary>
    private const int Side = 64;

    /// <summary>
    /// Takes no light, so a pixel can be compared exactly with the colour that was put in.
    /// </summary>
    private static readonly Material Unlit = new() { Shading = Shading.Unlit };

    [WindowFact]
    public void A_capture_is_the_right_way_round_in_true_colours_and_clear_where_there_is_nothing()
    {
        using var game = display.Open();
        SKColor[] corners = [SKColors.Red, SKColors.Lime, SKColors.Blue, new(200, 120, 40)];
        // Four blocks of 8 by 8 pixels, the rows counted from the top: pixel (12, 3) takes corner
        // 0 * 2 + 1, lime, and pixel (3, 12) takes corner 1 * 2 + 0, blue.
        var picture = Texture.FromPixels(16, 16, (x, y) => Color.Hex((uint)corners[y / 8 * 2 + x / 8]));
        Add(game, new MeshRenderer(Shapes.Quad(3f, 3f), Unlit with { Texture = picture }).At(Vector3.Forward * 5f));
        // This larger quad stands in front but has its back to the camera. Were backs drawn, it
        // would hide the picture and fill the corner that must stay clear.
        Add(
            game,
            new MeshRenderer(Shapes.Quad(9f, 9f), Unlit).At(Vector3.Forward * 2f, Quaternion.Euler(0f, 180f, 0f))
        );

        using var shot = Shoot(game, new Camera { Background = Color.Clear });

        // One pixel in each quarter, ten from the middle, so a picture mirrored or upside down
        // gives the colours in another order.
        SKColor[] seen = [shot.GetPixel(22, 22), shot.GetPixel(42, 22), shot.GetPixel(22, 42), shot.GetPixel(42, 42)];
        Assert.Equal(corners, seen);
        Assert.Equal(0, shot.GetPixel(2, 2).Alpha);
    }

    [WindowFact]
    public void A_picture_of_two_channels_draws_its_red_and_green_with_no_blue_even_an_odd_number_of_texels_wide()
    {
        using var game = display.Open();
        // A row of 15 texels at two bytes each is 30 bytes, not a multiple of the four that OpenGL
        // aligns rows to by default. An upload that ignored this would shift each row against the
        // one before.
        const int Wide = 15;
        var bytes = new byte[Wide * Wide * 2];
        // Columns 0 to 6 get the first colour and columns 7 to 14 the second: i = 22 is column 7
        // of the second row and gets (50, 220).
        for (var i = 0; i < Wide * Wide; i++)
            (bytes[2 * i], bytes[2 * i + 1]) = i % Wide < Wide / 2 ? ((byte)200, (byte)100) : ((byte)50, (byte)220);
        var info = new SKImageInfo(Wide, Wide, SKColorType.Rg88, SKAlphaType.Opaque);
        var picture = new Texture(SKImage.FromPixelCopy(info, bytes));
        Add(game, new MeshRenderer(Shapes.Quad(3f, 3f), Unlit with { Texture = picture }).At(Vector3.Forward * 5f));

        using var shot = Shoot(game, new Camera { Background = Color.Black });

        Assert.Equal(
            [new SKColor(200, 100, 0), new SKColor(50, 220, 0)],
            [shot.GetPixel(24, 32), shot.GetPixel(40, 32)]
        );
        // The same column at two heights: rows that had slipped would put the edge between the
        // colours elsewhere.
        Assert.Equal(shot.GetPixel(24, 24), shot.GetPixel(24, 40));
    }

    [WindowTheory]
    [InlineData("Race - Normal")]
    [InlineData("Race - Low")]
    public void The_interface_lies_over_the_world_the_right_way_up_blended_by_its_own_alpha_frame_after_frame(
        string quality
    )
    {
        using var game = display.Open();
        RenderWorld.Current.Quality = QualityLevel.Named(quality);
        Add(game, new Camera { Background = Color.Hex(0x0000FF) });
        var corner = new Node("Corner").With(new Panel(Color.Hex(0xFF0000).WithAlpha(0.5f))).Size(320f, 180f);
        var canvas = Add(game, new Canvas());
        canvas.Node.AddChild(corner.Align(Anchor.TopLeft));

        // Each call captures a new frame, so the later ones also see whatever an earlier frame
        // left behind.
        SKColor[] SeenAt(params (int X, int Y)[] places)
        {
            using var shot = Screen(game);
            return [.. places.Select(place => shot.GetPixel(place.X, place.Y))];
        }

        // Half of red over blue: 255 * 0.5 gives about 128 red and leaves about 127 blue. Blended
        // twice, it would come to about 191 and 64.
        var halfRed = new SKColor(128, 0, 127);
        // The first place lies inside the panel, the others below it and to its right. Drawn
        // upside down, the panel would leave the first place blue.
        Assert.Equal([halfRed, SKColors.Blue, SKColors.Blue], SeenAt((100, 50), (100, 400), (600, 50)), Near);

        // Moved, the corner leaves nothing of itself behind where it was.
        corner.Align(Anchor.BottomRight);
        Assert.Equal([SKColors.Blue, halfRed], SeenAt((100, 50), (1200, 680)), Near);
        corner.SetActive(false);
        Assert.Equal([SKColors.Blue, SKColors.Blue], SeenAt((100, 50), (1200, 680)), Near);
    }

    [WindowFact]
    public void The_world_fills_the_window_when_its_scale_changes_back_and_forth_from_frame_to_frame()
    {
        using var game = display.Open();
        var camera = Add(game, new Camera());
        // The fixed method keeps to the factor set below, so the scale changes exactly when the
        // test says so.
        var scale = new RenderRateManager { Method = DownsamplingMethod.Fixed };
        camera.Node.With(scale);

        // The two pictures that take turns share one depth: drawn at a size other than the depth's, a picture would
        // take only the corner that both cover, and keep an older frame's colour in the rest.
        (float Scale, uint Colour)[] frames = [(1f, 0xFF0000), (0.5f, 0x00FF00), (1f, 0x0000FF), (0.5f, 0xFFFF00)];
        foreach (var (factor, colour) in frames)
        {
            (scale.DownsamplingFactor, camera.Background) = (factor, Color.Hex(colour));
            using var shot = Screen(game);
            var expected = new SKColor((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour);
            // Two opposite corners, since a picture that filled only one corner of the window
            // would miss at least one of them. The frames differ in colour, so a leftover shows.
            Assert.Equal(
                [expected, expected],
                [shot.GetPixel(8, shot.Height - 8), shot.GetPixel(shot.Width - 8, 8)],
                Near
            );
        }
    }

    [WindowTheory]
    [InlineData("Race - Normal", false, true)]
    [InlineData("Race - Normal", true, true)]
    [InlineData("Race - Low", false, false)]
    public void Something_out_of_sight_casts_its_shadow_into_view_at_normal_quality(
        string quality,
        bool isOutline,
        bool hasShadow
    )
    {
        using var game = display.Open();
        RenderWorld.Current.Quality = QualityLevel.Named(quality);
        // The sun stands behind the camera at 45 degrees, so a shadow falls one metre for each
        // metre it goes forward. A caster ten metres above the camera therefore shades the wall,
        // ten metres ahead, at the height of the camera's axis.
        RenderWorld.Current.Atmosphere = new Atmosphere { SunAzimuth = 180f, SunElevation = 45f };
        Add(game, new MeshRenderer(Shapes.Quad(20f, 20f), new Material()).At(Vector3.Forward * 10f));
        // What only the shadow map draws needs no more than where it is, as the combined scenery's shadow batches.
        var box = Shapes.Box(new Vector3(2f));
        // The outline mesh has positions and indices only, and has to cast the same shadow as the
        // full box.
        var caster = isOutline
            ? new MeshRenderer(new Mesh(box.Positions, box.Indices), new Material()) { IsShadowOnly = true }
            : new MeshRenderer(box, new Material());
        Add(game, caster.At(Vector3.Up * 10f));

        using var shot = Shoot(game, new Camera());

        Assert.Equal(hasShadow, IsMiddleShaded(shot));
    }

    [WindowFact]
    public void A_moving_shadow_falls_where_its_caster_is_in_that_very_frame_when_it_goes_on_stops_or_jumps()
    {
        using var game = OpenSunOverWall();
        // One metre wide, so at x = 1 it spans 0.5 to 1.5 and already leaves the wall's middle
        // lit.
        var caster = AddBox(game, new Vector3(1f, 1f, 2f));

        // Out of sight above the camera, the box throws its shadow onto the middle of the wall only when it stands over
        // the camera's axis. One step a frame, then a stop, then a jump back onto the axis.
        float[] places = [-4f, -3f, -2f, -1f, 0f, 1f, 2f, 3f, 3f, 0f, 0f, 5f, 6f, 0f];
        // ToArray draws the frames here, one after another in the order of the places. The order
        // is part of the test, as a shadow forecast from earlier frames would be wrong just where
        // the box stops or jumps.
        var shaded = places.Select(x => ShadedInTheMiddle(x)).ToArray();

        Assert.Equal(places.Select(x => x == 0f), shaded);

        bool ShadedInTheMiddle(float x)
        {
            caster.At(new Vector3(x, 10f, 0f));
            using var shot = Screen(game);
            return IsMiddleShaded(shot);
        }
    }

    /// <summary>
    /// One map a frame means that the map drawn ahead in the frame before could be used; two mean
    /// that the frame had to draw its own besides. A spin about the shadow axis leaves a round
    /// wheel's outline as it was, but a swing of the axle does not.
    /// </summary>
    [WindowTheory]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 0f, 2)]
    [InlineData(true, 0.3f, 2)]
    public void A_wheel_that_spins_up_keeps_its_shadow_drawn_ahead_unless_its_axle_swings(
        bool isRound,
        float swingPerFrame,
        int mapsAFrame
    )
    {
        using var game = OpenSunOverWall();
        var wheel = Add(
            game,
            new MeshRenderer(Shapes.Cylinder(1f, 0.5f, 24), new Material())
            {
                ShadowAxis = isRound ? Vector3.UnitY : null,
            }
        );

        // Spinning faster every frame, so that no forecast of its turn holds; and its axle swung to and fro.
        var maps = MapsDrawnOnceSettled(
            game,
            Enumerable.Range(0, 8),
            frame =>
            {
                // The axle alternates between 0 and the full swing. The spin is 0.2 * frame *
                // frame, so 0, 0.2, 0.8, 1.8: each step is 0.4 longer than the last.
                var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, frame % 2 * swingPerFrame);
                wheel.At(Vector3.Up * 10f, swing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f * frame * frame));
            }
        );

        Assert.All(maps, drawn => Assert.Equal(mapsAFrame, drawn));
    }

    [WindowTheory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void A_caster_that_comes_to_another_level_of_detail_keeps_the_shadow_drawn_ahead_unless_it_moved_as_well(
        float metresAFrame
    )
    {
        using var game = OpenSunOverWall();
        var box = Shapes.Box(new Vector3(2f));
        // Both levels are the same box, so changing the level alone leaves the shadow unchanged
        // and the map drawn ahead can serve.
        var group = Add(game, LodGroup.Of(new Material(), (box, 20f), (box, 60f))).At(Vector3.Up * 10f);

        // At rest, or going steadily across: the level that comes in is forecast moving on as the one before it moved.
        var maps = MapsDrawnOnceSettled(
            game,
            Enumerable.Range(0, 8),
            frame => group.At(Vector3.Up * 10f + Vector3.Right * (metresAFrame * (frame - 4))).ForcedLevel = frame % 2
        );
        // Back to the first level and moved off the wall's middle at once, its shadow goes with it.
        group.At(Vector3.Up * 10f + Vector3.Right * 6f).ForcedLevel = 0;
        // At six metres aside the box spans 5 to 7. A map drawn ahead for its former place would
        // still shade the wall's middle.
        using var shot = Screen(game);

        Assert.All(maps, drawn => Assert.Equal(1, drawn));
        Assert.False(IsMiddleShaded(shot));
    }

    /// <summary>
    /// The group is 10 metres from the camera, so its shadow level is the one for 30. A finer level
    /// that reaches 15 has given way by then to the one standing aside; one that reaches 50 has
    /// not. Forced to level 0, the finer one casts whatever its reach.
    /// </summary>
    [WindowTheory]
    [InlineData(null, 15f, false)]
    [InlineData(0, 15f, true)]
    [InlineData(null, 50f, true)]
    public void A_thing_with_levels_of_detail_throws_the_shadow_of_the_level_it_would_show_from_three_times_as_far(
        int? forced,
        float finerReach,
        bool isMiddleShaded
    )
    {
        using var game = OpenSunOverWall();
        // The finer level stands over the camera's axis and shades the wall's middle; the coarser one stands aside.
        var (over, aside) = (
            Shapes.Box(new Vector3(2f)),
            new MeshBuilder().Add(Shapes.Box(new Vector3(2f)), Matrix4x4.CreateTranslation(6f, 0f, 0f)).Build()
        );
        // Ten metres off, seen through the finer level; from three times as far, it would show the finer one only if that
        // reaches so far.
        var group = Add(game, LodGroup.Of(new Material(), (over, finerReach), (aside, 200f)));
        group.At(Vector3.Up * 10f).ForcedLevel = forced;

        // One frame goes ahead, so that the picture judged is not the very first.
        game.App.Host.Renderer.CaptureScreen();
        using var shot = Screen(game);

        Assert.Equal(isMiddleShaded, IsMiddleShaded(shot));
    }

    [WindowFact]
    public void A_caster_that_comes_into_the_map_from_afar_keeps_the_shadow_drawn_ahead()
    {
        using var game = OpenSunOverWall();
        // The box's path runs from z = 45 down to 45 - 59 * 0.5 = 15.5, so it begins well beyond
        // this distance and ends within it.
        RenderWorld.Current.ShadowDistance = 20f;
        var box = AddBox(game, new Vector3(2f));

        // Coming steadily nearer from beyond the map's far side, which it crosses on the way.
        var maps = MapsDrawnOnceSettled(
            game,
            Enumerable.Range(0, 60).Select(step => 45f - 0.5f * step),
            z => box.At(new Vector3(0f, 1f, z))
        );

        Assert.All(maps, drawn => Assert.Equal(1, drawn));
    }

    [WindowTheory]
    [InlineData(15f, 15f)]
    [InlineData(8f, 22f)]
    public void Shadows_drawn_closer_frame_by_frame_keep_the_map_drawn_ahead_and_fall_where_their_casters_are(
        float oneStep,
        float theNext
    )
    {
        using var game = OpenSunOverWall();
        AddBox(game, new Vector3(1f, 1f, 2f), at: Vector3.Up * 10f);

        // By even steps, or by uneven ones, as frames of uneven length bring them in.
        var maps = MapsDrawnOnceSettled(game, Closing(), distance => RenderWorld.Current.ShadowDistance = distance);
        using var shot = Screen(game);

        // Changing the distance changes the map itself though nothing in the scene moves, and the
        // map drawn ahead must still fit.
        Assert.All(maps, drawn => Assert.Equal(1, drawn));
        Assert.True(IsMiddleShaded(shot));

        IEnumerable<float> Closing()
        {
            // With 8 and 22 the distances run 400, 392, 370, 362 and so on. Either pair takes off
            // 30 in two steps, so both cases end on 100 after 21 frames.
            for (var (distance, step) = (400f, 0); distance >= 100f; distance -= step++ % 2 == 0 ? oneStep : theNext)
                yield return distance;
        }
    }

    [WindowTheory]
    [InlineData(300f, 80f)]
    [InlineData(0f, 1000f)]
    [InlineData(300f, 1000f)]
    public void A_view_that_cuts_elsewhere_draws_its_own_shadow_map_only_in_the_frame_of_the_cut(
        float metresAway,
        float shadowReach
    )
    {
        using var game = OpenSunOverWall();
        // There is a main camera only because OpenSunOverWall has added one.
        var camera = RenderWorld.Current.MainCamera!.Node;
        // A caster over each place that the view is at.
        foreach (var x in (float[])[0f, metresAway])
            AddBox(game, new Vector3(2f), at: new Vector3(x, 10f, 0f));

        // At rest, then at once elsewhere or with the shadows reaching much farther, as an intro's first shot; at rest
        // again there.
        var maps = MapsDrawnOnceSettled(
            game,
            Enumerable.Range(0, 10).Select(frame => frame >= 5),
            isCut =>
            {
                camera.Position = isCut ? new Vector3(metresAway, 0f, 0f) : Vector3.Zero;
                RenderWorld.Current.ShadowDistance = isCut ? shadowReach : 80f;
            }
        );

        // The first three of the ten frames are dropped, so these are frames 3 to 9. The cut comes
        // in frame 5, the third here: no forecast could know of it, so that frame draws a map of
        // its own, and the next is served ahead again.
        Assert.Equal([1, 1, 2, 1, 1, 1, 1], maps);
    }

    // At normal quality, the camera at the origin before a wall ten metres off, and the sun high behind it: what stands
    // over the camera shades the wall's middle.
    private DesktopGame OpenSunOverWall()
    {
        var game = display.Open();
        RenderWorld.Current.Quality = QualityLevel.Named("Race - Normal");
        // The tests place their casters ten metres up to suit this elevation and the wall's
        // distance; change one of the three and the shadows miss the middle.
        RenderWorld.Current.Atmosphere = new Atmosphere { SunAzimuth = 180f, SunElevation = 45f };
        Add(game, new Camera());
        Add(game, new MeshRenderer(Shapes.Quad(40f, 20f), new Material()).At(Vector3.Forward * 10f));
        return game;
    }

    // A plain lit box, which casts a shadow.
    private static MeshRenderer AddBox(DesktopGame game, Vector3 size, Vector3 at = default) =>
        Add(game, new MeshRenderer(Shapes.Box(size), new Material()).At(at));

    /// <summary>
    /// Compares the middle with a place an eighth of the width from the left at the same height, so
    /// the wall's own brightness does not matter. The wall must cover both places, and no shadow
    /// may fall on the left one. The margin of 40 keeps small differences in lighting from
    /// counting.
    /// </summary>
    private static bool IsMiddleShaded(SKBitmap shot) =>
        shot.GetPixel(shot.Width / 2, shot.Height / 2).Red < shot.GetPixel(shot.Width / 8, shot.Height / 2).Red - 40;

    private static int MapsDrawnInAFrame(DesktopGame game)
    {
        // The picture is not needed; capturing it draws the frame that the meter then counts.
        game.App.Host.Renderer.CaptureScreen();
        return game.Host.Meter.ShadowMaps;
    }

    // How many shadow maps each frame drew, the world set for it first; from the fourth frame on, once the first map
    // and the first forecast are drawn.
    private static int[] MapsDrawnOnceSettled<T>(DesktopGame game, IEnumerable<T> frames, Action<T> set)
    {
        var maps = new List<int>();
        foreach (var frame in frames)
        {
            set(frame);
            maps.Add(MapsDrawnInAFrame(game));
        }
        // Fewer than three frames would throw here, and exactly three would leave nothing to
        // assert on.
        return maps[3..].ToArray();
    }

    [WindowFact]
    public void A_camera_sees_only_its_layers_and_one_level_of_detail_mirrored_or_not()
    {
        using var game = display.Open();
        var (red, blue) = (Square(0xFF0000), Square(0x0000FF));
        var group = Add(game, LodGroup.Of(Unlit, (red, 20f), (blue, 60f)));
        // Mirroring turns the winding of the triangles round, so a renderer that did not allow for
        // it would discard the square's front as its back.
        group.Node.LocalScale = new Vector3(-1f, 1f, 1f);
        // Stands nearer than the group at any distance, but on layer 3. If the camera saw it, all
        // four results would be red.
        Add(game, new MeshRenderer(red, Unlit).At(Vector3.Forward)).Node.Layer = 3;

        // At 10 the first level shows, at 40 the second, and at 80 none, since the last reaches
        // only 60. Forced to level 0, the group shows even there.
        SKColor[] seen = [SeenAt(10f), SeenAt(40f), SeenAt(80f), SeenAt(80f, forced: 0)];

        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black, SKColors.Red], seen);

        SKColor SeenAt(float distance, int? forced = null)
        {
            group.At(Vector3.Forward * distance).ForcedLevel = forced;
            using var shot = Shoot(game, new Camera { Background = Color.Black, Sees = LayerMask.Of(0) });
            return shot.GetPixel(32, 32);
        }

        static Mesh Square(uint color) => new MeshBuilder().Add(Shapes.Quad(9f, 9f), tint: Color.Hex(color)).Build();
    }

    [WindowFact]
    public void Every_kind_of_material_can_be_drawn_in_lamplight_at_every_quality()
    {
        // The window itself is made Side by Side, so that (32, 32) is its middle when the screen
        // is captured.
        using var game = display.Open(new GameOptions { DataDirectory = display.NewDataFolder(), Size = (Side, Side) });
        var camera = Add(game, new Camera { Background = Color.Black });
        camera.With(new PostProcess { Profile = new() }, new RenderRateManager { Method = DownsamplingMethod.Fixed });
        var wall = Add(game, new MeshRenderer(Shapes.Quad(9f, 9f), Unlit).At(Vector3.Forward * 5f));
        for (var i = 0; i < 5; i++)
            Add(game, new Light());

        foreach (var quality in QualityLevel.All)
        {
            foreach (var shading in Enum.GetValues<Shading>())
            {
                RenderWorld.Current.Quality = quality;
                wall.Material = EffectMaterials.Dot with { Shading = shading, ClearCoat = 1f };
                using var shot = Screen(game);
                // A shadow catcher must leave the black background dark here, while each other
                // shading must show the wall. The comparison fails both for a wall that is missing
                // and for a catcher that is visible.
                Assert.Equal(shading != Shading.ShadowCatcher, shot.GetPixel(32, 32).Blue > 100);
            }
        }
    }

    [WindowFact]
    public void Each_lamp_that_reaches_a_wall_lights_it_more_up_to_six_and_none_costs_a_shader_of_its_own()
    {
        using var game = display.Open();
        RenderWorld.Current.Quality = QualityLevel.Named("Race - Normal");
        // Without sun and ambient light, a change in brightness can only come from the lamps.
        RenderWorld.Current.Atmosphere = new Atmosphere
        {
            SunIntensity = 0f,
            SkyAmbient = Color.Black,
            GroundAmbient = Color.Black,
        };
        var wall = new MeshRenderer(Shapes.Quad(9f, 9f), new Material { Color = Color.Hex(0x808080) });
        Add(game, wall.At(Vector3.Forward * 5f));
        var dark = Brightness();
        // Counted after the first picture, when the wall's own shader has already been built.
        var programs = game.Host.Meter.ShaderPrograms;

        // One that reaches no further than itself; then six dim enough that together they stay short of white, and a
        // seventh farther from the eye than they are, which is one too many.
        Add(game, new Light { Range = 0.5f, Intensity = 5f }.At(Vector3.Forward * 60f));
        List<int> lit = [Brightness()];
        for (var i = 0; i < 7; i++)
        {
            // Six lamps stand in a row from x = -2.5 to 2.5 at z = 3, the outermost about 3.9
            // metres from the eye; the seventh is 4.5 metres off straight ahead.
            var place = i < 6 ? new Vector3(i - 2.5f, 0f, 3f) : Vector3.Forward * 4.5f;
            Add(game, new Light { Range = 8f, Intensity = 0.05f }.At(place));
            lit.Add(Brightness());
        }

        Assert.Equal(dark, lit[0]);
        // The entry at an index is the brightness with that many lamps in reach, entry 0 having
        // only the one that is too far away.
        Assert.All(Enumerable.Range(1, 6), count => Assert.True(lit[count] > lit[count - 1], string.Join(", ", lit)));
        Assert.Equal(lit[6], lit[7]);
        Assert.Equal(programs, game.Host.Meter.ShaderPrograms);

        int Brightness()
        {
            using var shot = Shoot(game, new Camera { Background = Color.Black });
            return shot.GetPixel(Side / 2, Side / 2).Red;
        }
    }

    [WindowFact]
    public void The_samples_of_the_best_anti_aliasing_are_let_go_a_while_after_the_last_frame_that_wanted_them()
    {
        using var game = display.Open();
        Add(game, new Camera { Background = Color.Black });
        Add(
            game,
            new MeshRenderer(Shapes.Quad(3f, 3f), Unlit with { Color = Color.Hex(0xFF0000) }).At(Vector3.Forward * 5f)
        );

        // The four calls build on each other: each goes on from the buffers that the one before
        // left. One frame at the other quality must still find the samples kept, and 150 must not.
        var withSamples = PictureBytesAt("Garage - Normal", frames: 2);
        var justAfter = PictureBytesAt("Race - Normal", frames: 1);
        var longAfter = PictureBytesAt("Race - Normal", frames: 150);
        var back = PictureBytesAt("Garage - Normal", frames: 1);

        Assert.Equal(withSamples, justAfter);
        Assert.True(longAfter < withSamples / 3, $"{longAfter} bytes long after, {withSamples} with samples");
        Assert.Equal(withSamples, back);
        // Shows that the picture is still right after the samples were let go and taken up again.
        using var shot = Screen(game);
        Assert.Equal(SKColors.Red, shot.GetPixel(shot.Width / 2, shot.Height / 2));

        long PictureBytesAt(string quality, int frames)
        {
            RenderWorld.Current.Quality = QualityLevel.Named(quality);
            for (var i = 0; i < frames; i++)
                game.App.Host.Renderer.CaptureScreen();
            return game.Host.Meter.PictureBytes;
        }
    }

    [WindowFact]
    public void A_sky_that_only_passed_lets_its_clouds_go_once_another_shows_and_one_shown_a_while_keeps_them()
    {
        using var game = display.Open();
        // At a tenth of a second a step, 40 frames are four seconds and 15 are one and a half.
        game.FixedFrameSeconds = 0.1f;
        Add(game, new Camera());
        long TextureBytesAfter(float cover, int frames)
        {
            RenderWorld.Current.Atmosphere = new Atmosphere { CloudCover = cover };
            for (var i = 0; i < frames; i++)
                game.Step();
            return game.Host.Meter.TextureBytes;
        }

        var passing = TextureBytesAfter(0.3f, frames: 1);
        var afterPassing = TextureBytesAfter(0.8f, frames: 40);
        var afterAWhile = TextureBytesAfter(0.3f, frames: 15);

        // The first sky showed for one frame only, so its clouds are gone and one set of the same
        // size remains. The second showed for four seconds, so below its clouds are still held
        // beside the returning ones.
        Assert.Equal(passing, afterPassing);
        Assert.True(
            afterAWhile > passing,
            "The clouds of the sky shown for four seconds are kept for a second and a half"
        );
    }

    [WindowFact]
    public void A_sky_of_another_cover_shows_its_clouds_once_painted_and_the_one_before_comes_straight_back()
    {
        using var game = display.Open();
        Add(game, new Camera());
        SKBitmap SkyOf(float cover)
        {
            RenderWorld.Current.Atmosphere = new Atmosphere { CloudCover = cover };
            return Screen(game);
        }

        using var clear = SkyOf(0f);
        using var standIn = SkyOf(1f);
        var framesUntilCloudy = 1;
        for (; framesUntilCloudy < 200; framesUntilCloudy++)
        {
            using var sky = SkyOf(1f);
            // Difference reads every fortieth pixel, 32 across and 18 down, so i = 33 is the pixel
            // (40, 40) and the last is (1240, 680); the window must be at least that large.
            if (Difference(sky, clear) > 5.0)
                break;
        }
        using var back = SkyOf(0f);

        Assert.True(Difference(standIn, clear) < 1.0, "The clear sky stands in while the clouds are painted");
        Assert.True(framesUntilCloudy < 200, "The clouds came");
        Assert.True(Difference(back, clear) < 1.0, "The clear sky is still there");

        // The mean difference in red, over a grid of samples.
        static double Difference(SKBitmap a, SKBitmap b) =>
            Enumerable
                .Range(0, 32 * 18)
                .Average(i =>
                    Math.Abs(a.GetPixel(i % 32 * 40, i / 32 * 40).Red - b.GetPixel(i % 32 * 40, i / 32 * 40).Red)
                );
    }

    /// <summary>
    /// With 70,000 unused vertices the quad's indices begin past 65,535. Cut to two bytes, 70,000
    /// would become 4,464, one of the black vertices at the origin, and nothing would show.
    /// </summary>
    [WindowTheory]
    [InlineData(0)]
    [InlineData(70_000)]
    public void A_mesh_draws_in_its_vertex_colours_however_many_vertices_come_before_the_ones_it_draws(int unused)
    {
        using var game = display.Open();
        var quad = Shapes.Quad(3f, 3f);
        var paint = Color.Hex(0xC87828);
        // The same quad, its vertices last of many that nothing uses: indices past what two bytes can count.
        var mesh = new Mesh(
            [.. Enumerable.Repeat(Vector3.Zero, unused), .. quad.Positions],
            [.. quad.Indices.Select(index => index + unused)]
        )
        {
            Colors = [.. Enumerable.Repeat(Color.Black, unused), .. Enumerable.Repeat(paint, quad.Positions.Length)],
        };
        Add(game, new MeshRenderer(mesh, Unlit).At(Vector3.Forward * 5f));

        using var shot = Shoot(game, new Camera { Background = Color.Black });

        // Red and blue differ in this colour, so channels in the wrong order would show as well.
        Assert.Equal(new SKColor(0xC8, 0x78, 0x28), shot.GetPixel(Side / 2, Side / 2));
    }

    /// <summary>
    /// Allows for rounding: the differences of the three channels may add up to 6, and alpha is not
    /// compared. Colours that count as equal must share a hash code, which with a tolerance only a
    /// constant can ensure.
    /// </summary>
    private static readonly IEqualityComparer<SKColor> Near = EqualityComparer<SKColor>.Create(
        (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 6,
        _ => 0
    );

    /// <summary>
    /// Hands back what it added, so that a test can go on to place or change it in the same
    /// expression.
    /// </summary>
    private static T Add<T>(DesktopGame game, T item)
        where T : IHasNode => game.App.Scenes.Main.AddChild(item);

    // The window as it is shown, interface and all.
    private static SKBitmap Screen(DesktopGame game) =>
        SKBitmap.FromImage(game.App.Host.Renderer.CaptureScreen().Image);

    /// <summary>
    /// The camera need not be in the scene, as the tests pass one made on the spot. The caller
    /// disposes of the bitmap.
    /// </summary>
    private static SKBitmap Shoot(DesktopGame game, Camera camera) =>
        SKBitmap.FromImage(game.App.Host.Renderer.Capture(camera, Side, Side).Image);
}
