namespace Vantor.Engine;

/// <summary>A service that takes part in every frame from the moment <see cref="App.Get{T}"/> first makes it.</summary>
public abstract class FrameSystem
{
    /// <summary>After input has been read, before any component runs.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the components' own physics hooks, once for each step.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>After this frame's physics steps, even when there were none, and before updates.</summary>
    protected internal virtual void AfterPhysics() { }

    /// <summary>After destruction, just before the frame is drawn.</summary>
    protected internal virtual void EndFrame() { }
}
