using System.Text.Json.Nodes;
using Vantor.Server.Http;

namespace Vantor.Server.Accounts;

/// <summary>The loyalty club. Its members form a group, and the first join puts its car in the inbox.</summary>
/// <param name="Config">Handed to the game as it stands, with its addresses made absolute.</param>
internal sealed record Club(string GroupId, string[] CardNumbers, InboxItem Welcome, JsonObject Config)
{
    private static readonly string[] AddressKeys = ["app_url_android", "app_url_ios", "terms_and_conditions_url"];

    public JsonObject ConfigFor(Links links)
    {
        var config = Config.DeepClone().AsObject();
        foreach (var key in AddressKeys)
            config[key] = links.To((string?)config[key]);
        return config;
    }
}
