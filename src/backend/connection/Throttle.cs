namespace Pebblix.Backend;

/// <summary>Bounds, for each address and minute of the server's clock, the calls that store something for anyone who asks.</summary>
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

            var key = (kind, request.Peer.Address);
            if ((_counts[key] = _counts.GetValueOrDefault(key) + 1) > allowed)
            {
                throw new BackendException(BackendError.LimitExceeded, $"Too many {kind}. Try again in a minute.");
            }
        }
    }
}
