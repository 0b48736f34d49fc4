using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Tools.Scripts;

namespace Vantor.Tests;

/// <summary>Someone at a headless game of their own, with everything installed and no scene loaded yet.</summary>
public partial class Player : Driver, IDisposable
{
    public Player(HeadlessHost? host = null)
        : this(new HeadlessGame(host)) { }

    private Player(HeadlessGame game)
        : base(game)
    {
        Game = game;
        VantorGame.Install(game.App);
    }

    public HeadlessGame Game { get; }
    public HeadlessHost Host => Game.Host;

    /// <summary>The analytics events so far, each with its values joined on by ":".</summary>
    public IEnumerable<string> Analytics => App.Get<LocalAnalytics>().DesignEvents.Select(sent => sent.Name);

    public virtual void Dispose() => Game.Dispose();
}
