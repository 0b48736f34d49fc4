namespace Vantor.Game.Social;

/// <summary>The flag of the country in a player's region id, from the built-in pictures under "CountryFlags/".</summary>
public static class CountryFlags
{
    private const string Folder = "CountryFlags";

    /// <summary>None for an id that is not a country code and a region key joined by one "_", or whose flag is missing.</summary>
    public static Sprite? GetFlagForRegion(string? regionId)
    {
        if (string.IsNullOrEmpty(regionId))
            return null;
        var parts = regionId.Split('_');
        if (parts.Length != 2)
            return null;

        var path = $"{Folder}/{parts[0]}.png";
        var files = App.Current.Content.Files;
        return files.Exists(path) ? Vantor.Engine.Graphics.Texture.Decode(files.ReadBytes(path)) : null;
    }
}
