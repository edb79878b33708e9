using System.Net;
using System.Net.Sockets;

namespace Pebblix.Backend;

/// <summary>Bounds, for each address and minute of the server's clock, the calls that store something for anyone who asks.</summary>
/// <remarks>An IPv6 address counts by its first 64 bits, since one connection to the internet is given that whole network.</remarks>
internal sealed class Throttle(Database database, Limits limits)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<(string Kind, string Key), int> _counts = [];
    private long _minute;

    public void CountSignIn(Request request) => Count("sign-ins", Sender(request.Peer.Address), limits.SignInsPerMinute);

    public void CountReport(Request request) => Count("requests", Sender(request.Peer.Address), limits.ReportsPerMinute);

    /// <summary>Counts a signed-in call that may write, by its account and by its address.</summary>
    public void CountWrite(Request request)
    {
        if (request.Token is { } token)
        {
            Count("writes", token.Subject, limits.AccountWritesPerMinute);
            Count("writes from this address", Sender(request.Peer.Address), limits.AddressWritesPerMinute);
        }
    }

    private void Count(string kind, string key, int allowed)
    {
        lock (_lock)
        {
            var minute = database.Now.Ticks / TimeSpan.TicksPerMinute;
            if (minute != _minute)
            {
                _minute = minute;
                _counts.Clear();
            }

            if ((_counts[(kind, key)] = _counts.GetValueOrDefault((kind, key)) + 1) > allowed)
            {
                throw new BackendException(BackendError.LimitExceeded, $"Too many {kind}. Try again in a minute.");
            }
        }
    }

    /// <summary>The address that a caller is counted by.</summary>
    public static string Sender(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed) || parsed.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address;
        }

        var bytes = parsed.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes).ToString();
    }
}
