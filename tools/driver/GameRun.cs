using System.Diagnostics;
using Pebblix.Assembling;
using Pebblix.Backend;
using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.Driver;

/// <summary>The game under the driver. Every class with a <see cref="CommandAttribute"/> method is constructed with it.</summary>
internal sealed class GameRun : IDisposable
{
    /// <summary>Scenes for measuring and testing the tools, which the shipped game does not have.</summary>
    public static readonly Dictionary<string, Func<IEnumerable<Node>>> OwnScenes = new()
    {
        ["benchmark"] = BenchmarkScene.Build,
        ["kit"] = KitScene.Build,
        ["drill"] = DrillScene.Build,
    };

    private readonly EmbeddedServer? _server;

    public GameRun(DriverOptions options)
    {
        Options = options;
        Hand = new Hand(this);
        Clock = new VirtualClock(options.Now);
        _server = options.Server is null ? new EmbeddedServer(options.DataFolder, Clock) : null;
        Stage = new Stage(new StageOptions(options.DataFolder, options.Seed, Clock));

        // As the window does, so that no frame parses a picture. There is no first picture to wait for: the driver draws only
        // when asked.
        Sprite.WarmUp(Task.CompletedTask, [.. GameApp.PictureFolders]).Forget();
        foreach (var (name, build) in OwnScenes)
        {
            Scenes.Register(name, build);
        }

        GameApp.Start(Stage, options.Scene, new BackendClientOptions
        {
            Address = options.Server is null ? _server?.Address : Task.FromResult(options.Server),
            Lockstep = true,
            Latency = options.Latency,
            ConfigOverlay = options.RemoteValues is { } file ? RemoteValues.Parse(File.ReadAllText(file.FullName)) : [],
        });
        Online = !options.Offline;
    }

    public DriverOptions Options { get; }

    public VirtualClock Clock { get; }

    public Stage Stage { get; }

    public Hand Hand { get; }

    public bool Online
    {
        get => !BackendClient.Current.Offline;
        set => BackendClient.Current.Offline = !value;
    }

    /// <summary>After each step, as a sound device would take the mix of the time it covered.</summary>
    public event Action? Stepped;

    public void Step()
    {
        Clock.Advance(VirtualClock.OneStep);
        Stage.Step();
        Stepped?.Invoke();
    }

    public void Wait(double seconds)
    {
        for (var left = StepsIn(seconds); left > 0; left--)
        {
            Step();
        }
    }

    /// <summary>Steps until a condition holds; false if it still does not after the given seconds.</summary>
    public bool StepUntil(Func<bool> done, double seconds, bool allowRealTime = true)
    {
        var realTime = Stopwatch.StartNew();
        for (var left = StepsIn(seconds); !done(); left--)
        {
            if (left <= 0)
            {
                // Another player's doing arrives in real time, however fast this game is stepped.
                if (!allowRealTime || Options.Server is null || realTime.Elapsed.TotalSeconds > seconds)
                {
                    return false;
                }

                Thread.Sleep(VirtualClock.OneStep);
            }

            Step();
        }

        return true;
    }

    /// <summary>Runs game code between steps, so that what it awaits continues in a step.</summary>
    public T? Run<T>(Func<T> action)
    {
        T? result = default;
        Stage.Run(() => result = action());
        return result;
    }

    public void Dispose() => _server?.Dispose();

    private static long StepsIn(double seconds) => (long)Math.Round(seconds / Time.UnscaledDelta);
}
