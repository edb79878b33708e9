/*
 * Resolves a written path by reflection to read, write or call a member of the game. The
 * constructor splits the path into names, takes the shortest prefix that names a type with a
 * fitting static member, and keeps the remaining names as steps. Follow walks those steps from the
 * type, and SlotAt gives each one a type, a reader and a writer. Get follows them all, while Set
 * and Call stop one short to obtain the owner of the last.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pebblix.Assembling;
using Pebblix.Platform;

namespace Pebblix.Driver;

/// <summary>A path such as <c>SaveGameManager.Ins._userData.levels[2]</c>: a type, a static member, and members from there on.</summary>
internal sealed partial class MemberPath
{
    /// <summary>
    /// DeclaredOnly because Members climbs the base types itself; reflection on a derived type
    /// would leave out the private members of its bases.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<Type[]> KnownTypes = new(() =>
        [.. new[] { typeof(GameApp), typeof(BackendClient), typeof(Stage) }.SelectMany(type => type.Assembly.GetTypes())]);

    private readonly Type _root;
    private readonly string[] _steps;

    public MemberPath(string path)
    {
        // "SaveGameManager.Ins._userData.levels[2]" becomes five names, the last being "[2]". With
        // the type found at length 1, the steps are the other four. At least one step remains,
        // since length stays below the number of names.
        var names = StepPattern().Matches(path).Select(match => match.Value).ToArray();
        for (var length = 1; length < names.Length; length++)
        {
            var typeName = string.Join('.', names[..length]);
            // The dots put before both names make the match begin at a whole part: "Manager" does
            // not find "SaveGameManager". Nested types do not count as members, so a path through
            // one goes on to a longer type name.
            var types = KnownTypes.Value
                .Where(type => $".{NameOf(type)}".EndsWith($".{typeName}", StringComparison.Ordinal))
                .Where(type => !type.ContainsGenericParameters && Members(type, names[length], null).Any(member => member is not Type))
                .ToList();
            if (types.Count > 0)
            {
                // Among several matches, only one whose full name was written out wins; otherwise
                // the candidates are listed in the error.
                _root = types.Count == 1 ? types[0] : types.Find(type => NameOf(type) == typeName)
                    ?? throw new CommandException($"'{typeName}' could be {string.Join(" or ", types.Select(NameOf))}");
                _steps = names[length..];
                return;
            }
        }

        throw new CommandException($"'{path}' does not begin with a type and one of its static members");
    }

    public object? Get() => Follow(_steps.Length);

    /// <summary>
    /// The value is parsed only once the slot is known, as its type decides how the word is read.
    /// </summary>
    public void Set(Word json) => Assign(_steps.Length - 1, type => Parse(json, type));

    /// <summary>Calls the first overload that the arguments fit, fewest parameters first.</summary>
    public object? Call(Word[] arguments)
    {
        // With a single step the owner is null, so only static methods are found.
        var owner = Follow(_steps.Length - 1);
        var methods = Members(OwnerType(owner, _steps.Length - 1), _steps[^1], owner).OfType<MethodInfo>();
        foreach (var method in methods.Where(method => !method.ContainsGenericParameters).OrderBy(method => method.GetParameters().Length))
        {
            if (Bind(method.GetParameters(), arguments) is { } values)
            {
                // Exceptions pass unwrapped because Interpreter.Answer takes off just one layer,
                // the one that its own Invoke adds.
                return method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, values, null);
            }
        }

        throw new CommandException($"no method '{_steps[^1]}' takes these {arguments.Length} arguments");
    }

    /// <summary>
    /// A step is a bracket with all it holds, dots included, or a run of characters up to the next
    /// dot or bracket.
    /// </summary>
    [GeneratedRegex(@"\[[^\]]*\]|[^.\[]+")]
    private static partial Regex StepPattern();

    private static string NameOf(Type type) => type.FullName?.Replace('+', '.') ?? type.Name;

    /// <summary>
    /// Yields the type's own members before those of its bases, so taking the first gives the most
    /// derived one. Without an owner, instance members are left out.
    /// </summary>
    private static IEnumerable<MemberInfo> Members(Type type, string name, object? owner) =>
        type.GetMember(name, Declared | BindingFlags.Static | (owner is null ? 0 : BindingFlags.Instance))
            .Concat(type.BaseType is { } parent ? Members(parent, name, owner) : []);

    private static object?[]? Bind(ParameterInfo[] parameters, Word[] arguments)
    {
        if (arguments.Length > parameters.Length || parameters.Skip(arguments.Length).Any(parameter => !parameter.IsOptional))
        {
            return null;
        }

        try
        {
            // Type.Missing has Invoke fill in the default: one argument "5" for (int, int = 0)
            // gives 5 and the default 0.
            return [.. parameters.Select((wanted, i) => i < arguments.Length ? Parse(arguments[i], wanted.ParameterType) : Type.Missing)];
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            // A word that does not parse as the wanted type only rules out this overload; Call
            // goes on to the next.
            return null;
        }
    }

    // A text or an enumeration's name may go without quotes.
    private static object? Parse(Word word, Type type)
    {
        // A bare word is serialised first to gain its quotes. An unquoted null stays null, and an
        // enumeration's number is read as a number.
        var bare = word.Raw != "null" && word.Raw[0] != '"' && (type == typeof(string) || (type.IsEnum && char.IsLetter(word.Raw[0])));
        return JsonSerializer.Deserialize(bare ? JsonSerializer.Serialize(word.Raw) : word.Raw, type, DriverJson.Arguments);
    }

    /// <summary>
    /// Reads recursively from the first step; zero steps give null, which stands for the static
    /// side of the root type.
    /// </summary>
    private object? Follow(int steps) => steps == 0 ? null : SlotAt(steps - 1, Follow(steps - 1)).Read();

    private void Assign(int step, Func<Type, object?> valueFor)
    {
        var owner = Follow(step);
        var slot = SlotAt(step, owner);
        slot.Write(valueFor(slot.Type));
        // For steps Ins, pos, x with pos a struct, x is written into the boxed copy, then the box
        // into pos of Ins. The climb ends at the first owner that is a class, or at step 0, where
        // the owner is null.
        if (owner is ValueType)
        {
            // What was changed is a copy, which has to go back where it came from.
            Assign(step - 1, _ => owner);
        }
    }

    private Type OwnerType(object? owner, int step) =>
        step == 0 ? _root : owner?.GetType() ?? throw new CommandException($"'{_steps[step - 1]}' is null");

    private (Type Type, Func<object?> Read, Action<object?> Write) SlotAt(int step, object? owner)
    {
        var (type, name) = (OwnerType(owner, step), _steps[step]);
        if (name[0] == '[')
        {
            var (key, held) = (new Word(name[1..^1]), type.GetGenericArguments());
            // A map needs two generic arguments and a key that parses to the first. An owner that
            // fits neither case falls through to the member lookup, which reports the error.
            switch (owner)
            {
                case IDictionary map when held.Length == 2 && Parse(key, held[0]) is { } entry:
                    return (held[1], () => map[entry], value => map[entry] = value);
                case IList list:
                    var index = int.Parse(key.Raw, CultureInfo.InvariantCulture);
                    // An array has an element type; a generic list gives its first type argument
                    // instead.
                    return (type.GetElementType() ?? held[0], () => list[index], value => list[index] = value);
            }
        }

        return Members(type, name, owner).FirstOrDefault() switch
        {
            FieldInfo field => (field.FieldType, () => field.GetValue(owner), value => field.SetValue(owner, value)),
            PropertyInfo property => (property.PropertyType, () => property.GetValue(owner), value => property.SetValue(owner, value)),
            _ => throw new CommandException($"{type.Name} has no field or property '{name}'"),
        };
    }
}
