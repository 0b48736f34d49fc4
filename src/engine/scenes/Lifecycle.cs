/*
 * Keeps the components that take part in the frame and calls their hooks in order. Enlist queues a
 * component for its start and puts it in one list for each hook that its type overrides. Run first
 * starts those waiting, then goes through the list of the one hook asked for. Destruction is
 * separate: Doom only queues an action, and DestroyDoomed carries it out.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Vantor.Engine.Console;

namespace Vantor.Engine.Scenes;

/// <summary>The per-frame hooks, each named after its method of <see cref="Component"/>.</summary>
[Flags]
internal enum Hook
{
    PhysicsStep = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Calls the per-frame hooks of running components, and carries out destruction.</summary>
internal sealed class Lifecycle(Logger log)
{
    // Most components override no per-frame hook, and so cost nothing per frame.
    private static readonly ConcurrentDictionary<Type, Hook> OverriddenHooks = new();

    /// <summary>
    /// Run finds a list by the bit position of its hook, so the values must stay consecutive powers
    /// of two: LateUpdate is 4, and Log2 gives index 2.
    /// </summary>
    private readonly HookList[] _lists = [.. Enum.GetValues<Hook>().Select(hook => new HookList(hook, log))];
    private readonly List<Component> _unstarted = [];
    private readonly Queue<Action> _doomed = new();

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            _unstarted.Add(component);

        // A component that stops and resumes between two runs is still listed, and masking with
        // ListedIn keeps it from being added twice.
        var hooks = OverriddenHooks.GetOrAdd(component.GetType(), FindOverriddenHooks) & ~component.ListedIn;
        foreach (var list in _lists)
        {
            if ((hooks & list.Hook) != 0)
                list.Add(component);
        }
    }

    public void Run(Hook hook)
    {
        StartNewcomers();
        _lists[BitOperations.Log2((uint)hook)].Run();
    }

    public void Broadcast(IEnumerable<Component> components, Action<Component> hook)
    {
        // The array fixes who is called before the first hook runs, so hooks may change the tree.
        foreach (var component in components.Where(component => component.Node.IsActive).ToArray())
            log.Guard(hook, component);
    }

    public void Doom(Action destroy) => _doomed.Enqueue(destroy);

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var destroy))
            destroy();
    }

    private void StartNewcomers()
    {
        // A Start may enlist further components; looping starts those too before the hook runs.
        while (_unstarted.Count > 0)
        {
            var newcomers = _unstarted.OrderBy(component => component.UpdateOrder).ToArray();
            _unstarted.Clear();
            foreach (var component in newcomers)
                log.Guard(static component => component.Start(), component);
        }
    }

    /// <summary>
    /// Finds hooks by name, so each enum name must match a non-public, parameterless method of
    /// Component. Overriding Update and LateUpdate gives 2 | 4 = 6.
    /// </summary>
    private static Hook FindOverriddenHooks(Type type) =>
        Enum.GetValues<Hook>()
            .Where(hook =>
                type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component)
            )
            .Aggregate(default(Hook), (all, hook) => all | hook);

    private sealed class HookList(Hook hook, Logger log)
    {
        private readonly List<Component> _components = [];
        private readonly List<Component> _newcomers = [];

        public Hook Hook => hook;

        public void Add(Component component)
        {
            component.ListedIn |= hook;
            // Held back until the next run, as a hook may enlist components while the list is
            // being walked.
            _newcomers.Add(component);
        }

        public void Run()
        {
            AdmitNewcomers();
            var kept = 0;
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (!component.IsRunning)
                {
                    // Clearing the bit lets Enlist list the component again.
                    component.ListedIn &= ~hook;
                    continue;
                }

                // Closes gaps in place: if the second of three has stopped, the third moves to
                // index 1 and the last slot is cut off.
                _components[kept++] = component;
                if (component.IsStarted)
                    log.Guard(static call => call.component.Raise(call.hook), (component, hook));
            }
            _components.RemoveRange(kept, _components.Count - kept);
        }

        private void AdmitNewcomers()
        {
            foreach (var newcomer in _newcomers)
            {
                var index = _components.Count;
                // Stops at an equal order, so ties keep their order of arrival: 5 joining 0, 5, 8
                // lands at index 2.
                while (index > 0 && _components[index - 1].UpdateOrder > newcomer.UpdateOrder)
                    index--;
                _components.Insert(index, newcomer);
            }
            _newcomers.Clear();
        }
    }
}
