using System.Diagnostics;

namespace Pebblix.Backend.Tests;

/// <summary>The server as a process of its own, and inside another.</summary>
public sealed class HostingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pebblix-hosting-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void What_was_acknowledged_outlives_a_kill_and_no_secret_is_logged_or_kept_in_the_clear()
    {
        const string password = "correct horse battery";
        var installation = Guid.NewGuid().ToString();
        List<string> secrets = [password, installation];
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
            Expect.Failure(BackendError.PermissionDenied, () => device.Wait(device.Auth.SignInWithCustomTokenAsync(providerToken)));
        });

        var written = log + string.Concat(_folder.GetFiles().Select(file => File.ReadAllText(file.FullName)));
        Assert.Contains("step25", written);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void Making_the_embedded_server_does_not_wait_for_it_to_start()
    {
        using var clock = new StuckTime();
        using var server = new EmbeddedServer(_folder.FullName, clock);
        using var device = new Device(new() { Address = server.Address, Time = new ManualTime() });
        var call = device.Client.PingAsync();
        device.Client.Pump();
        Assert.False(server.Address.IsCompleted);

        clock.Release();

        device.Wait(call);
        Assert.True(device.Client.Web.ServerAddress?.IsLoopback);
    }

    [Fact]
    public void An_embedded_server_that_cannot_start_leaves_the_game_offline()
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "backend"), "a file where its folder should be");
        using var server = new EmbeddedServer(_folder.FullName, TimeProvider.System);
        using var device = new Device(new() { Address = server.Address, Time = new ManualTime() });

        Expect.Failure(BackendError.Unavailable, device.CatchUp);
        Assert.False(device.Client.IsReachable);
    }

    /// <summary>Starts the program, plays against it, kills it without warning, and gives all that it printed.</summary>
    private string RunAndKill(Action<Device> play)
    {
        string[] arguments = [typeof(BackendServer).Assembly.Location, "--data", _folder.FullName, "--urls", "http://127.0.0.1:0"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start);
        Assert.NotNull(process);
        try
        {
            var address = Task.FromResult(new Uri(process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? ""));
            using var device = new Device(new() { Address = address, DataFolder = _folder.FullName, Time = new ManualTime() });
            Assert.True(device.Wait(device.Client.Web.GetAsync("health")).IsSuccess);
            play(device);
            process.Kill();
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        return process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
    }

    /// <summary>A clock that holds up whoever reads it, as a server does when it starts, until it is released.</summary>
    private sealed class StuckTime : TimeProvider, IDisposable
    {
        private readonly ManualResetEventSlim _released = new();

        public override DateTimeOffset GetUtcNow()
        {
            _released.Wait(TimeSpan.FromMinutes(1));
            return base.GetUtcNow();
        }

        public void Release() => _released.Set();

        public void Dispose() => _released.Dispose();
    }
}
