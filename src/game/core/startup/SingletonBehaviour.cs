namespace Vantor.Game.Core;

/// <summary>
/// Gives a component type one live instance in a game. A second one silently destroys its node. Overrides of the
/// creation and destruction hooks call the base first.
/// </summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>
{
    /// <summary>The registered instance, active or not; null before it is created and after it is destroyed.</summary>
    /// <remarks>Destroyed counts even when an override of the destruction hook forgot to call the base.</remarks>
    public static T? Instance => Current._instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The instance, for callers that cannot run without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>False for a duplicate that is about to be destroyed.</summary>
    protected bool IsInstance => Current._instance == this;

    private static Slot Current => App.Current.Get<Slot>();

    /// <summary>Runs the callback as soon as there is an instance: at once, if there is one.</summary>
    public static void WhenReady(Action callback)
    {
        if (Instance is null)
            Current._whenReadyCallbacks.Add(callback);
        else
            callback();
    }

    protected override void OnCreated()
    {
        var slot = Current;
        if (Instance is null)
        {
            slot._instance = (T)this;
            slot._whenReadyCallbacks.ForEach(callback => callback());
        }
        else
        {
            Node.Destroy();
        }
        slot._whenReadyCallbacks.Clear();
    }

    protected override void OnDestroyed()
    {
        if (!IsInstance)
            return;

        Current._instance = null;
        Current._whenReadyCallbacks.Clear();
    }

    private sealed class Slot
    {
        internal readonly List<Action> _whenReadyCallbacks = [];
        internal T? _instance;
    }
}
