using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>
/// Bounds, for each day of the server's clock, the bytes that callers add to the database: from each address in all, and, through
/// the calls that a stranger can make, from each address, each installation and all of them together.
/// </summary>
/// <remarks>
/// It counts in memory, each server for itself, and so costs a call no exchange with the database. A call takes the room that it
/// asks for at once, so that calls in flight together cannot each find the same room free, and is charged what it added once its
/// writes are committed; a call that asks for no room may go past the bound by what it wrote.
/// </remarks>
internal sealed class StorageBudget(Database database, Limits limits, ILogger<StorageBudget> log)
{
    private static readonly AsyncLocal<Payer?> s_payer = new();

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Use> _addresses = [];
    // Under a hash that differs at every start.
    private readonly long[] _installations = new long[Math.Max(limits.InstallationCounts, 1)];
    private long _strangers;
    private long _signIns;
    private bool _strangersWarned;
    private bool _signInsWarned;
    private long _day;

    /// <summary>Whoever pays for the writes of the call that this flow of work serves; none for the server's own work.</summary>
    public static Payer? Current => s_payer.Value;

    /// <summary>Makes the caller of this call pay for its writes.</summary>
    /// <param name="stranger">The call needs no sign-in, or only one that anybody gets for nothing.</param>
    /// <param name="signIn">The call lets a player in, and so draws on the server's room for sign-ins, not on that of the rest.</param>
    public void Open(Request request, bool stranger, bool signIn) =>
        s_payer.Value = new(this, Throttle.Sender(request.Peer.Address), stranger, signIn);

    private static BackendException Full(string who) =>
        new(BackendError.LimitExceeded, $"{who} has stored as much as it may today. Try again tomorrow.");

    /// <summary>Takes room for this many bytes, or refuses the call if there is not so much left.</summary>
    private void Reserve(Payer payer, long bytes)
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

            if (payer.Stranger && payer.SignIn && _signIns + bytes > limits.SignInBytesPerServer)
            {
                if (!_signInsWarned)
                {
                    _signInsWarned = true;
                    log.LogWarning("Sign-ins have stored {Bytes} bytes today, and no new player signs in today.", _signIns);
                }

                throw Full("The server");
            }

            if (payer.Stranger && !payer.SignIn && _strangers + bytes > limits.StrangerBytesPerServer)
            {
                if (!_strangersWarned)
                {
                    _strangersWarned = true;
                    log.LogWarning("Calls without an account have stored {Bytes} bytes today, and store nothing more today.", _strangers);
                }

                throw Full("The server");
            }

            Add(payer, bytes);
        }
    }

    /// <summary>Charges what a call added beyond the room that it took, or gives back what it took and did not use.</summary>
    private void Settle(Payer payer, long bytes)
    {
        lock (_lock)
        {
            Roll();
            Add(payer, bytes);
        }
    }

    private void Add(Payer payer, long bytes)
    {
        if (!_addresses.TryGetValue(payer.Address, out var use))
        {
            _addresses[payer.Address] = use = new();
        }

        // Room taken before the day turned is given back to the new day's count, which never had it.
        use.All = Math.Max(use.All + bytes, 0);
        if (payer.Stranger)
        {
            use.Strangers = Math.Max(use.Strangers + bytes, 0);
            if (payer.SignIn)
            {
                _signIns = Math.Max(_signIns + bytes, 0);
            }
            else
            {
                _strangers = Math.Max(_strangers + bytes, 0);
            }

            if (payer.Installation is { } slot)
            {
                _installations[slot] = Math.Max(_installations[slot] + bytes, 0);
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
            _signIns = 0;
            _strangersWarned = false;
            _signInsWarned = false;
        }
    }

    /// <summary>One call's account with the budget.</summary>
    internal sealed class Payer(StorageBudget budget, string address, bool stranger, bool signIn)
    {
        public string Address => address;

        public bool Stranger => stranger;

        public bool SignIn => signIn;

        private long _reserved;

        public int? Installation { get; private set; }

        /// <summary>True once the call has taken room for what it means to store.</summary>
        public bool HasRoom => _reserved > 0;

        /// <summary>Charges the installation too, for the calls that name one.</summary>
        public Payer For(string installation)
        {
            Installation = (int)((uint)HashCode.Combine(installation) % (uint)budget._installations.Length);
            return this;
        }

        /// <summary>Takes room for this many bytes more, or for any more at all, or refuses the call if its payer has none.</summary>
        public void Check(long bytes = 1)
        {
            bytes = Math.Max(bytes, 1);
            budget.Reserve(this, bytes);
            _reserved += bytes;
        }

        /// <summary>Charges what the call's committed writes added, against the room that it took; 0 when they failed.</summary>
        public void Charge(long bytes)
        {
            var owed = Math.Max(bytes, 0) - _reserved;
            _reserved = 0;
            if (owed != 0)
            {
                budget.Settle(this, owed);
            }
        }
    }

    private sealed class Use
    {
        public long All { get; set; }

        public long Strangers { get; set; }
    }
}
