using System.Security.Cryptography;
using System.Text;
using Vantor.Server.Storage;

namespace Vantor.Server.Files;

/// <summary>Signs upload addresses. Each is good for one file and never expires, as a game may retry for ever.</summary>
internal sealed class UploadSigner(byte[] key)
{
    /// <summary>Loads this database's key, making one on the first start.</summary>
    public static UploadSigner Open(Db db)
    {
        db.Execute($"INSERT OR IGNORE INTO secrets VALUES ('uploads', {RandomNumberGenerator.GetBytes(32)})");
        return new UploadSigner(db.One<byte[]>($"SELECT value FROM secrets WHERE name = 'uploads'")!);
    }

    public string UploadPath(string file) => $"uploads/{file}?signature={Sign(file)}";

    public bool IsGenuine(string file, string signature) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Sign(file)), Encoding.UTF8.GetBytes(signature));

    private string Sign(string file) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(file)));
}
