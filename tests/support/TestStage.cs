using Pebblix.Engine;

namespace Pebblix.Testing;

/// <summary>A stage on a virtual clock and a throw-away data folder. A fault that nobody took fails the test.</summary>
public sealed class TestStage : IDisposable
{
    public TestStage() => Stage = NewStage();

    public Stage Stage { get; private set; }

    public VirtualClock Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pebblix-").FullName;

    /// <summary>Puts a component on a node of its own in the scene.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Stage.Run(() => Scenes.Add(new Node(typeof(T).Name).Add(component)));
        return component;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(VirtualClock.OneStep);
            Stage.Step();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Time.UnscaledDelta));

    /// <summary>Starts again on the same data folder, after a clean quit or as if the process had been killed.</summary>
    public void Restart(bool quit = true)
    {
        if (quit)
        {
            Stage.Quit();
        }

        EndStage();
        Stage = NewStage();
    }

    public void Dispose()
    {
        EndStage();
        Directory.Delete(DataFolder, recursive: true);
    }

    private Stage NewStage() => new(new StageOptions(DataFolder, Seed: 1, Clock));

    private void EndStage()
    {
        Stage.Dispose();
        Assert.Empty(Faults.Take());
    }
}
