using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine.Devices;

public interface IBrowser
{
    void Open(Uri address);
}

/// <summary>The one way to open an address outside the game.</summary>
public static class Links
{
    /// <summary>Opens an http or https address in the browser; anything else is logged and refused.</summary>
    public static bool Open(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            Log.Error($"Refused to open '{address}', which is not a web address.");
            return false;
        }

        App.Current.Host.Browser.Open(uri);
        return true;
    }

    public static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
