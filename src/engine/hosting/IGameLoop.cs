namespace Vantor.Engine.Hosting;

/// <summary>A game and the host that runs it, a frame at a time: in a window or headless.</summary>
public interface IGameLoop : IDisposable
{
    App App { get; }

    /// <summary>Reads input, runs one frame and draws it.</summary>
    void Step();
}
