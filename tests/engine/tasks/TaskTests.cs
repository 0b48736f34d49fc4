using Vantor.Engine.Hosting;

namespace Vantor.Tests.Engine.Tasks;

public sealed class TaskTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pause_holds_game_time_and_physics_but_not_real_time()
    {
        var counter = _game.Add(new StepCounter());
        var (inGameTime, inRealTime) = (Await(Wait.Seconds(1f)), Await(Wait.RealSeconds(1f)));

        Time.Scale = 0f;
        _game.RunFor(2f);
        Assert.Equal((false, true, 0), (inGameTime.IsCompleted, inRealTime.IsCompleted, counter.Steps));

        Time.Scale = 1f;
        _game.Step(59);
        Assert.False(inGameTime.IsCompleted);
        _game.Step();
        Assert.Equal((true, 60), (inGameTime.IsCompleted, counter.Steps));
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_node_goes_inactive_but_a_task_goes_on()
    {
        var owner = _game.Add(new StepCounter());
        var hasRun = false;
        owner.After(Wait.Seconds(1f), () => hasRun = true);
        var task = Await(Wait.Seconds(1f));

        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        _game.RunFor(2f);

        Assert.Equal((false, true), (hasRun, task.IsCompleted));
    }

    [Fact]
    public void A_workers_result_comes_back_on_the_main_thread()
    {
        var (worker, after) = _game.Await(Work());

        Assert.NotEqual(worker, after);
        Assert.Equal(Environment.CurrentManagedThreadId, after);

        static async Task<(int, int)> Work() =>
            (await Worker.Run(() => Environment.CurrentManagedThreadId), Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void A_promise_continues_at_once_and_passes_progress_down_its_chain()
    {
        var (first, second) = (new Promise<int>(), new Promise<string>());
        var heard = new List<string>();
        first
            .Map(number => number * 2)
            .ThenStart(_ => second)
            .OnProgress(done => heard.Add($"{done:0%}"))
            .Then(heard.Add);

        first.ReportProgress(0.25f);
        first.Resolve(1);
        second.ReportProgress(0.75f);
        second.Resolve("done");

        Assert.Equal(["25%", "75%", "done"], heard);
        Assert.Throws<InvalidOperationException>(() => second.Resolve("again"));
    }

    [Fact]
    public void Only_a_failure_that_nobody_deals_with_is_reported()
    {
        var (caught, abandoned, ignored) = (new Promise(), new Promise(), new Promise());
        Exception? seen = null;
        Promise.All(caught, new Promise()).Then(() => Assert.Fail("It was rejected.")).Catch(error => seen = error);
        caught.Reject(new IOException());
        abandoned.Then(() => Assert.Fail("It was abandoned."));
        abandoned.Reject();
        _game.Step();
        Assert.IsType<IOException>(seen);

        ignored.Then(() => throw new InvalidDataException());
        ignored.Resolve();
        Assert.Throws<InvalidDataException>(_game.Step);

        Task.FromException(new FormatException()).Forget();
        Assert.Throws<FormatException>(_game.Step);
    }

    private static async Task Await(Wait wait) => await wait;

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void PhysicsStep() => Steps++;
    }
}
