using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Game;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Race;

/// <summary>A headless game with a free race entered on a seeded track, as the race scene starts one.</summary>
internal sealed class RaceGame : HeadlessGame
{
    public RaceGame(SeededRace race, bool isDeveloper = true)
        : base(new HeadlessHost { IsDeveloper = isDeveloper })
    {
        App.Random = new Random(1);
        VantorGame.Install(App);
        Controller = Await(RaceStartup.Begin(race), seconds: 300f);
    }

    public RaceController Controller { get; }
    public Vehicle Player => Controller.PlayerVehicle!;

    /// <summary>Skips the intro, and waits through the countdown until the cars may go.</summary>
    public RaceGame UntilRacing()
    {
        RunUntil(() => Controller.PlayerVehicle is not null, seconds: 60f);
        RunUntil(() => FreeRace.SkipToStart(Controller), seconds: 60f);
        return this;
    }

    public void Press(Key key)
    {
        App.Input.Post(new KeyEvent(key, true));
        Step();
        App.Input.Post(new KeyEvent(key, false));
        Step();
    }
}
