namespace Pebblix.Load;

/// <summary>A full team whose members all listen to its chat, and the time that each message takes to reach the last of them.</summary>
internal sealed class ChatTeam
{
    private readonly BackendClient[] _members;
    private readonly string _id;
    private readonly List<double> _times = [];
    private int _sent;
    private int _toHear;
    private long _sentAt;
    private Task _sending = Task.CompletedTask;

    public ChatTeam(Stage stage)
    {
        _members = stage.SignIn(ChatBenchmark.TeamSize);
        var created = _members[0].CallFunctionAsync("createGuild", new FieldMap { ["name"] = "Dots", ["isPublic"] = true });
        Stage.Wait(created, _members[0]);
        _id = (created.Result as FieldMap ?? []).Text("guildId");
        Stage.Wait(Task.WhenAll(_members.Select(JoinAsync)), _members);
        Stage.Wait(Task.WhenAll(_members.Select(ListenAsync)), _members);
    }

    public BackendClient Admin => _members[0];

    public bool IsIdle => _toHear == 0 && _sending.IsCompletedSuccessfully;

    public void Send()
    {
        (_sentAt, _toHear) = (Stopwatch.GetTimestamp(), _members.Length);
        var sender = _members[++_sent % _members.Length];
        _sending = sender.Documents.AddAsync(Collections.Chat, new FieldMap { ["channel"] = _id, ["message"] = Samples.Text });
        sender.Pump();
    }

    public void Pump()
    {
        Array.ForEach(_members, member => member.Pump());
        if (_sending.Exception is { } failure)
        {
            throw failure;
        }
    }

    /// <summary>The milliseconds of each message since the last call.</summary>
    public double[] TakeTimes()
    {
        double[] times = [.. _times];
        _times.Clear();
        return times;
    }

    /// <summary>Each member says something, so that the listeners begin with a full page.</summary>
    private async Task JoinAsync(BackendClient member)
    {
        if (member != Admin)
        {
            await member.CallFunctionAsync("sendGuildApplication", new FieldMap { ["guildId"] = _id });
        }

        await member.Documents.AddAsync(Collections.Chat, new FieldMap { ["channel"] = _id, ["message"] = Samples.Text });
    }

    /// <summary>One message is under way at a time, so every snapshot after the first is that message.</summary>
    private Task ListenAsync(BackendClient member)
    {
        var listening = new TaskCompletionSource();
        member.Documents.Listen(Samples.Chat(_id), Hear, error => throw error);
        return listening.Task;

        void Hear(IReadOnlyList<DocumentSnapshot> messages)
        {
            if (!listening.TrySetResult() && --_toHear == 0)
            {
                _times.Add(Stopwatch.GetElapsedTime(_sentAt).TotalMilliseconds);
            }
        }
    }
}
