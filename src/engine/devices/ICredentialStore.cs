namespace Vantor.Engine.Devices;

/// <summary>Keeps secrets, such as a backend token, apart from the ordinary settings.</summary>
public interface ICredentialStore
{
    /// <summary>Null when nothing is kept under the key, or what is kept can no longer be read.</summary>
    string? Get(string key);

    void Set(string key, string secret);

    void Delete(string key);
}
