using Vantor.Engine.Console;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;

namespace Vantor.Engine.Hosting;

/// <summary>
/// Plays two cars' first steps and their first touch once, in a world of its own on a thread of its own, so that the
/// code those run is compiled before a race needs it. Compiled on the game's thread, a race's first physics step took
/// 15 to 20 ms and the first touch of one car with another 16: a stutter at the start and at the first knock.
/// </summary>
public static class PhysicsRehearsal
{
    private static readonly Vector3 CarSize = new(1.8f, 1f, 4f);
    private static int _started;

    /// <summary>Once in a process: later calls return at once.</summary>
    public static void Start(App app)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;

        _ = Task.Run(() =>
        {
            var failure = Failure();
            if (failure is not null)
                app.MainThread.Post(_ => app.Log.Write(LogLevel.Warning, failure), null);
        });
    }

    private static string? Failure()
    {
        try
        {
            return Play() ? null : "The physics' rehearsal had its cars miss each other";
        }
        catch (Exception error)
        {
            return $"The physics could not be rehearsed, so a race compiles it as it goes: {error}";
        }
    }

    /// <summary>Plays the rehearsal on this thread.</summary>
    /// <returns>Whether the two cars touched, as the rehearsal needs them to.</returns>
    public static bool Play()
    {
        using var game = new HeadlessGame();
        game.Add(new MeshCollider(Floor()));
        var touches = new Touches();
        Car(side: -1f, touches);
        var other = Car(side: 1f);
        game.RunFor(1f);
        return touches.Others.Contains(other);

        // Head on, a little apart sideways, as two cars that knock on a straight.
        BoxCollider Car(float side, params ReadOnlySpan<Component> extras)
        {
            var hull = new BoxCollider(CarSize) { Rounding = CarSize.Y / 2f };
            var body = new RigidBody
            {
                Mass = 1000f,
                InertiaBox = CarSize,
                ShovesLevel = true,
            };
            var place = new Vector3(0.4f * side, CarSize.Y / 2f, -3f * side);
            game.Add(body.With(hull).With(extras).At(place)).Velocity = Vector3.UnitZ * 8f * side;
            return hull;
        }
    }

    private sealed class Touches : Component, IContactListener
    {
        public HashSet<Collider> Others { get; } = [];

        public void OnContact(in Contact contact) => Others.Add(contact.Other);
    }

    private static Mesh Floor()
    {
        const int Side = 9;
        var floor = new MeshBuilder();
        for (var i = 0; i < Side * Side; i++)
            floor.AddVertex(new Vector3(i % Side - Side / 2, 0f, i / Side - Side / 2) * 4f);
        floor.AddGrid(0, Side, Side);
        return floor.Build();
    }
}
