using Vantor.Server.Content;
using Vantor.Server.Files;
using Vantor.Server.Storage;

namespace Vantor.Server;

/// <summary>Everything that one backend's requests share.</summary>
internal sealed record World(
    Database Database,
    FileStore Files,
    UploadSigner Signer,
    ServerContent Content,
    TimeProvider Clock,
    Action<string> Log
)
{
    /// <summary>UTC in whole milliseconds, which is what survives the trip to the game.</summary>
    public DateTime Now => DateTime.UnixEpoch.AddMilliseconds(Clock.GetUtcNow().ToUnixTimeMilliseconds());
}
