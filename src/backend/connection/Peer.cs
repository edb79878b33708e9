using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>The other end of a connection: its network address, and the address under which it knows this server.</summary>
internal sealed record Peer(string Address, string Origin)
{
    public static Peer Of(HttpContext http)
    {
        var address = http.Connection.RemoteIpAddress;
        address = address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address;
        return new(address?.ToString() ?? "", $"{http.Request.Scheme}://{http.Request.Host}");
    }
}
