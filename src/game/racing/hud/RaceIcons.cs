/*
 * Looks up each sprite of the race's interface by name through Icon.Named and keeps it in a static
 * field. The lookups run once, when the class is initialised, so a renamed icon needs its string
 * changed here and nowhere else.
 */
namespace Vantor.Game.Racing.Hud;

/// <summary>The race's own icons, from the interface's one set.</summary>
public static class RaceIcons
{
    public static readonly Sprite Arrow = Icon.Named("ArrowUpBold");
    public static readonly Sprite Left = Icon.Named("ChevronLeft");
    public static readonly Sprite Right = Icon.Named("ChevronRight");
    public static readonly Sprite Brake = Icon.Named("ChevronDoubleDown");
    public static readonly Sprite Accelerate = Icon.Named("ChevronDoubleUp");
    public static readonly Sprite Resume = Icon.Named("Play");
    public static readonly Sprite Restart = Icon.Named("Restart");
    public static readonly Sprite Exit = Icon.Named("ExitToApp");
    public static readonly Sprite Steering = Icon.Named("Steering");
    public static readonly Sprite Touch = Icon.Named("GestureTap");
}
