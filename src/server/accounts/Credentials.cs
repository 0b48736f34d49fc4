using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Vantor.Server.Http;

namespace Vantor.Server.Accounts;

/// <summary>The user id and token of a "Basic" header. Only a token's hash is ever stored.</summary>
internal sealed class Credentials(string playerId, string token)
{
    public string PlayerId => playerId;

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    // A token is 256 random bits, so a fast hash without salt leaves nothing to guess.
    public static byte[] Hash(string token) => SHA256.HashData(Encoding.Latin1.GetBytes(token));

    public static Player Authenticate(Call call)
    {
        var credentials = Parse(call.Authorization);
        return credentials.Admit(PlayerStore.Find(call.Db, credentials.PlayerId));
    }

    public static Credentials Parse(string? header)
    {
        if (
            AuthenticationHeaderValue.TryParse(header, out var value)
            && value is { Scheme: "Basic", Parameter: { } encoded }
        )
        {
            var bytes = new byte[encoded.Length];
            if (
                Convert.TryFromBase64String(encoded, bytes, out var length)
                && Encoding.Latin1.GetString(bytes, 0, length).Split(':', 2) is [{ Length: > 0 } id, var token]
            )
                return new Credentials(id, token);
        }
        throw Refusal.Unauthorised("Not signed in");
    }

    /// <summary>Returns the player when the token is theirs and they are welcome; refuses the request otherwise.</summary>
    public Player Admit(Player? player)
    {
        if (player?.TokenHash is null || !CryptographicOperations.FixedTimeEquals(player.TokenHash, Hash(token)))
            throw Refusal.Unauthorised("Wrong user id or token");
        if (player.IsBanned)
            throw new Refusal(Reply.WithStatus(StatusCodes.Status403Forbidden, new { player.ShortId }));
        return player;
    }
}
