/*
 * Turns the command line into DriverOptions and then serves commands from standard input until the
 * game quits or the input ends. Main declares and checks the options, with ParseUrl and ParseSize
 * for the values that need their own reading. Run claims the data folder, builds the GameRun and
 * passes each line that is not blank to the Interpreter, whose answer goes to standard output.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;
using Pebblix.Assembling;
using SkiaSharp;

namespace Pebblix.Driver;

/// <summary>Runs the game with no display: one command a line in, one line of JSON out.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var data = new Option<DirectoryInfo>("--data") { Description = "The player's data folder.", Required = true };
        var seed = new Option<int>("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
        // Nullable, so that an absent option can be told from a given one and replaced by the
        // present time below.
        var now = new Option<DateTimeOffset?>("--now") { Description = "Where the virtual calendar starts; the present if not given." };
        var config = new Option<FileInfo>("--config") { Description = "A JSON object of remote values laid over the shipped ones." };
        var server = new Option<Uri>("--server") { Description = "A server to use in place of the embedded one.", CustomParser = ParseUrl };
        var offline = new Option<bool>("--offline") { Description = "Start without a network." };
        var latency = new Option<double>("--latency") { Description = "Virtual seconds for which each answer is held back." };
        var scene = new Option<string>("--scene") { Description = "The first scene.", DefaultValueFactory = _ => GameApp.StartScene };
        var size = new Option<SKSizeI?>("--size") { Description = "Pixels drawn; 540x960 if not given.", CustomParser = ParseSize };
        config.AcceptExistingOnly();
        // The driver's own scenes are registered only when GameRun is built, so their names are
        // added here for parsing to accept them.
        scene.AcceptOnlyFromAmong([.. GameApp.SceneNames, .. GameRun.OwnScenes.Keys]);

        var root = new RootCommand("Plays Pebblix with no display, on a virtual clock, by commands on standard input.")
        {
            data, seed, now, config, server, offline, latency, scene, size,
        };
        root.SetAction(given => Run(new DriverOptions(
            given.GetRequiredValue(data).FullName,
            given.GetValue(seed),
            given.GetValue(now) ?? DateTimeOffset.UtcNow,
            given.GetValue(config),
            given.GetValue(server),
            given.GetValue(offline),
            TimeSpan.FromSeconds(given.GetValue(latency)),
            given.GetRequiredValue(scene),
            given.GetValue(size) ?? new SKSizeI(540, 960))));
        // A parse error is reported by Invoke with a failing exit code, and Run is then not
        // called.
        return root.Parse(args).Invoke();
    }

    private static int Run(DriverOptions options)
    {
        // Taken before GameRun touches the folder. Using declarations are disposed in reverse
        // order, so the claim is released last, after the game's own disposal.
        using var claim = FolderClaim.TryTake(options.DataFolder);
        if (claim is null)
        {
            Console.Error.WriteLine($"Another game is running on {options.DataFolder}.");
            return 1;
        }

        using var input = new StreamReader(Console.OpenStandardInput(), Encoding.UTF8);
        // Opened on the raw stream, so redirecting Console.Out below does not affect it. AutoFlush
        // lets a caller that waits for an answer before its next command go on.
        using var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };

        // Standard output carries answers and nothing else.
        Console.SetOut(Console.Error);

        using var game = new GameRun(options);
        var interpreter = new Interpreter(game);
        // HasQuit is tested first, so that after a quitting command the loop ends without blocking
        // on another line.
        while (!game.Stage.HasQuit && input.ReadLine() is { } line)
        {
            if (!string.IsNullOrWhiteSpace(line))
            {
                output.WriteLine(interpreter.Answer(line));
            }
        }

        game.Stage.Quit();
        return 0;
    }

    /// <summary>
    /// The recorded error is what stops the run; the null returned with it would otherwise mean the
    /// embedded server.
    /// </summary>
    private static Uri? ParseUrl(ArgumentResult result)
    {
        if (!Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url))
        {
            result.AddError("--server takes a URL such as http://localhost:8080.");
        }

        return url;
    }

    private static SKSizeI? ParseSize(ArgumentResult result)
    {
        // A side that is not a whole number, or overflows, becomes 0 and fails the pattern below.
        // So "540x960" gives 540 and 960, while "540x", "0x960" and "1x2x3" are refused.
        var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, CultureInfo.InvariantCulture, out var n) ? n : 0);
        if (sides.ToArray() is [> 0 and var width, > 0 and var height])
        {
            return new SKSizeI(width, height);
        }

        result.AddError("--size takes WIDTHxHEIGHT, such as 540x960.");
        return null;
    }
}
