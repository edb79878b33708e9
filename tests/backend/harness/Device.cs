/*
 * Lets a test use an asynchronous client in straight-line code. The client's calls complete only
 * while it is pumped, so the short forms hand their task to Wait, which has Until pump and check
 * in turn until it is done or patience runs out. The team helpers are built on Call in the same
 * way, and Race pumps several devices together.
 */
using System.Diagnostics;

namespace Pebblix.Backend.Tests;

/// <summary>A real client with blocking short forms of its calls, which pump it until they are answered.</summary>
internal sealed class Device(BackendClientOptions options) : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    public BackendClient Client { get; } = new(options);

    public DocumentClient Documents => Client.Documents;

    public AuthClient Auth => Client.Auth;

    /// <summary>
    /// Sent with the uid whenever a token is asked for. It stays the same for the life of the
    /// device, and a test can give two devices the same one.
    /// </summary>
    public string Secret { get; init; } = Guid.NewGuid().ToString();

    public string Id => Auth.CurrentUser?.UserId ?? "";

    /// <summary>
    /// Read anew at each use. Null when the user has no team.
    /// </summary>
    public string? TeamId => Get("User", Id)["guild"] as string;

    /// <summary>Lets all the devices' calls, already made, run at once, and counts those that succeed.</summary>
    public static int Race(IEnumerable<Device> devices, Func<Device, Task> call)
    {
        var calls = devices.Select(device => (Device: device, Task: call(device))).ToList();
        // The first device only lends its loop, so there must be at least one. All are pumped
        // inside the condition, since each client completes just its own calls.
        calls[0].Device.Until(() =>
        {
            calls.ForEach(each => each.Device.Client.Pump());
            return calls.TrueForAll(each => each.Task.IsCompleted);
        });
        return calls.Count(each => each.Task.IsCompletedSuccessfully);
    }

    public void Until(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        // Pumps before each check, the first included, so an answer already received counts at
        // once.
        for (Client.Pump(); !done(); Client.Pump())
        {
            Assert.True(watch.Elapsed < s_patience, "What the test waited for never happened.");
            Client.WaitForTraffic(TimeSpan.FromMilliseconds(2));
        }
    }

    public T Wait<T>(Task<T> task)
    {
        // The cast picks the other overload; without it this method would call itself forever. A
        // failed task throws there, before Result is read.
        Wait((Task)task);
        return task.Result;
    }

    public void Wait(Task task)
    {
        Until(() => task.IsCompleted);
        // Rethrows the call's own exception, not an AggregateException, so tests can assert on its
        // type.
        task.GetAwaiter().GetResult();
    }

    /// <summary>Takes in every snapshot of what has been written so far, since those precede any answer.</summary>
    public void CatchUp() => Wait(Client.PingAsync());

    public BackendUser SignInAsGuest(string uid) => Wait(Auth.SignInWithCustomTokenAsync(AccessToken(uid)));

    public string AccessToken(string uid) => Call("generateAccessToken", new() { ["uid"] = uid, ["secret"] = Secret }).Text("accessToken");

    public FieldMap Call(string function, FieldMap? request = null) =>
        Assert.IsType<FieldMap>(Wait(Client.CallFunctionAsync(function, request)));

    public DocumentSnapshot Get(string collection, string id) => Wait(Documents.GetAsync(new(collection, id)));

    public IReadOnlyList<DocumentSnapshot> Find(Query query) => Wait(Documents.QueryAsync(query));

    public string Add(string collection, FieldMap fields) => Wait(Documents.AddAsync(collection, fields)).Id;

    public void Merge(string collection, string id, FieldMap fields) => Wait(Documents.MergeAsync(new(collection, id), fields));

    public void Delete(string collection, string id) => Wait(Documents.DeleteAsync(new(collection, id)));

    /// <summary>
    /// The team is public, so each member is admitted at once, in the order given.
    /// </summary>
    public string CreateTeam(string name = "Dots", params Device[] members)
    {
        var team = Call("createGuild", new() { ["name"] = name, ["isPublic"] = true }).Text("guildId");
        Array.ForEach(members, member => member.Join(team));
        return team;
    }

    public FieldMap Join(string team) => Call("sendGuildApplication", new() { ["guildId"] = team });

    public string Say(string channel, string text) => Add("UserChat", new() { ["channel"] = channel, ["message"] = text });

    public void Dispose() => Client.Dispose();
}
