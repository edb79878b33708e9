using Pebblix.Testing;
using PebblixMatch3Kit;

namespace Pebblix.Board.Tests;

/// <summary>Base of the level tests: a stage, the log's lines, and the built-in collections restored afterwards.</summary>
public abstract class LevelTests : IDisposable
{
    protected const string DefaultDesign = "4|42|80|15|Normal|14-14-14-|0";

    protected LevelTests() => Log.Written += Logged.Add;

    protected TestStage Game { get; } = new();

    protected List<string> Logged { get; } = [];

    public virtual void Dispose()
    {
        Log.Written -= Logged.Add;
        ForgetCollections();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void ForgetCollections()
    {
        LogicLoopManager.CollectionBundle.CollectionMain = null;
        LogicLoopManager.CollectionBundle.CollectionLoop = null;
    }
}
