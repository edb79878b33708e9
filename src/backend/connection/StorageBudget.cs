using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>
/// Bounds, for each day of the server's clock, the bytes that callers add to the database: from each address in all, and, through
/// the calls that a stranger can make, from each address, each installation and all of them together.
/// </summary>
/// <remarks>
/// It counts in memory, each server for itself, and so costs a call no exchange with the database. A call's writes are charged once
/// they are committed, so a call is refused once the room is used up, and the last one in may go past the bound by what it wrote.
/// </remarks>
internal sealed class StorageBudget(Database database, Limits limits, ILogger<StorageBudget> log)
{
    // Anyone can make up installations without end, so they share a table of fixed size, under a hash that differs at every start.
    private const int InstallationSlots = 1 << 18;

    private static readonly AsyncLocal<Payer?> s_payer = new();

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Use> _addresses = [];
    private readonly long[] _installations = new long[InstallationSlots];
    private long _strangers;
    private bool _strangersWarned;
    private long _day;

    /// <summary>Whoever pays for the writes of the call that this flow of work serves; none for the server's own work.</summary>
    public static Payer? Current => s_payer.Value;

    /// <summary>Makes the caller of this call pay for its writes.</summary>
    /// <param name="stranger">The call needs no sign-in, or only one that anybody gets for nothing.</param>
    public void Open(Request request, bool stranger) => s_payer.Value = new(this, Throttle.Sender(request.Peer.Address), stranger);

    private static BackendException Full(string who) =>
        new(BackendError.LimitExceeded, $"{who} has stored as much as it may today. Try again tomorrow.");

    private void Check(Payer payer, long bytes)
    {
        lock (_lock)
        {
            Roll();
            var use = _addresses.GetValueOrDefault(payer.Address) ?? new();
            if (use.All + bytes > limits.BytesPerAddress || (payer.Stranger && use.Strangers + bytes > limits.StrangerBytesPerAddress))
            {
                throw Full("This address");
            }

            if (payer.Stranger && payer.Installation is { } slot && _installations[slot] + bytes > limits.StrangerBytesPerInstallation)
            {
                throw Full("This installation");
            }

            if (payer.Stranger && _strangers + bytes > limits.StrangerBytesPerServer)
            {
                if (!_strangersWarned)
                {
                    _strangersWarned = true;
                    log.LogWarning("Calls without an account have stored {Bytes} bytes today, and store nothing more today.", _strangers);
                }

                throw Full("The server");
            }
        }
    }

    private void Charge(Payer payer, long bytes)
    {
        lock (_lock)
        {
            Roll();
            if (!_addresses.TryGetValue(payer.Address, out var use))
            {
                _addresses[payer.Address] = use = new();
            }

            use.All += bytes;
            if (payer.Stranger)
            {
                use.Strangers += bytes;
                _strangers += bytes;
                if (payer.Installation is { } slot)
                {
                    _installations[slot] += bytes;
                }
            }
        }
    }

    private void Roll()
    {
        var day = database.Now.Ticks / TimeSpan.TicksPerDay;
        if (day != _day)
        {
            _day = day;
            _addresses.Clear();
            Array.Clear(_installations);
            _strangers = 0;
            _strangersWarned = false;
        }
    }

    /// <summary>One call's account with the budget.</summary>
    internal sealed class Payer(StorageBudget budget, string address, bool stranger)
    {
        public string Address => address;

        public bool Stranger => stranger;

        public int? Installation { get; private set; }

        /// <summary>Charges the installation too, for the calls that name one.</summary>
        public Payer For(string installation)
        {
            Installation = (int)((uint)HashCode.Combine(installation) % InstallationSlots);
            return this;
        }

        /// <summary>Refuses the call unless its payer has room for this many bytes more, or for any more at all.</summary>
        public void Check(long bytes = 1) => budget.Check(this, Math.Max(bytes, 1));

        public void Charge(long bytes)
        {
            if (bytes > 0)
            {
                budget.Charge(this, bytes);
            }
        }
    }

    private sealed class Use
    {
        public long All { get; set; }

        public long Strangers { get; set; }
    }
}
