namespace Vantor.Server.Http;

/// <summary>Who may call a route, and what it may do to the data.</summary>
internal enum Access
{
    /// <summary>Anybody; changes nothing.</summary>
    Public,

    /// <summary>Anybody; may change data.</summary>
    PublicWrite,

    /// <summary>A signed-in player; changes nothing.</summary>
    Read,

    /// <summary>A signed-in player, whose account is saved afterwards. The handler must bear being repeated.</summary>
    Write,

    /// <summary>As <see cref="Write"/>, but runs once for each "request_id"; a repeat gets the stored reply.</summary>
    WriteOnce,
}
