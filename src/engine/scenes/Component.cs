namespace Vantor.Engine.Scenes;

/// <summary>
/// Behaviour on a node. The hooks run in this order: <see cref="Build"/>, <see cref="OnCreated"/>,
/// <see cref="OnEnabled"/>, <see cref="OnStarted"/>, the per-frame ones, <see cref="OnDisabled"/>,
/// <see cref="OnDestroyed"/>. A hook that throws is logged and the game goes on.
/// </summary>
public abstract class Component : IHasNode
{
    private Node? _node;
    private List<Routine>? _routines;
    private bool _isCreated;

    /// <summary>A component that was never added to a node gets one of its own, named after it.</summary>
    public Node Node => _node ?? new Node(GetType().Name).Add(this)._node!;

    /// <summary>The component's own switch. Off, it gets no per-frame hooks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>Enabled, on an active node: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>What to test after an <c>await</c>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Lower runs earlier in each per-frame hook; equals run in the order in which they were enabled.</summary>
    public virtual int UpdateOrder => 0;

    /// <summary>False until it is added to a node or asked for its own.</summary>
    public bool HasNode => _node is not null;

    internal bool IsStarted { get; private set; }

    /// <summary>The <see cref="Hook"/> lists that hold it.</summary>
    internal Hook ListedIn { get; set; }

    /// <summary>Runs the routine's first step at once. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!Node.IsActive || IsDestroyed)
        {
            Log.Warning($"A routine of {this} was not started, because its node is inactive.");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static other => !other.IsRunning);
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>A routine that waits and then does one thing.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => _routines?.ForEach(static routine => routine.Stop());

    /// <summary>Takes this one component off its node at the end of the frame.</summary>
    public void Remove() =>
        App.Current.Lifecycle.Doom(() =>
        {
            Finish();
            Node.Remove(this);
        });

    public override string ToString() => $"{GetType().Name} on {_node}";

    /// <summary>Builds what the component is made of, as soon as it has a node. The result becomes a child.</summary>
    protected virtual IHasNode? Build() => null;

    /// <summary>Once, when the node is first active, after its children's turn; also when not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first per-frame hook.</summary>
    protected virtual void OnStarted() { }

    protected virtual void PhysicsStep() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{this} already has a node.");

        _node = node;
        Build()?.Node.SetParent(node);
    }

    internal void Create()
    {
        if (_isCreated || IsDestroyed)
            return;

        _isCreated = true;
        App.Current.Log.Guard(static self => self.OnCreated(), this);
    }

    internal void RefreshEnabled()
    {
        var shouldRun = Enabled && _isCreated && !IsDestroyed && _node is { IsActive: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            App.Current.Lifecycle.Enlist(this);
            App.Current.Log.Guard(static self => self.OnEnabled(), this);
        }
        else
        {
            App.Current.Log.Guard(static self => self.OnDisabled(), this);
        }
    }

    internal void Start()
    {
        if (IsStarted || !IsRunning)
            return;

        IsStarted = true;
        OnStarted();
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        RefreshEnabled();
        if (_isCreated)
            App.Current.Log.Guard(static self => self.OnDestroyed(), this);
    }

    internal void Raise(Hook hook)
    {
        if (hook == Hook.PhysicsStep)
            PhysicsStep();
        else if (hook == Hook.Update)
            Update();
        else
            LateUpdate();
    }

    internal void RaisePause(bool paused) => OnPause(paused);

    internal void RaiseQuit() => OnQuit();
}
