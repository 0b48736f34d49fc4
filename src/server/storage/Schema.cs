namespace Vantor.Server.Storage;

/// <summary>Brings a database up to date. Each file in schema/ is one version: add a file, never edit one.</summary>
internal static class Schema
{
    public static void Upgrade(Db db)
    {
        var assembly = typeof(Schema).Assembly;
        var steps = assembly
            .GetManifestResourceNames()
            .Where(name => name.StartsWith("schema/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

        db.Execute($"BEGIN IMMEDIATE");
        var version = db.One<int>($"PRAGMA user_version");
        if (version > steps.Count)
            throw new IOException($"The database has version {version}; this program knows only {steps.Count}.");

        foreach (var step in steps.Skip(version))
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(step)!);
            db.RunScript(script.ReadToEnd());
        }
        db.RunScript($"PRAGMA user_version = {steps.Count}; COMMIT");
    }
}
