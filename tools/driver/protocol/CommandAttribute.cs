namespace Pebblix.Driver;

/// <summary>
/// Makes a method of a <see cref="GameRun"/>'s command class a command. Its parameters take the line's words in order (texts,
/// numbers, optional ones, a last array for the rest) and its result is the answer's value.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class CommandAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
