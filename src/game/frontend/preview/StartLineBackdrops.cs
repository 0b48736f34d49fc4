using Vantor.Art.Scenery;
using Vantor.Engine.Graphics;
using Vantor.Game.Core.UI;
using Vantor.Game.Track.World;

namespace Vantor.Game.Frontend;

/// <summary>
/// The start lines that stand in for a track that has no start-line picture: a stretch of road of the track's type
/// under the start-line cameras, with the grid painted where the cars stand, the start gantry over it and the island
/// around it. The cameras look back down the road from ahead of the grid, so the scenery stands along that stretch.
/// </summary>
public static class StartLineBackdrops
{
    // The road of a start piece left at the origin: its surface height, the middle of its grid, and how long to draw it.
    private const float Surface = 4.5f;
    private const float GridZ = 15.75f;
    private const float Length = 160f;
    private const float HalfWidth = 7f;

    private static readonly Material Line = new() { Color = Color.White, Smoothness = 0.3f };
    private static readonly Material Gantry = new()
    {
        Color = Color.Hex(0x27335A),
        Smoothness = 0.5f,
        ClearCoat = 0.4f,
    };
    private static readonly Material Lamp = new() { Color = Color.Hex(0xFF3B3B), Glow = 1.4f };
    private static readonly Material Sand = new() { Color = Color.Hex(0xF2D8A0), Smoothness = 0.05f };
    private static readonly Material Grass = new() { Color = Color.Hex(0x5DBB4A), Smoothness = 0.05f };
    private static readonly Material Sea = new()
    {
        Color = Color.Hex(0x2E9BD6),
        Smoothness = 0.9f,
        ClearCoat = 0.6f,
    };

    // Where the grid's gantry stands, behind the cars as the cameras see them, and how high its beam is.
    private const float GantryZ = GridZ - 30f;
    private const float GantryHeight = 6.5f;

    public static Node Arcade() =>
        Backdrop(
            "Arcade start line",
            road: new Material
            {
                Color = Color.Hex(0x19B8B0),
                Smoothness = 0.7f,
                ClearCoat = 0.5f,
            },
            rail: new Material
            {
                Color = Color.Hex(0x7B4DFF),
                Smoothness = 0.8f,
                ClearCoat = 0.6f,
            },
            railSize: new Vector3(0.7f, 1.1f, Length),
            kerb: null
        );

    public static Node Motorsport() =>
        Backdrop(
            "Motorsport start line",
            road: new Material { Color = Color.Hex(0x3A3D44), Smoothness = 0.15f },
            rail: new Material { Color = Color.Hex(0xDADDE3), Smoothness = 0.4f },
            railSize: new Vector3(0.4f, 1.6f, Length),
            kerb: new Material { Color = Theme.Bad, Smoothness = 0.3f }
        );

    private static Node Backdrop(string name, Material road, Material rail, Vector3 railSize, Material? kerb)
    {
        var backdrop = new Node(name);
        backdrop.SetActive(false);
        // A motorsport circuit runs through a grass infield; an arcade track stands on its pillars over the island.
        if (kerb is not null)
        {
            Add(
                backdrop,
                Shapes.Plane(400f, 400f),
                new Material { Color = Color.Hex(0x4E8F3F), Smoothness = 0.05f },
                new Vector3(0f, Surface - 0.3f, GridZ)
            );
            Circuitside(backdrop);
        }
        else
            Island(backdrop, rail);
        StartGantry(backdrop);
        Add(
            backdrop,
            Shapes.Box(new Vector3(2f * HalfWidth, 0.5f, Length)),
            road,
            new Vector3(0f, Surface - 0.25f, GridZ)
        );
        foreach (var side in (float[])[-1f, 1f])
        {
            Add(
                backdrop,
                Shapes.Box(railSize),
                rail,
                new Vector3(side * (HalfWidth + railSize.X / 2f), Surface + railSize.Y / 2f - 0.1f, GridZ)
            );
            Add(
                backdrop,
                Shapes.Box(new Vector3(0.25f, 0.02f, Length)),
                Line,
                new Vector3(side * (HalfWidth - 0.6f), Surface + 0.01f, GridZ)
            );
            if (kerb is not null)
                for (var stripe = -20; stripe <= 20; stripe += 2)
                    Add(
                        backdrop,
                        Shapes.Box(new Vector3(0.9f, 0.06f, 2f)),
                        kerb,
                        new Vector3(side * (HalfWidth - 0.2f), Surface + 0.02f, GridZ + stripe * 2f)
                    );
            // The grid slot of each front-row car: a bracket open towards the start.
            var slot = new Vector3(side * 3.15f, Surface + 0.015f, GridZ);
            Add(backdrop, Shapes.Box(new Vector3(2.8f, 0.02f, 0.22f)), Line, slot + new Vector3(0f, 0f, 2.5f));
            Add(backdrop, Shapes.Box(new Vector3(0.22f, 0.02f, 2.4f)), Line, slot + new Vector3(-1.3f, 0f, 1.3f));
            Add(backdrop, Shapes.Box(new Vector3(0.22f, 0.02f, 2.4f)), Line, slot + new Vector3(1.3f, 0f, 1.3f));
        }
        // The start line itself, chequered across the road ahead of the grid.
        for (var square = 0; square < 14; square++)
        for (var row = 0; row < 2; row++)
            Add(
                backdrop,
                Shapes.Box(new Vector3(1f, 0.02f, 0.5f)),
                (square + row) % 2 == 0 ? Line : Line with { Color = Theme.Ink },
                new Vector3(-HalfWidth + 0.5f + square, Surface + 0.012f, GridZ + 4.5f + row * 0.5f)
            );
        return backdrop;
    }

    // The island under an arcade track: sand and grass with the sea around, the track's pillars, palms and bushes.
    private static void Island(Node backdrop, Material pillar)
    {
        Add(backdrop, Shapes.Plane(900f, 900f), Sea, new Vector3(0f, -0.4f, GridZ));
        Add(backdrop, Shapes.RoundedBox(new Vector3(150f, 0.8f, 230f), 0.4f), Sand, new Vector3(0f, -0.4f, -40f));
        Add(backdrop, Shapes.RoundedBox(new Vector3(120f, 0.8f, 200f), 0.4f), Grass, new Vector3(0f, -0.2f, -40f));
        for (var z = GridZ - 4f; z > GridZ - Length / 2f; z -= 16f)
            foreach (var side in (float[])[-1f, 1f])
                Add(
                    backdrop,
                    Shapes.Cylinder(0.8f, Surface - 0.4f),
                    pillar,
                    new Vector3(side * (HalfWidth - 1.5f), 0f, z)
                );
        Plant(
            backdrop,
            "Palm",
            0.2f,
            [(-14f, -6f), (-19f, -26f), (-13f, -48f), (-24f, -70f), (15f, -16f), (21f, -40f), (12f, -64f)]
        );
        Plant(backdrop, "Bush", 0.2f, [(-11f, 2f), (-17f, -16f), (11f, -4f), (17f, -30f), (-20f, -56f)]);
    }

    // Beside a motorsport circuit: a grandstand facing the grid and trees along the straight.
    private static void Circuitside(Node backdrop)
    {
        Place(backdrop, "Grandstand", new Vector3(-20f, Surface - 0.3f, -12f), yaw: 90f);
        Plant(
            backdrop,
            "Pine",
            Surface - 0.3f,
            [(-16f, -30f), (-22f, -42f), (-15f, -58f), (14f, -20f), (19f, -38f), (13f, -60f)]
        );
        Plant(backdrop, "Broadleaf", Surface - 0.3f, [(-27f, -24f), (22f, -8f), (24f, -52f)]);
    }

    // Two posts outside the rails, a beam over the road and the four start lights facing the grid.
    private static void StartGantry(Node backdrop)
    {
        var post = new Vector3(0.8f, GantryHeight + 0.6f, 0.8f);
        foreach (var side in (float[])[-1f, 1f])
            Add(
                backdrop,
                Shapes.RoundedBox(post, 0.2f),
                Gantry,
                new Vector3(side * (HalfWidth + 1.4f), Surface + post.Y / 2f, GantryZ)
            );
        var beam = new Vector3(2f * HalfWidth + 3.6f, 1.4f, 1f);
        Add(backdrop, Shapes.RoundedBox(beam, 0.3f), Gantry, new Vector3(0f, Surface + GantryHeight, GantryZ));
        for (var light = 0; light < 4; light++)
            Add(
                backdrop,
                Shapes.Sphere(0.42f),
                Lamp,
                new Vector3((light - 1.5f) * 1.6f, Surface + GantryHeight, GantryZ + 0.55f)
            );
    }

    private static void Plant(Node backdrop, string kind, float ground, (float X, float Z)[] spots)
    {
        for (var i = 0; i < spots.Length; i++)
            Place(backdrop, kind, new Vector3(spots[i].X, ground, spots[i].Z), yaw: 47f * i, variant: i);
    }

    // A decoration of the island's kind, made as the tracks' own are, in the plainer form of a low-quality machine.
    private static void Place(Node backdrop, string kind, Vector3 at, float yaw, int variant = 1)
    {
        var style = new SceneryStyle(new Dictionary<string, Color>(), IsNight: false, IsLowQuality: true);
        var model = SceneryWorkshop.Build(App.Current.Content.Files, kind, variant, style);
        // The boards carry the brands' posters, which come with the game's configuration; a menu built without it
        // (as a test may build one) does without the boards.
        if (!Racing.Vehicles.VehicleBrandConfigs.IsLoaded)
            model = model with { Ads = [] };
        backdrop.AddChild(DecorationTemplates.Visuals(model).At(at, Quaternion.Euler(0f, yaw, 0f)));
    }

    private static void Add(Node parent, Mesh mesh, Material material, Vector3 position) =>
        parent.AddChild(new Node("Part").With(new MeshRenderer(mesh, material) { IsStatic = true }).At(position));
}
