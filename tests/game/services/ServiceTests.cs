using Pebblix.Platform;
using Pebblix.SocialCore;

namespace Pebblix.Services.Tests;

/// <summary>Base of the services' tests: a stage with a client that has no server, and what was logged and reported on it.</summary>
public abstract class ServiceTests : IDisposable
{
    protected ServiceTests()
    {
        BackendClient.Current = new(new() { Time = Game.Clock });
        BackendClient.Current.Analytics.Logged += Reported.Add;
        Game.Stage.Stepping += BackendClient.Current.Pump;
        Log.Enabled = true;
        Log.Written += Logged.Add;
    }

    protected TestStage Game { get; } = new();

    protected List<AnalyticsEvent> Reported { get; } = [];

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Log.Written -= Logged.Add;
        BackendClient.Current.Dispose();
        BackendClient.Current = new(new());
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void StartBackend()
    {
        Game.Add(new FirebaseManager());
        Game.Step(5);
        Assert.True(FirebaseManager.IsInitialized);
    }

    /// <summary>Starts the fan-out on a backend that is up, and forgets what that reported.</summary>
    protected Molvar.Analytics.TrackingManager StartTracking()
    {
        var tracking = Game.Add(new Molvar.Analytics.TrackingManager());
        StartBackend();
        Reported.Clear();
        return tracking;
    }

    /// <summary>The names of the events since the last call.</summary>
    protected string TakeNames()
    {
        var names = string.Join(' ', Reported.Select(one => one.Name));
        Reported.Clear();
        return names;
    }
}
