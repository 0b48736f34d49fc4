namespace Vantor.Server.Seeding;

/// <summary>
/// How long ago something seeded happened, a time of its own drawn from its name: the same at every start of every
/// server, and yet not the same for all, as a world where everything happened in one minute would not look lived in.
/// </summary>
internal static class Backdating
{
    /// <summary>A span from <paramref name="least"/> up to, not including, <paramref name="most"/>, to the minute.</summary>
    public static TimeSpan Between(string name, TimeSpan least, TimeSpan most) =>
        least + TimeSpan.FromMinutes(StableHash(name) % (long)(most - least).TotalMinutes);

    // string.GetHashCode differs from one run of the program to the next.
    private static int StableHash(string name) =>
        name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) & int.MaxValue;
}
