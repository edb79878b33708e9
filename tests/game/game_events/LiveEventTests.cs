/*
 * Gives the live-event tests a stage, a fresh backend client and a record of the log. The client
 * and the log are static and shared, so the constructor sets them up and Dispose undoes the
 * subscription and replaces the client, or one test's configuration would reach the next.
 */
using ORVGameEvent;
using Pebblix.Platform;

namespace Pebblix.GameEvents.Tests;

/// <summary>Base of the live-event tests: a stage, a remote configuration of their own and the log's lines.</summary>
public abstract class LiveEventTests : IDisposable
{
    protected LiveEventTests()
    {
        BackendClient.Current = new(new());
        Log.Enabled = true;
        Log.Written += Logged.Add;
    }

    protected TestStage Game { get; } = new();

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Log.Written -= Logged.Add;
        BackendClient.Current = new(new());
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Publish(string key, string value) =>
        BackendClient.Current.RemoteConfig.SetDefaults([KeyValuePair.Create(key, value)]);

    /// <summary>
    /// The event goes onto the stage first and is then registered with the current manager; tests
    /// that need another order do these steps themselves.
    /// </summary>
    protected FakeEvent Join(FakeEvent gameEvent)
    {
        GameEventManager.instance.AddEvent(Game.Add(gameEvent));
        return gameEvent;
    }
}
