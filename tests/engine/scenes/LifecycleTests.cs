using Vantor.Engine.Hosting;

namespace Vantor.Tests.Engine.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tree_is_silent_until_it_joins_a_scene_and_then_wakes_children_first()
    {
        var tree = Probe("parent").Containing(Probe("child"), Probe("hidden").Inactive());
        Assert.Empty(_calls);

        _game.Add(tree);
        Assert.Equal(["child created", "parent created", "parent enabled", "child enabled"], TakeCalls());

        _game.Step();
        Assert.Equal(["parent started", "child started", "parent update", "child update"], TakeCalls());
    }

    [Fact]
    public void A_screen_that_switches_itself_off_when_created_still_has_its_parts_created()
    {
        var screen = new Recorder("screen", _calls) { WhenCreated = self => self.Node.SetActive(false) };
        _game.Add(screen.Containing(Probe("part")));
        _game.Step();
        Assert.Equal(["part created", "screen created"], TakeCalls());

        screen.Node.SetActive(true);
        Assert.Equal(["screen enabled", "part enabled"], TakeCalls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_passes_over_what_was_never_created()
    {
        var (child, hidden) = (Probe("child"), Probe("hidden").Inactive());
        var parent = _game.Add(new Node().Containing(child, hidden));
        _game.Step();
        TakeCalls();

        parent.Destroy();
        Assert.False(child.IsDestroyed);
        _game.Step(2);

        Assert.Equal(["child update", "child disabled", "child destroyed"], TakeCalls());
        Assert.True(hidden.IsDestroyed);
        Assert.Empty(_game.App.Scenes.Main.Children);
    }

    [Fact]
    public void Updates_follow_the_declared_order_however_components_come_and_go()
    {
        var late = _game.Add(new Recorder("late", _calls, order: 10));
        _game.Add(Probe("middle"));
        _game.Step();
        late.Enabled = false;
        late.Enabled = true;
        _game.Add(new Recorder("early", _calls, order: -10));
        TakeCalls();

        _game.Step();

        Assert.Equal(["early started", "early update", "middle update", "late update"], TakeCalls());
    }

    [Fact]
    public void A_hook_that_throws_is_reported_and_the_rest_of_the_frame_runs()
    {
        _game.Add(new Recorder("faulty", _calls) { WhenCreated = _ => throw new InvalidDataException() });
        _game.Add(Probe("sound"));

        Assert.Throws<InvalidDataException>(_game.Step);
        Assert.Contains("sound update", _calls);
    }

    [Fact]
    public void Loading_a_scene_alone_replaces_the_others_but_not_what_is_persistent()
    {
        var scenes = _game.App.Scenes;
        foreach (var name in (string[])["A", "B", "Extra"])
            scenes.Define(name, () => Probe(name));
        scenes.Persistent.AddChild(Probe("kept"));

        _game.Await(Task.WhenAll(scenes.Load("A"), scenes.LoadAdditive("Extra"), scenes.LoadAdditive("Extra")));
        _game.Await(scenes.Load("B"));

        Assert.Equal(
            ["kept created", "A created", "Extra created", "A destroyed", "Extra destroyed", "B created"],
            _calls.Where(call => call.EndsWith("created") || call.EndsWith("destroyed"))
        );
    }

    [Fact]
    public void An_added_scene_made_active_takes_what_belongs_nowhere_until_it_goes_or_a_scene_is_loaded_alone()
    {
        var scenes = _game.App.Scenes;
        foreach (var name in (string[])["A", "B", "World"])
            scenes.Define(name, () => Probe(name));
        _game.Await(Task.WhenAll(scenes.Load("A"), scenes.LoadAdditive("World")));
        Assert.Equal("A", scenes.Main.Name);

        scenes.SetActive("World");
        Assert.Equal("World", scenes.Main.Name);
        _game.Await(scenes.Unload("World"));
        Assert.Equal("A", scenes.Main.Name);

        _game.Await(scenes.LoadAdditive("World"));
        scenes.SetActive("World");
        _game.Await(Task.WhenAll(scenes.Load("B"), scenes.LoadAdditive("World")));
        Assert.Equal("B", scenes.Main.Name);
        Assert.Throws<InvalidOperationException>(() => scenes.SetActive("A"));
    }

    [Fact]
    public void Space_is_left_handed_and_a_child_follows_its_parent()
    {
        var child = new Node().At(Vector3.Forward);
        var parent = new Node { LocalScale = new Vector3(2f) }.Containing(child);
        Assert.Equal(2f, child.Position.Z);

        parent.SetPose(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        Assert.Equal(0f, Vector3.Distance(new Vector3(12f, 0f, 0f), child.Position), 1e-4f);

        child.SetParent(new Node().At(Vector3.One, Quaternion.Euler(20f, 30f, 40f)), keepWorldPose: true);
        Assert.Equal(0f, Vector3.Distance(new Vector3(12f, 0f, 0f), child.Position), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(Vector3.Right, child.Forward), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(20f, 30f, 40f), child.Parent!.Rotation.EulerAngles), 1e-2f);
    }

    private Recorder Probe(string name) => new(name, _calls);

    private string[] TakeCalls()
    {
        string[] calls = [.. _calls];
        _calls.Clear();
        return calls;
    }

    private sealed class Recorder(string name, List<string> calls, int order = 0) : Component
    {
        public Action<Recorder>? WhenCreated { get; init; }

        public override int UpdateOrder => order;

        protected override void OnCreated()
        {
            calls.Add($"{name} created");
            WhenCreated?.Invoke(this);
        }

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnStarted() => calls.Add($"{name} started");

        protected override void Update() => calls.Add($"{name} update");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
