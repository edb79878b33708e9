namespace Pebblix.Driver;

/// <summary>Reads, writes and calls the game's members by name.</summary>
internal sealed class ReflectionCommands(GameRun game)
{
    private const double TaskSeconds = 30;

    [Command("get")]
    public object? Get(string path) => game.Run(() => ValueDump.Of(new MemberPath(path).Get()));

    [Command("set")]
    public void Set(string path, Word json) => game.Stage.Run(() => new MemberPath(path).Set(json));

    /// <summary>A method that answers a task is stepped until that is done.</summary>
    [Command("call")]
    public object? Call(string path, Word[] json)
    {
        var result = game.Run(() => new MemberPath(path).Call(json));
        if (result is Task task)
        {
            if (!game.StepUntil(() => task.IsCompleted, TaskSeconds))
            {
                throw new CommandException($"{path} did not finish in {TaskSeconds} s");
            }

            task.GetAwaiter().GetResult();
            result = task.GetType().GetProperty(nameof(Task<>.Result))?.GetValue(task);
        }

        return ValueDump.Of(result);
    }
}
