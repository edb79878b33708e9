using System.Net;
using System.Net.Sockets;

namespace Pebblix.Backend;

/// <summary>Bounds, for each address and minute of the server's clock, the calls that store something for anyone who asks.</summary>
/// <remarks>An IPv6 address counts by its first 64 bits, since one connection to the internet is given that whole network.</remarks>
internal sealed class Throttle(Database database, Limits limits)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<(string Kind, string Address), int> _counts = [];
    private long _minute;

    public void CountSignIn(Request request) => Count("sign-ins", request, limits.SignInsPerMinute);

    public void CountReport(Request request) => Count("requests", request, limits.ReportsPerMinute);

    private void Count(string kind, Request request, int allowed)
    {
        lock (_lock)
        {
            var minute = database.Now.Ticks / TimeSpan.TicksPerMinute;
            if (minute != _minute)
            {
                _minute = minute;
                _counts.Clear();
            }

            var key = (kind, Sender(request.Peer.Address));
            if ((_counts[key] = _counts.GetValueOrDefault(key) + 1) > allowed)
            {
                throw new BackendException(BackendError.LimitExceeded, $"Too many {kind}. Try again in a minute.");
            }
        }
    }

    /// <summary>The address that a caller is counted by.</summary>
    public static string Sender(string address) => Network(address, 64);

    /// <summary>For IPv6, the network of so many bits that the address lies in; any other address as it is.</summary>
    public static string Network(string address, int bits)
    {
        if (!IPAddress.TryParse(address, out var parsed) || parsed.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address;
        }

        var bytes = parsed.GetAddressBytes();
        Array.Clear(bytes, bits / 8, bytes.Length - (bits / 8));
        return new IPAddress(bytes).ToString();
    }
}
