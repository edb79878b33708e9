/*
 * Checks how the backend starts, stops and survives being killed. Some tests run it as a child
 * process, through ServerProcess or a bare dotnet command, one starts BackendServer inside the
 * test process, and the rest use EmbeddedServer as a game would. A scratch storage made for the
 * test supplies the folder and perhaps a database, and Dispose gives it up afterwards. RunAndKill
 * is the path for the durability test: it starts a server on that storage, lets a device play,
 * then kills the process and hands back its output, so that a second run meets what the first one
 * left.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pebblix.Backend.Tests;

/// <summary>The server as a process of its own, and inside another.</summary>
public sealed class HostingTests : IDisposable
{
    private readonly ScratchStorage _storage = new(ScratchStorage.Cluster);

    private DirectoryInfo Folder => _storage.Folder;

    public void Dispose() => _storage.Dispose();

    /// <summary>
    /// A killed process cannot save anything on its way out, so whatever the second run reads was
    /// stored while the first still ran. The 25 merges each add a field of their own, step1 to
    /// step25, so a lost write shows as a count below 25.
    /// </summary>
    [Fact]
    public void What_was_acknowledged_outlives_a_kill_and_no_secret_is_logged_or_kept_in_the_clear()
    {
        const string password = "correct horse battery";
        var installation = Guid.NewGuid().ToString();
        List<string> secrets = [password, installation];
        // Declared outside the first run because the second one signs in with the same token,
        // through a new server process and a new device.
        var providerToken = "";
        var log = RunAndKill(device =>
        {
            secrets.Add(providerToken = device.Wait(device.Client.SocialNetwork.RegisterAsync("Ann", password)).Token);
            device.Wait(device.Auth.SignInWithCredentialAsync(new(ProviderIds.SocialNetwork, providerToken), installation));
            secrets.Add(device.Wait(device.Auth.GetIdTokenAsync()));
            for (var step = 1; step <= 25; step++)
            {
                device.Merge("User", device.Id, new() { [$"step{step}"] = step });
            }
        });

        log += RunAndKill(device =>
        {
            device.Wait(device.Auth.SignInWithCredentialAsync(new(ProviderIds.SocialNetwork, providerToken)));
            Assert.Equal(25, device.Get("User", device.Id).Fields.Count);
            // The token that has just worked as a provider's credential must be refused as a
            // custom token: the two kinds are not interchangeable.
            Expect.Failure(BackendError.PermissionDenied, () => device.Wait(device.Auth.SignInWithCustomTokenAsync(providerToken)));
        });

        // Read after both kills, when the logs are complete. With a database the documents are not
        // in the folder's files, so they are fetched by SQL and added to the text to be searched.
        var written = log + string.Concat(Folder.GetFiles().Select(file => File.ReadAllText(file.FullName)));
        written += _storage.Database is null ? "" : _storage.Execute("SELECT string_agg(id || body, ' ') FROM documents");
        // Guards the check below: were the stored data missing from the text, the search for
        // secrets would pass without having looked at anything.
        Assert.Contains("step25", written);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public async Task A_second_server_on_one_SQLite_folder_refuses_to_start_until_the_first_has_ended()
    {
        // Null asks for storage without a database, so that both servers meet on one SQLite folder
        // whatever the test cluster offers.
        using var sqlite = new ScratchStorage(null);
        using (new ServerProcess(sqlite))
        {
            var refused = Assert.Throws<InvalidOperationException>(() => new ServerProcess(sqlite).Dispose());
            Assert.Contains("Another server is running", refused.Message);
        }

        // Starts after the block above has disposed of the first server, which shows that the
        // refusal does not outlast its holder.
        using var next = new ServerProcess(sqlite);
        using var http = new HttpClient();
        Assert.Equal("ok", await http.GetStringAsync(new Uri(next.Address, Wire.HealthPath)));
    }

    [Fact]
    public async Task It_speaks_TLS_with_a_certificate_from_PEM_files()
    {
        using var key = ECDsa.Create();
        // Valid from 1970 to 2170, so the test does not depend on the day it runs.
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        var (certificateFile, keyFile) = (Path.Combine(Folder.FullName, "chain.pem"), Path.Combine(Folder.FullName, "key.pem"));
        File.WriteAllText(certificateFile, certificate.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());

        // Port 0 lets the system pick a free port, which is why the request below asks the server
        // for its address.
        using var server = new ServerProcess(_storage, "--urls", "https://127.0.0.1:0", "--certificate", certificateFile, "--key", keyFile);

        // The usual validation would reject a self-signed certificate. The callback accepts the
        // one made above and no other, so a reply also proves that the server read the PEM files.
        var pinned = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, shown, _, _) => certificate.Equals(shown) };
        using var http = new HttpClient(pinned);
        Assert.Equal("ok", await http.GetStringAsync(new Uri(server.Address, Wire.HealthPath)));
    }

    /// <summary>
    /// The empty case stands for the address of the listener opened in the test, whose port is not
    /// known until it runs and so cannot be written in an attribute.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1:0", "https://127.0.0.1:0 needs --certificate")]
    [InlineData("foo", "'foo' is none")]
    [InlineData("", "address already in use")]
    public void A_server_that_cannot_start_says_why_in_one_line_and_fails(string urls, string reason)
    {
        using var busy = new TcpListener(IPAddress.Loopback, 0);
        busy.Start();
        // Setting PEBBLIX_DATABASE to null takes it out of the child's environment, so a database
        // configured for the test run cannot change how this server starts.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(BackendServer).Assembly.Location, "--data", Folder.FullName, "--urls", urls is "" ? $"http://{busy.LocalEndpoint}" : urls },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PEBBLIX_DATABASE"] = null },
        };

        using var server = Process.Start(start)!;
        var said = server.StandardError.ReadToEnd() + server.StandardOutput.ReadToEnd();
        server.WaitForExit();

        // Both streams are joined before the split, so a stack trace or a second message on either
        // one fails the test.
        Assert.StartsWith("The server cannot start: ", Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Contains(reason, said);
        Assert.Equal(1, server.ExitCode);
    }

    [Theory]
    [InlineData("127.0.0.1", "203.0.113.7")]
    [InlineData("192.0.2.1", "127.0.0.1")]
    [InlineData(null, "127.0.0.1")]
    public async Task Only_a_named_proxy_is_believed_about_the_callers_address(string? proxy, string expected)
    {
        var options = _storage.Options with { Proxies = proxy is null ? [] : [IPAddress.Parse(proxy)] };
        await using var server = await BackendServer.StartAsync(options);
        using var http = new HttpClient { DefaultRequestHeaders = { { "X-Forwarded-For", "198.51.100.1, 203.0.113.7" } } };

        Assert.Contains($"\"{expected}\"", await http.GetStringAsync(new Uri(server.Address, Wire.AddressPath)));
    }

    [Fact]
    public void Making_the_embedded_server_does_not_wait_for_it_to_start()
    {
        // Declared first and so disposed of last, after the server that reads it.
        using var clock = new StuckTime();
        using var server = new EmbeddedServer(Folder.FullName, clock);
        using var device = new Device(new() { Address = server.Address, Time = new ManualTime() });
        var call = device.Client.PingAsync();
        device.Client.Pump();
        // The clock still holds up the start here, so a call was made and pumped before the server
        // had an address. After the release that same call must succeed.
        Assert.False(server.Address.IsCompleted);

        clock.Release();

        device.Wait(call);
        Assert.True(device.Client.Web.ServerAddress?.IsLoopback);
    }

    [Fact]
    public async Task An_embedded_server_held_back_starts_when_let_go_and_never_if_disposed_first()
    {
        // The last argument is a task that the start waits for. This one never completes, so
        // disposal is what ends the wait: the address is cancelled and no backend folder is made.
        var held = new EmbeddedServer(Path.Combine(Folder.FullName, "held"), TimeProvider.System, new TaskCompletionSource().Task);
        held.Dispose();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => held.Address);
        Assert.False(Directory.Exists(Path.Combine(Folder.FullName, "held", "backend")));

        var firstFrame = new TaskCompletionSource();
        using var server = new EmbeddedServer(Folder.FullName, TimeProvider.System, firstFrame.Task);
        Assert.False(server.Address.IsCompleted);
        firstFrame.SetResult();
        Assert.True((await server.Address).IsLoopback);
    }

    [Fact]
    public void An_embedded_server_that_cannot_start_leaves_the_game_offline()
    {
        // The server keeps its data in a folder named backend, and a file of that name makes the
        // start fail.
        File.WriteAllText(Path.Combine(Folder.FullName, "backend"), "a file where its folder should be");
        using var server = new EmbeddedServer(Folder.FullName, TimeProvider.System);
        using var device = new Device(new() { Address = server.Address, Time = new ManualTime() });

        Expect.Failure(BackendError.Unavailable, device.CatchUp);
        Assert.False(device.Client.IsReachable);
    }

    /// <summary>Starts the program, plays against it, kills it without warning, and gives all that it printed.</summary>
    private string RunAndKill(Action<Device> play)
    {
        // The device keeps its data in the server's folder too, so files it puts directly there
        // are searched for secrets along with the server's. The health request comes first, so
        // that a server that does not answer fails here and not in the middle of play.
        using var server = new ServerProcess(_storage);
        var address = Task.FromResult(server.Address);
        using var device = new Device(new() { Address = address, DataFolder = Folder.FullName, Time = new ManualTime() });
        Assert.True(device.Wait(device.Client.Web.GetAsync("health")).IsSuccess);
        play(device);
        return server.Kill();
    }

    /// <summary>A clock that holds up whoever reads it, as a server does when it starts, until it is released.</summary>
    private sealed class StuckTime : TimeProvider, IDisposable
    {
        private readonly ManualResetEventSlim _released = new();

        public override DateTimeOffset GetUtcNow()
        {
            // The wait is bounded, so a test that fails before the release does not block the
            // server's thread for good.
            _released.Wait(TimeSpan.FromMinutes(1));
            return base.GetUtcNow();
        }

        public void Release() => _released.Set();

        public void Dispose() => _released.Dispose();
    }
}
