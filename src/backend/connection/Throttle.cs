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

    /// <summary>Counts a signed-in call that may write, by its account and by its address, and gives the refusal if it is one too many.</summary>
    public BackendException? CountWrite(Request request) => request.Token is not { } token ? null
        : !TryCount("writes", token.Subject, limits.AccountWritesPerMinute) ? Refusal("writes")
        : !TryCount("writes from this address", Sender(request.Peer.Address), limits.AddressWritesPerMinute) ? Refusal("writes from this address")
        : null;

    private static BackendException Refusal(string kind) => new(BackendError.LimitExceeded, $"Too many {kind}. Try again in a minute.");

    private void Count(string kind, string key, int allowed)
    {
        if (!TryCount(kind, key, allowed))
        {
            throw Refusal(kind);
        }
    }

    private bool TryCount(string kind, string key, int allowed)
    {
        lock (_lock)
        {
            var minute = database.Now.Ticks / TimeSpan.TicksPerMinute;
            if (minute != _minute)
            {
                _minute = minute;
                _counts.Clear();
            }

            return (_counts[(kind, key)] = _counts.GetValueOrDefault((kind, key)) + 1) <= allowed;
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
