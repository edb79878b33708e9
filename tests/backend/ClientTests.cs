/*
 * Drives clients against a World, which supplies the server, the clock and the folders. Calls
 * return tasks that end only while the client is pumped, either directly through Pump or inside
 * helpers such as Wait, Get and Merge. Tests therefore make a call, move the clock or change the
 * server's state, and then pump to see the outcome. Limits on waiting are tested by advancing the
 * World's clock, so seconds there cost no real time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pebblix.Backend.Tests;

/// <summary>How the client behaves with a server that is slow, silent or gone.</summary>
public sealed class ClientTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so a stopped server or an advanced clock never
    /// leaks into another test.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_certificate_that_the_computer_does_not_trust_is_named_as_why_the_server_cannot_be_reached_and_a_stopped_server_is_not()
    {
        using var key = ECDsa.Create();
        // The validity runs from 1970 to 2170, so the dates are not what makes the client refuse
        // the certificate.
        using var made = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        // Port 0 lets the system pick a free port. The PKCS#12 round trip keeps the private key
        // together with the certificate, which a server needs for TLS.
        using var untrusted = new World(options => options with
        {
            Urls = "https://127.0.0.1:0",
            Certificates = [X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null)],
        });
        _world.Stop();

        // Both clients fail with the same error code, so only UnreachableBecause can tell the two
        // causes apart.
        var (refused, stopped) = (untrusted.Connect(), _world.Connect());
        Expect.Failure(BackendError.Unavailable, () => refused.CatchUp());
        Expect.Failure(BackendError.Unavailable, () => stopped.CatchUp());

        Assert.StartsWith("this computer does not trust its certificate", refused.Client.UnreachableBecause);
        Assert.Null(stopped.Client.UnreachableBecause);
    }

    [Fact]
    public void Calls_made_while_the_server_starts_wait_for_it_and_run_in_the_order_made()
    {
        // The unfinished task stands for a server whose address is not known yet.
        var address = new TaskCompletionSource<Uri>();
        var device = _world.Connect(options => options with { Address = address.Task });
        var config = device.Client.RemoteConfig.FetchAsync();
        // Starting completes and the client counts as reachable before any address exists, so
        // IsReachable does not prove that a connection was made.
        device.Wait(device.Client.StartAsync());
        Assert.True(device.Client.IsReachable);
        Assert.False(config.IsCompleted);

        address.SetResult(_world.Address);
        device.Wait(config);
        device.SignInAsGuest("ann");
        // Nobody waits for these merges. They all set one field, so the last to run decides its
        // value, and anything but 20 at the end means that a call was lost or overtaken.
        for (var step = 1; step <= 20; step++)
        {
            device.Documents.MergeAsync(new("User", "ann"), new FieldMap { ["step"] = step });
        }

        Assert.Equal(20L, device.Get("User", "ann")["step"]);
    }

    [Fact]
    public void Calls_to_a_silent_server_time_out_on_the_given_clock()
    {
        // The system completes TCP connections for a listening socket by itself, so the client
        // connects but gets no answer, unlike with a stopped server.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var device = _world.Connect(options => options with { Address = Task.FromResult(new Uri($"http://{silent.LocalEndpoint}")) });
        var call = device.Client.PingAsync();
        var download = device.Client.Files.DownloadAsync("storage://a");

        // The pump gives a time-out that is already due the chance to end the call, so this fails
        // if the ping's limit is 9.9 seconds or less.
        _world.Time.Advance(TimeSpan.FromSeconds(9.9));
        device.Client.Pump();
        Assert.False(call.IsCompleted);
        // The clock now stands 30.9 seconds after the calls, by which time both the ping and the
        // download must have given up.
        _world.Time.Advance(TimeSpan.FromSeconds(21));

        Expect.Failure(BackendError.TimedOut, () => device.Wait(call));
        Expect.Failure(BackendError.TimedOut, () => device.Wait(download));
    }

    [Fact]
    public void Offline_writes_fail_reads_use_the_cache_and_listeners_wait()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        List<object?> heard = [];
        ann.Documents.Listen(new DocumentReference("User", "bob"), user => heard.Add(user["displayName"]));
        // This read puts the document in the cache. UserJourneys is never read, which is why the
        // same kind of read fails offline further down.
        ann.Get("User", "ann");
        ann.Merge("User", "ann", new() { ["coins"] = 1 });

        ann.Client.Offline = true;
        bob.Merge("User", "bob", new() { ["displayName"] = "Bobby" });
        Assert.False(ann.Client.IsReachable);
        Expect.Failure(BackendError.Unavailable, () => ann.Merge("User", "ann", new() { ["coins"] = 2 }));
        Expect.Failure(BackendError.Unavailable, () => ann.Get("UserJourneys", "ann"));
        // Still 1, so the refused write of 2 left no trace in the cache.
        Assert.Equal(1L, ann.Get("User", "ann")["coins"]);
        Assert.Equal(["bob"], heard);

        // Back online, the listener hears the change it missed, and coins stay at 1 because the
        // refused write is not sent later.
        ann.Client.Offline = false;
        Assert.Equal(1L, ann.Get("User", "ann")["coins"]);
        Assert.Equal(["bob", "Bobby"], heard);
    }

    [Fact]
    public void The_cache_outlasts_a_restart_but_not_a_sign_out()
    {
        var folder = _world.Folder("device");
        var first = _world.Connect(options => options with { DataFolder = folder });
        var token = first.AccessToken("ann");
        first.Wait(first.Auth.SignInWithCustomTokenAsync(token));
        first.Merge("User", "ann", new() { ["coins"] = 4321 });
        // The first client must let go of the folder before the second one opens it, as after a
        // real restart.
        first.Dispose();

        var second = _world.Connect(options => options with { DataFolder = folder });
        second.Wait(second.Auth.SignInWithCustomTokenAsync(token));
        // The second client has not read the document itself, so with the server gone, 4321 can
        // only come from what the first one left in the folder.
        _world.Stop();
        Assert.Equal(4321L, second.Get("User", "ann")["coins"]);

        second.Auth.SignOut();
        // Reading the file throws if it is missing, so signing out must leave a file behind, only
        // without the account's fields.
        Assert.DoesNotContain("coins", File.ReadAllText(Path.Combine(folder, "backend-cache.json")));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 3, true)]
    [InlineData(25, 10, false)]
    public void In_lockstep_a_call_ends_in_the_first_pump_after_its_latency_or_time_out(int latency, int seconds, bool succeeds)
    {
        // A latency of 3 seconds ends the call after 3 steps of the clock. One of 25 seconds lies
        // past the time-out, so the call fails after 10.
        var client = _world.Connect(options => options with { Lockstep = true, Latency = TimeSpan.FromSeconds(latency) }).Client;
        var call = client.PingAsync();
        Assert.False(call.IsCompleted);

        // The loop pumps once before the first step, so a call without latency ends with a count
        // of 0.
        var waited = 0;
        for (client.Pump(); !call.IsCompleted; client.Pump())
        {
            _world.Time.Advance(TimeSpan.FromSeconds(1));
            waited++;
        }

        Assert.Equal((seconds, succeeds), (waited, call.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_host_that_waits_for_traffic_is_not_held_up_by_an_answer_that_already_waits_for_the_pump()
    {
        var latency = TimeSpan.FromSeconds(1);
        var client = _world.Connect(options => options with { Latency = latency }).Client;
        // This is real time, unlike the latency. A wait that overlooked an answer already in would
        // last the full minute and break the bound of 30 seconds below.
        var patience = TimeSpan.FromMinutes(1);
        var watch = Stopwatch.StartNew();

        // Once the answer is in, moving the clock past its latency makes it due, with no traffic left to wake the wait.
        var call = client.PingAsync();
        for (client.Pump(); !call.IsCompleted; client.Pump())
        {
            _world.Time.Advance(latency);
            client.WaitForTraffic(patience);
        }

        Assert.True(watch.Elapsed < patience / 2, $"The wait took {watch.Elapsed}.");
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_the_pump_goes_on()
    {
        List<Exception> faults = [];
        var client = _world.Connect(options => options with { Lockstep = true, ReportFault = faults.Add }).Client;
        // The callback belongs to the first ping, so it throws while the second still has to be
        // completed in the same pump.
        client.WhenDone(client.PingAsync(), _ => throw new InvalidOperationException());
        var later = client.PingAsync();

        client.Pump();

        Assert.Single(faults);
        Assert.True(later.IsCompletedSuccessfully);
    }

    [Fact]
    public void Calls_made_just_before_quitting_still_reach_the_server()
    {
        var ann = _world.Player("ann");
        ann.Documents.MergeAsync(new("User", "ann"), new FieldMap { ["coins"] = 7 });

        // The merge was neither waited for nor pumped, so disposing has to get it to the server.
        ann.Dispose();

        // Reads the server's own data, since the client is gone and its cache would prove nothing.
        Assert.Equal(7L, _world.Read(data => data.Get("User", "ann"))["coins"]);
    }
}
