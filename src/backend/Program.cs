using System.CommandLine;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pebblix.Backend;

/// <summary>Runs the server alone, for many players.</summary>
internal static class Program
{
    private static readonly JsonSerializerOptions s_limitsFormat = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static Task<int> Main(string[] arguments)
    {
        var data = new Option<string>("--data") { Description = "The folder of the server's data", Required = true };
        var urls = new Option<string>("--urls") { Description = "Where to listen", DefaultValueFactory = _ => "http://127.0.0.1:5080" };
        var config = new Option<string>("--config") { Description = "Remote configuration to serve in place of the shipped file" };
        var files = new Option<string>("--files") { Description = "A folder of files to serve in place of the shipped one" };
        var country = new Option<string>("--country") { Description = "The country code that callers are told" };
        var limits = new Option<string>("--limits") { Description = "A JSON file of limits that differ from the defaults" };
        var now = new Option<DateTimeOffset?>("--now") { Description = "Start the calendar at this time" };
        var command = new RootCommand("The Pebblix server") { data, urls, config, files, country, limits, now };
        command.SetAction(async (given, _) =>
        {
            try
            {
                var defaults = new BackendOptions { DataFolder = given.GetRequiredValue(data) };
                await ServeAsync(defaults with
                {
                    Urls = given.GetRequiredValue(urls),
                    RemoteConfigFile = given.GetValue(config) ?? defaults.RemoteConfigFile,
                    FilesFolder = given.GetValue(files) ?? defaults.FilesFolder,
                    Country = given.GetValue(country) ?? defaults.Country,
                    Limits = given.GetValue(limits) is { } file ? ReadLimits(file) : defaults.Limits,
                    Time = given.GetValue(now) is { } start ? new ShiftedTime(start) : defaults.Time,
                });
                return 0;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException)
            {
                await Console.Error.WriteLineAsync($"The server cannot start: {error.Message}");
                return 1;
            }
        });
        return command.Parse(arguments).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static Limits ReadLimits(string file) => JsonSerializer.Deserialize<Limits>(File.ReadAllText(file), s_limitsFormat) ?? new();

    private static async Task ServeAsync(BackendOptions options)
    {
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await using var server = await BackendServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Address}");
        await stop.Task;

        // The first signal closes the server in good order; a second one ends the process.
        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
    }

    /// <summary>A calendar that runs at the real pace from a chosen moment.</summary>
    private sealed class ShiftedTime(DateTimeOffset start) : TimeProvider
    {
        private readonly TimeSpan _shift = start - System.GetUtcNow();

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _shift;
    }
}
