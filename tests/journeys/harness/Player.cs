using System.Globalization;
using System.Text.Json;

namespace Pebblix.Journeys;

/// <summary>A game in a driver process, on its own data folder. A refused command or an exception in it fails the test.</summary>
public sealed partial class Player : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pebblix-");
    private ChildProcess? _driver;

    public Player(PlayerOptions? options = null)
    {
        Options = options ?? new PlayerOptions();
        Directory.CreateDirectory(DataFolder);
    }

    /// <summary>For the next launch, which waits for the next command; until then files can be put in the data folder.</summary>
    public PlayerOptions Options { get; set; }

    public string DataFolder => Path.Combine(_folder.FullName, "data");

    /// <summary>Sends a command line and returns its value.</summary>
    public JsonElement Ask(string command)
    {
        var answer = Send(command);
        if (!answer.GetProperty("ok").GetBoolean())
        {
            var report = $"'{command}' failed: {answer.GetProperty("error")}\nExceptions: {Send("errors").GetProperty("value")}";
            Assert.Fail($"{report}\nLog:\n{_driver?.LogTail}");
        }

        return answer.GetProperty("value");
    }

    public T Ask<T>(string command) => Ask(command).Deserialize<T>(JsonSerializerOptions.Web)!;

    public Player Do(string command)
    {
        Ask(command);
        return this;
    }

    /// <summary>Sends a command that must be refused, and returns the reason.</summary>
    public string Refused(string command)
    {
        var answer = Send(command);
        Assert.False(answer.GetProperty("ok").GetBoolean(), $"'{command}' was not refused.");
        return answer.GetProperty("error").ToString();
    }

    /// <summary>Quits cleanly. The next command launches the game again, the given seconds later.</summary>
    public Player Restart(double secondsAway = 0) => End("quit", secondsAway);

    /// <summary>Kills the process, with no pause and no quit. The next command launches the game again.</summary>
    public Player Kill(double secondsAway = 0) => End("errors", secondsAway);

    public void Dispose()
    {
        try
        {
            Restart();
        }
        finally
        {
            _driver?.Dispose();
            _folder.Delete(recursive: true);
        }
    }

    private Player End(string lastCommand, double secondsAway)
    {
        if (_driver is not null)
        {
            Options = Options with { Now = Get<DateTime>("Pebblix.Engine.Clock.UtcNow") };
            var errors = Ask<string[]>(lastCommand);
            Assert.True(errors.Length == 0, $"The game threw:\n{string.Join('\n', errors.Distinct())}");
            if (lastCommand == "quit")
            {
                _driver.AwaitCleanExit();
            }

            _driver.Dispose();
            _driver = null;
        }

        Options = Options with { Now = Options.Now.AddSeconds(secondsAway) };
        return this;
    }

    private JsonElement Send(string command)
    {
        var driver = _driver ?? new ChildProcess("Pebblix.Driver", Arguments());

        // A driver that dies here is forgotten, so that disposing does not hide the reason behind a second failure.
        _driver = null;
        driver.WriteLine(command);
        var answer = JsonSerializer.Deserialize<JsonElement>(driver.ReadLine());
        _driver = driver;
        return answer;
    }

    private List<string> Arguments()
    {
        var config = Path.Combine(_folder.FullName, "config.json");
        File.WriteAllText(config, JsonSerializer.Serialize(Options.Config ?? new { }));
        (string Name, string? Value)[] options =
        [
            ("--data", DataFolder),
            ("--seed", Options.Seed.ToString(CultureInfo.InvariantCulture)),
            ("--now", Options.Now.ToString("O")),
            ("--config", config),
            ("--latency", Options.Latency.ToString(CultureInfo.InvariantCulture)),
            ("--offline", Options.Offline.ToString()),
            ("--server", Options.Server),
            ("--scene", Options.Scene),
        ];
        return [.. options.Where(option => option.Value is not null).Select(option => $"{option.Name}={option.Value}")];
    }
}
