namespace Vantor.Server.Economy;

/// <summary>Something that comes back by a step in each whole interval, up to a cap: fuel, or winnable keys.</summary>
internal sealed record Refill(int Max, int IntervalSeconds, int Step = 1)
{
    public int IntervalMilliseconds => IntervalSeconds * 1000;

    /// <summary>The amount now and the time of the latest tick; storing both keeps the progress to the next tick.</summary>
    public (int Amount, DateTime Since) At(int stored, DateTime since, DateTime now)
    {
        var ticks = Math.Max(0, (long)(now - since).TotalMilliseconds / IntervalMilliseconds);
        return ((int)Math.Min(stored + ticks * Step, Max), since.AddMilliseconds(ticks * IntervalMilliseconds));
    }
}
