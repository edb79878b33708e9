/*
 * Finds the command methods of this assembly once, by reflection, and then answers lines one at a
 * time. A line is split into words, the first picks the method, and the others are converted to
 * its parameters in order. Answer turns both results and exceptions into JSON with an ok flag.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Pebblix.Driver;

/// <summary>Answers a command line with a line of JSON, by calling the method that carries the command's name.</summary>
internal sealed class Interpreter
{
    private readonly Dictionary<string, (object Owner, MethodInfo Method)> _commands = [];

    public Interpreter(GameRun game)
    {
        foreach (var type in typeof(Interpreter).Assembly.GetTypes())
        {
            object? owner = null;
            // GetMethods returns public methods only, static ones included, so a command must be
            // public even though its class is internal.
            foreach (var method in type.GetMethods())
            {
                if (method.GetCustomAttribute<CommandAttribute>() is { } command)
                {
                    // One owner is made per class, at its first command, so that the commands of a
                    // class share its state. The class needs a constructor that takes just a
                    // GameRun.
                    owner ??= Activator.CreateInstance(type, game) ?? throw new InvalidOperationException($"Cannot create {type}");
                    // Add throws on a second command of the same name, so a clash shows up at
                    // construction.
                    _commands.Add(command.Name, (owner, method));
                }
            }
        }
    }

    public string Answer(string line)
    {
        try
        {
            return JsonSerializer.Serialize(new { ok = true, value = Run(Word.Split(line)) }, DriverJson.Answers);
        }
        catch (Exception error)
        {
            // Invoke wraps what a command throws, so one layer is taken off to reach the real
            // cause.
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            // Errors that a wrong command line can cause answer with their message; others keep
            // type and stack trace.
            var text = cause is CommandException or JsonException or FormatException ? cause.Message : cause.ToString();
            return JsonSerializer.Serialize(new { ok = false, error = text }, DriverJson.Answers);
        }
    }

    private object? Run(List<Word> words)
    {
        var name = words[0].Text;
        if (!_commands.TryGetValue(name, out var command))
        {
            throw new CommandException($"unknown command '{name}'; there are: {string.Join(' ', _commands.Keys.Order())}");
        }

        var left = new Queue<Word>(words.Skip(1));
        var parameters = command.Method.GetParameters();
        var arguments = parameters.Select(parameter => Take(left, parameter)).ToArray();
        // A parameter without a default reports DBNull as its DefaultValue, which marks a missing
        // word. For example, "until" alone is refused, while "until Shop" runs with 30 seconds.
        if (left.Count > 0 || arguments.Contains(DBNull.Value))
        {
            throw new CommandException($"usage: {name} {string.Join(' ', parameters.Select(Usage))}".TrimEnd());
        }

        return command.Method.Invoke(command.Owner, arguments);
    }

    private static object? Take(Queue<Word> words, ParameterInfo parameter)
    {
        if (parameter.ParameterType.GetElementType() is not { } element)
        {
            return words.TryDequeue(out var word) ? Read(word, parameter.ParameterType) : parameter.DefaultValue;
        }

        // An array takes all the words that are left, and is empty rather than null if there are
        // none.
        var rest = Array.CreateInstance(element, words.Count);
        for (var i = 0; i < rest.Length; i++)
        {
            rest.SetValue(Read(words.Dequeue(), element), i);
        }

        return rest;
    }

    /// <summary>
    /// ChangeType cannot convert to a nullable type, hence the underlying one. The invariant
    /// culture keeps "0.5" readable on every machine.
    /// </summary>
    private static object Read(Word word, Type type) =>
        type == typeof(Word) ? word : Convert.ChangeType(word.Text, Nullable.GetUnderlyingType(type) ?? type, CultureInfo.InvariantCulture);

    private static string Usage(ParameterInfo parameter)
    {
        var name = parameter.Name?.ToUpperInvariant();
        return parameter.ParameterType.IsArray ? $"{name}..." : parameter.IsOptional ? $"[{name}]" : $"{name}";
    }
}
