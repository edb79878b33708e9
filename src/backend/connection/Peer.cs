using System.Net;
using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>The other end of a connection: its network address, and the address under which it knows this server.</summary>
internal sealed record Peer(string Address, string Origin)
{
    public static Peer Of(HttpContext http) =>
        new(http.Connection.RemoteIpAddress is { } address ? Plain(address).ToString() : "", $"{http.Request.Scheme}://{http.Request.Host}");

    /// <summary>An IPv4 address as itself, also where a socket for both kinds gives it in IPv6's form.</summary>
    public static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
