namespace Vantor.Engine.Storage;

/// <summary>
/// Writes or moves several files of one folder as one change: after a crash, and once <see cref="Recover"/> has run
/// over the folder, all of them are as they were or all are as they were meant to be. Safe on any thread, as long as
/// nothing else changes the same files meanwhile.
/// </summary>
/// <remarks>
/// The new contents go to drafts first. The change is committed by a journal that lists the moves still to make; it
/// is written atomically, so a crash before it leaves the old files, and a crash after it leaves moves that
/// <see cref="Recover"/> finishes.
/// </remarks>
public static class FileTransaction
{
    private const string JournalPattern = ".*.moves";
    private const string DraftPattern = "*.tmp";

    /// <summary>Replaces the files named, each with its bytes.</summary>
    /// <exception cref="IOException">A file could not be written; unless the fault came while moving, nothing changed.</exception>
    public static void Write(string folder, IReadOnlyList<(string Name, byte[] Bytes)> files)
    {
        Directory.CreateDirectory(folder);
        var draft = $".{Guid.NewGuid():N}.tmp";
        var moves = new List<(string From, string To)>(files.Count);
        try
        {
            foreach (var (name, bytes) in files)
            {
                CheckIsName(name);
                moves.Add((name + draft, name));
                using var stream = File.Create(Path.Combine(folder, name + draft));
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Move(folder, moves);
        }
        finally
        {
            foreach (var (from, _) in moves)
                File.Delete(Path.Combine(folder, from));
        }
    }

    /// <summary>Moves each file that exists onto its new name, over any file there.</summary>
    /// <exception cref="IOException">A move failed; the moves before it stay made.</exception>
    public static void Move(string folder, IReadOnlyList<(string From, string To)> moves)
    {
        foreach (var (from, to) in moves)
        {
            CheckIsName(from);
            CheckIsName(to);
        }
        var journal = Path.Combine(folder, $".{Guid.NewGuid():N}.moves");
        AtomicFile.Write(journal, string.Join('\n', moves.Select(move => $"{move.From}\t{move.To}")));
        try
        {
            Apply(folder, moves);
        }
        finally
        {
            // Once this run knows how the moves went, a later start must not make them again over newer files.
            File.Delete(journal);
        }
    }

    /// <summary>Finishes the changes that a crash interrupted after their commit, and drops the drafts of the rest.</summary>
    /// <remarks>Call it before the folder's files are first read, while nothing writes to the folder.</remarks>
    public static void Recover(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var journal in Directory.GetFiles(folder, JournalPattern).OrderBy(File.GetLastWriteTimeUtc))
        {
            Apply(folder, ReadJournal(journal));
            File.Delete(journal);
        }
        foreach (var draft in Directory.GetFiles(folder, DraftPattern))
            File.Delete(draft);
    }

    private static void Apply(string folder, IEnumerable<(string From, string To)> moves)
    {
        foreach (var (from, to) in moves)
        {
            var source = Path.Combine(folder, from);
            if (File.Exists(source))
                File.Move(source, Path.Combine(folder, to), overwrite: true);
        }
    }

    // A journal that is not one of ours, or is damaged, moves nothing rather than something wrong.
    private static List<(string From, string To)> ReadJournal(string journal)
    {
        var moves = new List<(string From, string To)>();
        foreach (var line in File.ReadAllLines(journal))
        {
            if (line.Split('\t') is not [var from, var to] || !IsName(from) || !IsName(to))
                return [];
            moves.Add((from, to));
        }
        return moves;
    }

    private static void CheckIsName(string name)
    {
        if (!IsName(name))
            throw new ArgumentException($"Not the name of a file in the folder: {name}", nameof(name));
    }

    private static bool IsName(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && name is not ("." or "..") && !name.Contains('\t');
}
