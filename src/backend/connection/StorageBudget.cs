using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>Whose room a call's writes take, besides its address's room for all calls.</summary>
internal enum PayerKind
{
    /// <summary>A signed-in player's call, which takes only its address's room for all calls.</summary>
    Player,

    /// <summary>A call that anyone may make without an account: it takes the strangers' room of its address and of the server.</summary>
    Stranger,

    /// <summary>A call that lets a player in: it takes the strangers' room of its address, and the server's room for sign-ins.</summary>
    SignIn,
}

/// <summary>
/// Bounds, for each day of the server's clock, the bytes that callers add to the database: from each address in all, and, through
/// the calls that a stranger can make, from each address, each installation and all of them together.
/// </summary>
/// <remarks>
/// It counts in memory, each server for itself, and so costs a call no exchange with the database. A call takes room for what it
/// means to store before it waits for the database, and then, before its writes are committed, for what they add; so calls in
/// flight together cannot each find the same room free. Once they are committed it is charged what they added, and gets back what
/// it took beyond that. Writes that add nothing are never refused, and a player's sign-in to an account that exists is never
/// refused either: it stores no more than the account already may.
/// </remarks>
internal sealed class StorageBudget(Database database, Limits limits, ILogger<StorageBudget> log)
{
    /// <summary>An IPv6 network that a single customer is often given whole, with its 65,536 addresses of 64 bits.</summary>
    private const int NetworkBits = 48;

    private static readonly AsyncLocal<Payer?> s_payer = new();

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Use> _addresses = [];
    private readonly Dictionary<string, long> _signInNetworks = [];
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
    /// <remarks>Only sign-ins are counted by their network too.</remarks>
    public void Open(Request request, PayerKind kind)
    {
        var address = request.Peer.Address;
        var network = kind == PayerKind.SignIn ? Throttle.Network(address, NetworkBits) : "";
        s_payer.Value = new(this, Throttle.Sender(address), network, kind, request.Arguments);
    }

    /// <summary>True when the call came with a genuine id token that has not expired.</summary>
    public bool IsSignedIn(Request request) => request.Token is { } token && token.ExpiresAt > database.Now;

    private static BackendException Full(string who) =>
        new(BackendError.LimitExceeded, $"{who} has stored as much as it may today. Try again tomorrow.");

    /// <summary>Takes room for this many bytes, or refuses the call if there is not so much left.</summary>
    private void Reserve(Payer payer, long bytes)
    {
        if (TryReserve(payer, bytes) is { } refusal)
        {
            throw refusal;
        }
    }

    /// <summary>Takes room for this many bytes, or gives the refusal if there is not so much left.</summary>
    private BackendException? TryReserve(Payer payer, long bytes)
    {
        lock (_lock)
        {
            Roll();
            var use = _addresses.GetValueOrDefault(payer.Address) ?? new();
            var stranger = payer.Kind != PayerKind.Player;

            // What the address's sign-ins have not used of the room kept for them is left free by all else.
            var kept = payer.Kind == PayerKind.SignIn ? 0 : Math.Max(limits.SignInReservePerAddress - use.SignIns, 0);
            if (use.All + bytes > limits.BytesPerAddress - kept
                || (stranger && use.Strangers + bytes > limits.StrangerBytesPerAddress - kept))
            {
                return Full("This address");
            }

            if (payer.Kind == PayerKind.Stranger && payer.Installation is { } slot
                && _installations[slot] + bytes > limits.StrangerBytesPerInstallation)
            {
                return Full("This installation");
            }

            if (payer.Kind == PayerKind.SignIn && _signInNetworks.GetValueOrDefault(payer.Network) + bytes > limits.SignInBytesPerNetwork)
            {
                return Full("This network");
            }

            if (payer.Kind == PayerKind.SignIn && _signIns + bytes > limits.SignInBytesPerServer)
            {
                if (!_signInsWarned)
                {
                    _signInsWarned = true;
                    log.LogWarning("Sign-ins have stored {Bytes} bytes today, and no new player signs in today.", _signIns);
                }

                return Full("The server");
            }

            if (payer.Kind == PayerKind.Stranger && _strangers + bytes > limits.StrangerBytesPerServer)
            {
                if (!_strangersWarned)
                {
                    _strangersWarned = true;
                    log.LogWarning("Calls without an account have stored {Bytes} bytes today, and store nothing more today.", _strangers);
                }

                return Full("The server");
            }

            Add(payer, bytes);
            return null;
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
        if (payer.Kind == PayerKind.Player)
        {
            return;
        }

        use.Strangers = Math.Max(use.Strangers + bytes, 0);
        if (payer.Kind == PayerKind.SignIn)
        {
            use.SignIns = Math.Max(use.SignIns + bytes, 0);
            _signInNetworks[payer.Network] = Math.Max(_signInNetworks.GetValueOrDefault(payer.Network) + bytes, 0);
            _signIns = Math.Max(_signIns + bytes, 0);
            return;
        }

        _strangers = Math.Max(_strangers + bytes, 0);
        if (payer.Installation is { } slot)
        {
            _installations[slot] = Math.Max(_installations[slot] + bytes, 0);
        }
    }

    private void Roll()
    {
        var day = database.Now.Ticks / TimeSpan.TicksPerDay;
        if (day != _day)
        {
            _day = day;
            _addresses.Clear();
            _signInNetworks.Clear();
            Array.Clear(_installations);
            _strangers = 0;
            _signIns = 0;
            _strangersWarned = false;
            _signInsWarned = false;
        }
    }

    /// <summary>One call's account with the budget.</summary>
    internal sealed class Payer(StorageBudget budget, string address, string network, PayerKind kind, FieldMap arguments)
    {
        private long _held;

        public string Address => address;

        public string Network => network;

        public PayerKind Kind => kind;

        public int? Installation { get; private set; }

        /// <summary>True once the call has taken room for what it means to store.</summary>
        public bool HasRoom => _held > 0;

        /// <summary>What the call's arguments would take if they were all stored, which is about what a write stores.</summary>
        public long Estimate => StorageCost.Of(0, ValueJson.ToBytes(arguments).Length, expires: false);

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
            _held += bytes;
        }

        /// <summary>Takes room for this many bytes if there is so much left, and else nothing.</summary>
        public void TryCheck(long bytes)
        {
            bytes = Math.Max(bytes, 1);
            if (budget.TryReserve(this, bytes) is null)
            {
                _held += bytes;
            }
        }

        /// <summary>
        /// Takes room, before the writes are committed, for what they add in all, beyond what the call took already; or refuses
        /// them, which undoes them. The work may run again, and then takes room only for what it adds beyond its last run.
        /// </summary>
        public void Hold(long bytes)
        {
            if (bytes > _held)
            {
                budget.Reserve(this, bytes - _held);
                _held = bytes;
            }
        }

        /// <summary>Charges what the call's committed writes added, against the room that it took; 0 when they failed.</summary>
        public void Charge(long bytes)
        {
            var owed = Math.Max(bytes, 0) - _held;
            _held = 0;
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

        public long SignIns { get; set; }
    }
}
