using Vantor.Engine.Graphics;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

/// <summary>
/// The start lines that stand in for a track that has no start-line picture: a stretch of road of the track's type
/// under the start-line cameras, with the grid painted where the cars stand.
/// </summary>
public static class StartLineBackdrops
{
    // The road of a start piece left at the origin: its surface height, the middle of its grid, and how long to draw it.
    private const float Surface = 4.5f;
    private const float GridZ = 15.75f;
    private const float Length = 160f;
    private const float HalfWidth = 7f;

    private static readonly Material Line = new() { Color = Color.White, Smoothness = 0.3f };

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
            Add(
                backdrop,
                Shapes.Plane(400f, 400f),
                new Material { Color = Color.Hex(0x4E8F3F), Smoothness = 0.05f },
                new Vector3(0f, Surface - 0.3f, GridZ)
            );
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

    private static void Add(Node parent, Mesh mesh, Material material, Vector3 position) =>
        parent.AddChild(new Node("Part").With(new MeshRenderer(mesh, material) { IsStatic = true }).At(position));
}
