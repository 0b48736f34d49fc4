namespace Vantor.Tools.Scripts;

/// <summary>The game did not let a player do, or see, what a script or a test expected.</summary>
public sealed class StepFailedException(string message, Exception? cause = null) : Exception(message, cause);
