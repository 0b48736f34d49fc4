namespace Vantor.Engine.Timing;

/// <summary>The current game's three clocks: scaled game time, real time and UTC. All spans are in seconds.</summary>
public static class Time
{
    /// <summary>Scaled time since the start; during a physics step, the time of that step.</summary>
    public static float Game => (float)App.Current.Clock.Game;

    /// <summary>Scaled length of this frame; during a physics step, of that step.</summary>
    public static float Delta => App.Current.Clock.Delta;

    /// <summary>Unscaled time since the start, as of the beginning of this frame.</summary>
    public static float Real => (float)App.Current.Clock.Real;

    public static float RealDelta => App.Current.Clock.RealDelta;

    public static DateTime Utc => App.Current.Clock.Utc;

    public static long Frame => App.Current.Clock.Frame;

    /// <summary>Game seconds to a real second; 0 pauses.</summary>
    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = value;
    }

    public static float PhysicsStep
    {
        get => App.Current.Clock.PhysicsStep;
        set => App.Current.Clock.PhysicsStep = value;
    }
}
