using System.Net;
using System.Security.Cryptography.X509Certificates;

namespace Pebblix.Backend;

/// <summary>How a server is set up.</summary>
public sealed record BackendOptions
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "content", "backend");

    /// <summary>Where the SQLite file is kept. It is not used with a <see cref="Database"/>.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The connection string of a PostgreSQL database, which several servers may share. Null: SQLite.</summary>
    public string? Database { get; init; }

    /// <summary>
    /// How much of the SQLite file the server keeps in its own memory for writing, in megabytes, and at most for each reader;
    /// the system's cache of the file holds the rest.
    /// </summary>
    public int CacheMegabytes { get; init; } = 64;

    /// <summary>For https addresses: the server's certificate with its private key, and then those that vouch for it.</summary>
    public X509Certificate2Collection Certificates { get; init; } = [];

    /// <summary>The balancers whose word is taken for a caller's address, and for whether it came over TLS.</summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    /// <summary>Addresses separated by semicolons. The default is a free port on loopback.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>The server's calendar. It is read from many threads.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// What a silent connection is timed by. It is not the calendar, which may be set to another day while clients stay connected;
    /// like their pings, it goes at the pace of real time.
    /// </summary>
    public TimeProvider ConnectionTime { get; init; } = TimeProvider.System;

    public string RemoteConfigFile { get; init; } = Path.Combine(s_shipped, "remote-config.json");

    public string FilesFolder { get; init; } = Path.Combine(s_shipped, "files");

    /// <summary>The country that every caller is told it is in. When it is empty, the game goes by its locale.</summary>
    public string Country { get; init; } = "";

    public Limits Limits { get; init; } = new();
}
