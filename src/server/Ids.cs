using System.Security.Cryptography;

namespace Vantor.Server;

/// <summary>Unguessable identifiers, all fit for file names and links.</summary>
internal static class Ids
{
    // People read these aloud and type them: no 0 or O, no 1 or I, and no vowels to spell words with.
    private const string ShortAlphabet = "23456789BCDFGHJKLMNPQRSTVWXZ";
    private const int ShortLength = 6;

    public static string New() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static string NewShort(Func<string, bool> isTaken)
    {
        while (true)
        {
            var id = RandomNumberGenerator.GetString(ShortAlphabet, ShortLength);
            if (!isTaken(id))
                return id;
        }
    }
}
