namespace Vantor.Engine.Scenes;

/// <summary>
/// A place in a scene's tree, carrying components. A tree is built loose, where no hook runs, and comes to life
/// when it is put under a node of a scene.
/// </summary>
public sealed partial class Node(string name = "Node") : IHasNode
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>0 to 31; cameras and casts pick nodes by a <see cref="LayerMask"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The node's own switch, whatever its ancestors say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and switched on along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Destruction has been asked for, and may not have happened yet.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings; later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            InvalidateLayout();
        }
    }

    Node IHasNode.Node => this;

    internal bool IsSceneRoot { get; init; }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;

        IsActiveSelf = active;
        InvalidateLayout();
        RefreshActivity();
    }

    /// <summary>Moves the node to the end of a parent's children; with none it becomes loose, and so inactive.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put inside itself.");

        var (position, rotation) = keepWorldPose ? (Position, Rotation) : default;
        InvalidateLayout();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        InvalidateLayout();
        InvalidateTransform();
        if (keepWorldPose)
            SetPose(position, rotation);
        RefreshActivity();
    }

    public T AddChild<T>(T child)
        where T : IHasNode
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Whether this is the given node or lies somewhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node and everything under it, parents first, inactive ones included.</summary>
    public IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    public Node? Find(string name) => Tree().FirstOrDefault(node => node.Name == name);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        _components.Add(component);
        component.AttachTo(this);
        InvalidateLayout();
        if (IsActive)
        {
            component.Create();
            component.RefreshEnabled();
        }
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>For a component that the node is built with, so that its absence is a fault.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>All on this node and under it, inactive ones included.</summary>
    public IEnumerable<T> GetInTree<T>() => Tree().SelectMany(node => node._components).OfType<T>();

    /// <summary>Destroys the node and all under it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        App.Current.Lifecycle.Doom(DestroyNow);
    }

    /// <summary>Switches the children off at once, so that they leave layouts and casts, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => _components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        foreach (var node in Tree().ToArray())
        {
            node.IsDoomed = node.IsDestroyed = true;
            foreach (var component in node._components.ToArray())
                component.Finish();
        }
        SetParent(null);
    }

    internal void RefreshActivity()
    {
        var active = IsActiveSelf && !IsDestroyed && (Parent?.IsActive ?? IsSceneRoot);
        if (active == IsActive)
            return;

        // The whole tree knows its state before any hook can ask.
        var changed = new List<Node>();
        MarkActive(active, changed);
        if (active)
            CreateComponents();

        foreach (var node in changed)
        {
            for (var i = 0; i < node._components.Count; i++)
                node._components[i].RefreshEnabled();
        }
    }

    private void MarkActive(bool active, List<Node> changed)
    {
        IsActive = active;
        changed.Add(this);
        if (!active)
            _components.ForEach(static component => component.StopRoutines());

        foreach (var child in _children)
        {
            if (child.IsActiveSelf)
                child.MarkActive(active, changed);
        }
    }

    // Children first: a screen finds its parts ready, and can switch itself off without robbing them of their turn.
    private void CreateComponents()
    {
        foreach (var child in _children.ToArray())
        {
            if (child.IsActive)
                child.CreateComponents();
        }

        var wasActive = IsActive;
        for (var i = 0; wasActive && i < _components.Count; i++)
            _components[i].Create();
    }
}
