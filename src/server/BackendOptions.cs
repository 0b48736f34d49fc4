using System.Net;

namespace Vantor.Server;

/// <summary>Where a backend keeps its data, what it serves and where it listens.</summary>
public sealed record BackendOptions
{
    public const int DefaultPort = 3000;

    /// <summary>The folder for the database and the uploaded files; created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The game's content folder, which holds <c>server/</c>, <c>tracks/</c> and <c>pieces/</c>.</summary>
    public required string ContentDirectory { get; init; }

    public IPAddress Host { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Takes a free port when <see cref="Port"/> is in use, instead of failing.</summary>
    public bool FallBackToFreePort { get; init; }

    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>Receives faults and warnings, from any thread. Without it the backend is silent.</summary>
    public Action<string>? Log { get; init; }
}
