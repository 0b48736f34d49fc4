namespace Vantor.Engine.Scenes;

/// <summary>
/// The scenes that a game knows and those that are loaded. A scene is a named function that builds a tree, and a
/// loaded scene is that tree's root.
/// </summary>
public sealed class SceneSet
{
    private readonly App _app;
    private readonly Dictionary<string, Func<IHasNode>> _templates = [];
    private readonly List<Node> _loaded = [];
    private readonly Queue<(Action Change, TaskCompletionSource Done)> _requests = new();
    private Node? _active;

    internal SceneSet(App app)
    {
        _app = app;
        Persistent = NewRoot("Persistent");
    }

    /// <summary>What is put under this outlives every change of scene.</summary>
    public Node Persistent { get; }

    /// <summary>
    /// Where things go that belong to no other node: the scene made active, else the one that was last loaded alone.
    /// </summary>
    public Node Main =>
        _active is { } active && _loaded.Contains(active) ? active
        : _loaded.Count > 0 ? _loaded[0]
        : Persistent;

    public IEnumerable<Node> Roots => _loaded.Prepend(Persistent);

    public IEnumerable<string> Names => _templates.Keys;

    public void Define(string name, Func<IHasNode> template) => _templates[name] = template;

    public bool IsLoaded(string name) => _loaded.Exists(scene => scene.Name == name);

    /// <summary>Makes a loaded scene <see cref="Main"/>, until it is unloaded or a scene is loaded alone.</summary>
    public void SetActive(string name) =>
        _active =
            _loaded.Find(scene => scene.Name == name)
            ?? throw new InvalidOperationException($"The scene '{name}' is not loaded.");

    /// <summary>Replaces all loaded scenes at the start of the next frame.</summary>
    public Task Load(string name)
    {
        var template = TemplateOf(name);
        return Request(() =>
        {
            UnloadWhere(_ => true);
            _active = null;
            Open(name, template);
        });
    }

    /// <summary>Adds a scene at the start of the next frame, unless it is loaded by then.</summary>
    public Task LoadAdditive(string name)
    {
        var template = TemplateOf(name);
        return Request(() =>
        {
            if (!IsLoaded(name))
                Open(name, template);
        });
    }

    public Task Unload(string name) => Request(() => UnloadWhere(scene => scene.Name == name));

    /// <summary>Every <typeparamref name="T"/> in the game, inactive ones included. It walks all trees: not for every frame.</summary>
    public IEnumerable<T> FindAll<T>() => Roots.SelectMany(root => root.GetInTree<T>());

    internal IEnumerable<Component> AllComponents() => FindAll<Component>();

    internal void CarryOutLoads()
    {
        for (var left = _requests.Count; left > 0; left--)
        {
            var (change, done) = _requests.Dequeue();
            try
            {
                change();
                done.SetResult();
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        }
    }

    internal void DestroyAll()
    {
        UnloadWhere(_ => true);
        Persistent.DestroyNow();
    }

    private Func<IHasNode> TemplateOf(string name) =>
        _templates.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene '{name}'.");

    private Task Request(Action change)
    {
        var done = new TaskCompletionSource();
        _requests.Enqueue((change, done));
        return done.Task;
    }

    private void Open(string name, Func<IHasNode> template)
    {
        var tree = template();
        var root = NewRoot(name);
        _loaded.Add(root);
        root.AddChild(tree);
    }

    private void UnloadWhere(Predicate<Node> match)
    {
        foreach (var scene in _loaded.FindAll(match))
        {
            scene.DestroyNow();
            _loaded.Remove(scene);
        }
        _app.Lifecycle.DestroyDoomed();
        _app.Console.ForgetTheDestroyed();
    }

    private static Node NewRoot(string name)
    {
        var root = new Node(name) { IsSceneRoot = true };
        root.RefreshActivity();
        return root;
    }
}
