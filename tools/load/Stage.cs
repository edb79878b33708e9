namespace Pebblix.Load;

/// <summary>A server process on scratch storage, and the real clients that play on it.</summary>
internal sealed class Stage : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_pause = TimeSpan.FromMilliseconds(1);

    private readonly List<BackendClient> _players = [];

    /// <param name="fill">Writes documents before the server starts.</param>
    /// <param name="openFiles">The most files and sockets that the server may have open at once. Null: as many as this process.</param>
    /// <param name="floods">
    /// Keeps the bounds on the connections, listeners and writes of one address and account, which all players here would
    /// otherwise share.
    /// </param>
    /// <param name="options">More of the server's options.</param>
    public Stage(string? cluster, Action<ScratchStorage>? fill = null, int? openFiles = null, bool floods = false, params string[] options)
    {
        Storage = new(cluster);
        try
        {
            fill?.Invoke(Storage);

            // All the players come from one address.
            var limits = Path.Combine(Storage.Folder.FullName, "limits.json");
            var shared = floods ? "" : """
                , "connectionsPerAddress": 1000000, "listenersPerAddress": 1000000, "accountWritesPerMinute": 1000000000,
                "addressWritesPerMinute": 1000000000
                """;
            File.WriteAllText(limits, $$"""
                {
                    "signInsPerMinute": 1000000, "strangerBytesPerAddress": 1000000000000, "strangerBytesPerServer": 1000000000000,
                    "signInBytesPerNetwork": 1000000000000,
                    "bytesPerAddress": 1000000000000 {{shared}}
                }
                """);
            Server = new(Storage, openFiles, ["--limits", limits, .. options]);
        }
        catch
        {
            Storage.Dispose();
            throw;
        }
    }

    public ScratchStorage Storage { get; }

    public ServerProcess Server { get; }

    public static DocumentReference UserOf(BackendClient player) => new(Collections.Users, player.Auth.CurrentUser?.UserId ?? "");

    /// <summary>Pumps the players until their calls have ended, and throws if one failed.</summary>
    public static void Wait(Task calls, params ReadOnlySpan<BackendClient> players)
    {
        while (true)
        {
            foreach (var player in players)
            {
                player.Pump();
            }

            if (calls.IsCompleted)
            {
                calls.GetAwaiter().GetResult();
                return;
            }

            Deadline.Check();
            players[0].WaitForTraffic(players.Length == 1 ? s_timeout : s_pause);
        }
    }

    /// <summary>The milliseconds from making a call to having its answer.</summary>
    public static double Time(BackendClient player, Func<BackendClient, Task> call)
    {
        var start = Stopwatch.GetTimestamp();
        Wait(call(player), player);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Connects more guests, each with a user document. Their ids count up from "player-0".</summary>
    public BackendClient[] SignIn(int count)
    {
        var options = new BackendClientOptions { Address = Task.FromResult(Server.Address), Timeout = s_timeout };
        BackendClient[] players = [.. Enumerable.Range(0, count).Select(_ => new BackendClient(options))];
        var first = _players.Count;
        _players.AddRange(players);
        Wait(Task.WhenAll(players.Select((player, place) => SignInAsync(player, Samples.PlayerId(first + place)))), players);
        return players;
    }

    /// <summary>The first player makes a public team, which the others join.</summary>
    public static void MakeTeam(BackendClient[] members)
    {
        var created = members[0].CallFunctionAsync("createGuild", new FieldMap { ["name"] = "Dots", ["isPublic"] = true });
        Wait(created, members[0]);
        var team = (created.Result as FieldMap ?? []).Text("guildId");
        var joins = members[1..].Select(member => member.CallFunctionAsync("sendGuildApplication", new FieldMap { ["guildId"] = team }));
        Wait(Task.WhenAll(joins), members);
    }

    public void Dispose()
    {
        Server.Dispose();
        _players.ForEach(player => player.Dispose());
        Storage.Dispose();
    }

    private static async Task SignInAsync(BackendClient player, string id)
    {
        var guest = new FieldMap { ["uid"] = id, ["secret"] = Guid.NewGuid().ToString() };
        var access = await player.CallFunctionAsync("generateAccessToken", guest) as FieldMap ?? [];
        await player.Auth.SignInWithCustomTokenAsync(access.Text("accessToken"));
        await player.Documents.MergeAsync(UserOf(player), Samples.User(id));
    }
}
