/*
 * Turns the command line into one run of the game on a data folder that it claims for itself. Main
 * checks the options and passes them to Run, which takes the claim; if the folder is already in
 * use, HandOver gives the link to the running game instead. Otherwise Play opens the window while
 * Start brings a stage to its first scene on another thread, and GameLoop takes both. The exit
 * code is 0 after a game or a handover, and 1 after a failure reported on standard error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Security.Cryptography;
using Pebblix.Assembling;
using Pebblix.Backend;
using Pebblix.Platform;

namespace Pebblix.Desktop;

/// <summary>The game's entry point: reads the command line, claims the data folder and opens the window.</summary>
internal static class Program
{
    private const string LogFileName = "game.log";

    // Two files of a megabyte: days of play, and little of the player's disk.
    private const long LogBound = 2 << 20;

    [STAThread]
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the player's progress. By default it lies among the user's application data.",
            HelpName = "DIR",
        };
        var server = new Option<string>("--server") { Description = "A shared server in place of the built-in one: an http:// or https:// address.", HelpName = "URL" };
        // The default lets GetRequiredValue succeed below when the option is not given.
        var scene = new Option<string>("--scene") { Description = "The first scene.", DefaultValueFactory = _ => GameApp.StartScene };
        var verbose = new Option<bool>("--verbose") { Description = "Shows the whole log in the terminal, not only its warnings and errors, and keeps all of it in game.log." };
        var link = new Argument<string>("link") { Description = "A link to open.", Arity = ArgumentArity.ZeroOrOne };
        scene.AcceptOnlyFromAmong([.. GameApp.SceneNames]);
        data.Validators.Add(RequireFolder);
        server.Validators.Add(RequireWebAddress);
        link.Validators.Add(RequireUrl);

        var root = new RootCommand("Pebblix: link dots of one colour to meet each level's goals.") { data, server, scene, verbose, link };
        // This runs only from Invoke, after Main has turned back any parse errors.
        // RequireWebAddress has accepted the address by then, so new Uri can take it as it is. The
        // log's levels are set before Run opens the log file.
        root.SetAction(given =>
        {
            Log.TerminalLevel = given.GetValue(verbose) ? LogLevel.Info : LogLevel.Warning;
            Log.KeepsEverything = given.GetValue(verbose);
            return Run(
                Path.GetFullPath(given.GetValue(data) ?? DefaultDataFolder(given.GetRequiredValue(scene))),
                given.GetValue(server) is { } url ? new Uri(url) : null,
                given.GetRequiredValue(scene),
                given.GetValue(link) ?? "");
        });
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // The whole help would bury the one line that says what is wrong.
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            Console.Error.WriteLine("--help lists the options.");
            return 1;
        }

        // With a null timeout the parser library does not handle Ctrl+C and termination itself.
        // QuitSignals notices them instead, and the game loop ends in its usual way.
        return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static int Run(string dataFolder, Uri? server, string scene, string link)
    {
        FolderClaim? claim;
        try
        {
            claim = FolderClaim.TryTake(dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pebblix cannot use its data folder: {error.Message}");
            return 1;
        }

        // No claim means that another game holds the folder. A folder that merely cannot be
        // written to still gives a claim, and the game goes on with a warning.
        if (claim is null)
        {
            return HandOver(dataFolder, link);
        }

        if (claim.NotWritable is { } why)
        {
            Console.Error.WriteLine($"Pebblix cannot write to its data folder {dataFolder} ({why}). It plays on, but saves nothing.");
        }

        using (claim)
        {
            // The folder is this game's alone now, so no other writes the log.
            Log.ToFile(new LogFile(Path.Combine(dataFolder, LogFileName), LogBound, TimeProvider.System));
            try
            {
                return Play(claim, dataFolder, server, scene, link);
            }
            finally
            {
                // The log lets go of its file before the claim is given up at the end of the using
                // block, so it cannot write into a folder that another game has taken.
                Log.ToFile(null);
            }
        }
    }

    private static int Play(FolderClaim claim, string dataFolder, Uri? server, string scene, string link)
    {
        using var signals = new QuitSignals();
        // Asked before any work is started, so that a machine without a display gets its answer at
        // once, with nothing to undo.
        if (!GameWindow.TryFindDisplay(out var failure))
        {
            Console.Error.WriteLine($"Pebblix cannot open its window: {failure}.");
            return 1;
        }

        // Nothing before the first picture needs the window, so the game's first steps are taken while it opens. What the
        // first picture does not need waits for it: the server, and the pictures that the game has not asked for yet. What
        // waits goes on on threads of its own, not inside the frame that ends the wait.
        var firstFrame = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Sprite.WarmUp(firstFrame.Task, [.. GameApp.PictureFolders]).Forget();
        GameApp.Prepare().Forget();
        // Declared before the window and so disposed after it: the server is there until the game
        // loop has ended and the window is gone.
        using var embedded = server is null ? new EmbeddedServer(dataFolder, TimeProvider.System, firstFrame.Task) : null;
        var host = new DesktopDeviceHost();
        // The address is a task in both cases, already complete for a given server, so the
        // client's options can be made before the built-in server has one.
        var backend = new BackendClientOptions { Address = server is null ? embedded?.Address : Task.FromResult(server) };
        // The stage is prepared on a pool thread, while the window is opened on this one, which
        // also runs the game loop.
        var starting = Task.Run(() => Start(dataFolder, scene, link, host, backend, firstFrame.Task));
        using var window = GameWindow.TryOpen(out failure);
        // Waited for even when the window failed to open, since the stage must exist before it can
        // be told to quit. An exception from Start is thrown here as it was, not wrapped in an
        // AggregateException.
        var stage = starting.GetAwaiter().GetResult();
        if (window is null)
        {
            stage.Quit();
            Console.Error.WriteLine($"Pebblix cannot open its window: {failure}.");
            return 1;
        }

        // SetResult throws if it is called twice, so Run must report the first picture only once.
        // It releases all that was given firstFrame.Task to wait for.
        new GameLoop(stage, window, host, claim).Run(signals, firstFrame.SetResult);
        return 0;
    }

    private static Stage Start(
        string dataFolder, string scene, string link, DesktopDeviceHost host, BackendClientOptions backend, Task firstFrame)
    {
        // Each run gets a new random number, from 0 up to but not including int.MaxValue.
        var stage = new Stage(new StageOptions(dataFolder, RandomNumberGenerator.GetInt32(int.MaxValue), TimeProvider.System));
        // The host and the link are in place before the game starts, so its first steps can
        // already meet them.
        Device.Host = host;
        Device.ReceiveLink(link);
        GameApp.Start(stage, scene, backend, firstFrame);
        GameLoop.StepToFirstScene(stage);
        return stage;
    }

    private static int HandOver(string dataFolder, string link)
    {
        try
        {
            FolderClaim.HandOver(dataFolder, link);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pebblix is already running on {dataFolder}, and cannot be handed the link: {error.Message}");
            return 1;
        }

        Console.WriteLine($"Pebblix is already running on {dataFolder}.");
        return 0;
    }

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet. Without it the result
    /// would be empty, and the data would land under the working directory.
    /// </summary>
    private static string DefaultDataFolder(string scene) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameApp.DataFolderName(GameWindow.Title, scene));

    private static void RequireUrl(SymbolResult given)
    {
        // The link is optional, so having no token is no error.
        if (given.Tokens is not [var token])
        {
            return;
        }

        // A word that the parser did not know as an option lands here, as if it were the link.
        if (token.Value.StartsWith('-'))
        {
            given.AddError($"'{token.Value}' is not an option of Pebblix.");
        }
        else if (!Uri.TryCreate(token.Value, UriKind.Absolute, out _))
        {
            given.AddError($"'{token.Value}' is not a URL.");
        }
    }

    private static void RequireWebAddress(SymbolResult given)
    {
        // The scheme is checked as well, because much else is an absolute URI: localhost:8080
        // parses with localhost as its scheme, and is refused here.
        if (given.Tokens is [var token]
            && !(Uri.TryCreate(token.Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
        {
            given.AddError($"--server takes the address of a server, beginning with http:// or https://, not '{token.Value}'.");
        }
    }

    private static void RequireFolder(SymbolResult given)
    {
        if (given.Tokens is not [var token])
        {
            return;
        }

        // Blank text and forbidden characters are ruled out first, because Path.GetFullPath
        // further down throws on an empty path or one with a NUL.
        if (string.IsNullOrWhiteSpace(token.Value))
        {
            given.AddError("--data takes a folder, and was given none.");
        }
        else if (token.Value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            given.AddError($"--data takes a folder, and '{token.Value}' cannot name one.");
        }
        else if (FileOnTheWay(Path.GetFullPath(token.Value)) is { } file)
        {
            // If notes.txt is a file, then notes.txt gets the first message, and notes.txt/save
            // the second, which names the file in the way.
            given.AddError(file == Path.GetFullPath(token.Value)
                ? $"--data takes a folder, and '{token.Value}' is a file."
                : $"--data takes a folder, and '{token.Value}' cannot be one, since {file} is a file.");
        }
    }

    /// <summary>The folder itself, or the folder on the way to it, that is a file instead.</summary>
    private static string? FileOnTheWay(string folder)
    {
        // Climbs one level at a time until GetDirectoryName returns null at the root. Folders that
        // do not exist yet are passed over, since File.Exists is true only for a file.
        for (var step = folder; !string.IsNullOrEmpty(step); step = Path.GetDirectoryName(step))
        {
            if (File.Exists(step))
            {
                return step;
            }
        }

        return null;
    }
}
