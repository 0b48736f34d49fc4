namespace Vantor.Game.Core;

/// <summary>The callbacks that a screen keeps while it is shown, such as the one that its Show was given.</summary>
public static class Callbacks
{
    /// <summary>
    /// Forgets the callback and then calls it, so that it runs once however often the screen closes, and a callback that
    /// shows the screen again can leave a new one.
    /// </summary>
    public static void CallOnce(ref Action? callback)
    {
        var call = callback;
        callback = null;
        call?.Invoke();
    }
}
