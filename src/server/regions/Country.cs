namespace Vantor.Server.Regions;

/// <summary>A country, its name by upper-case language code, and its regions' names by key.</summary>
internal sealed record Country(string Code, Dictionary<string, string> Names, Dictionary<string, string> Regions);
