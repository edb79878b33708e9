using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Pebblix.Engine;

/// <summary>The program's own code, which the runtime compiles the first time that each method runs.</summary>
public static class Code
{
    private const MethodAttributes NoBody = MethodAttributes.Abstract | MethodAttributes.PinvokeImpl;
    private const MethodImplAttributes NotCompiled = MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall;

    // Code compiled ahead of time is optimised only for the processors that all machines have, so what asks for the best code
    // for this one is always compiled when it first runs: 5 to 6 ms for one of the pixel loops.
    private const MethodImplAttributes LeftOutAheadOfTime = MethodImplAttributes.AggressiveOptimization;

    private const int CallsFollowed = 3;

    // Threads beyond these would take the cores that the main thread and the painters draw on.
    private const int MostWorkers = 3;

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Compiles the methods of some assemblies on threads of their own, so that a frame that first runs one, such as the first
    /// move of a level or the first opening of a popup, does not wait for the compiler. Answers how many methods were ready after
    /// it.
    /// </summary>
    /// <remarks>
    /// Nothing of the program runs but the compiler: none of its static constructors, which are compiled all the same, so the
    /// order of the game's own start is kept. The methods are read from the metadata, as handles, so that no reflection object
    /// is made for each; only the generic code below is resolved to one, as its type arguments must be known. An assembly that
    /// was compiled ahead of time, as a published game is, has only the methods marked for aggressive optimisation to compile,
    /// which the precompiler leaves out; they wait, as the generic code does. Neither kind holds the generic code that it uses
    /// over values, such as a dictionary keyed by numbers or a tween of points, which is compiled for each set of type arguments
    /// when first run, and which took the main scene's first steps about a third of their time. So what the assemblies' code
    /// names of it is compiled too, and every method of a generic type over values that it makes, as those are then called
    /// through a base or an interface; and what those call directly over the same values, a few calls deep, such as a
    /// dictionary's search for a key's slot, with what the library makes there over the program's own values, such as the box
    /// of an async method's state, and the comparer that it makes for such a value. What they call through a base or an
    /// interface is left, as following it would compile thousands of methods that never run. Methods that implement an
    /// interface's, such as a routine's steps, come last.
    /// </remarks>
    public static Task<int> WarmUp(params Assembly[] assemblies) => WarmUp(Task.CompletedTask, assemblies);

    /// <summary>The same, but the generic code waits for a task, such as the first picture, which it would slow down.</summary>
    /// <remarks>
    /// The methods are shared out among a few threads, each taking every so many of them, as one alone took about four seconds
    /// over the game's code, so that the hand-over from the loading screen to the map compiled two hundred of them in one step.
    /// </remarks>
    public static Task<int> WarmUp(Task notBefore, params Assembly[] assemblies)
    {
        var read = assemblies.Where(assembly => assembly.Location.Length > 0).ToArray();
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, MostWorkers);
        var shares = Enumerable.Range(0, workers).Select(index => WarmUp(notBefore, read, new Share(index, workers))).ToArray();
        return Sum(shares);
    }

    private static async Task<int> Sum(Task<int>[] shares) => (await Task.WhenAll(shares).ConfigureAwait(false)).Sum();

    private static Task<int> WarmUp(Task notBefore, Assembly[] read, Share share)
    {
        var done = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                var ready = read.Sum(assembly => Compile(assembly, share, precompiled: false));
                notBefore.Wait();
                ready += read.Sum(assembly => Compile(assembly, share, precompiled: true));
                ready += read.Sum(assembly => CompileInstantiations(assembly, read, share));
                ready += read.Sum(assembly => Compile(assembly, share, precompiled: false, implementations: true));
                done.SetResult(ready);
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        })
        {
            IsBackground = true,
            Name = "Code warm-up",
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>Compiles an assembly's methods, or, of one that was compiled ahead of time, those that that left out.</summary>
    /// <param name="precompiled">Which kind of assembly to compile: the other kind is passed over.</param>
    /// <param name="implementations">
    /// Whether to compile what the first pass leaves, the methods that implement an interface's, such as a routine's steps or a
    /// Dispose: the runtime passes over them until something has asked where they begin. They come last, so that the rest is
    /// ready as soon as before.
    /// </param>
    private static int Compile(Assembly assembly, Share share, bool precompiled, bool implementations = false)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        if (file.PEHeaders.CorHeader is not { } header || header.ManagedNativeHeaderDirectory.Size != 0 != precompiled)
        {
            return 0;
        }

        var ready = 0;
        var metadata = file.GetMetadataReader();
        var module = assembly.ManifestModule.ModuleHandle;
        foreach (var (methodHandle, method) in ClosedMethods(metadata).Where((_, index) => share.Takes(index)))
        {
            // A static constructor is compiled too, which does not run it: the main scene's coming alive compiled some forty.
            var leftOut = (method.ImplAttributes & LeftOutAheadOfTime) != 0;
            if ((method.Attributes & NoBody) != 0 || (method.ImplAttributes & NotCompiled) != 0
                || (precompiled && !leftOut) || (implementations && (method.Attributes & MethodAttributes.Virtual) == 0))
            {
                continue;
            }

            try
            {
                var handle = module.ResolveMethodHandle(MetadataTokens.GetToken(methodHandle));
                if (implementations)
                {
                    handle.GetFunctionPointer();
                }

                RuntimeHelpers.PrepareMethod(handle);
                ready += implementations ? 0 : 1;
            }
            catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
                or MissingMethodException or FileNotFoundException)
            {
                // What cannot be compiled ahead is compiled when it first runs, as it would have been.
            }
        }

        return ready;
    }

    /// <summary>The methods that have no type parameters of their own nor of the type that holds them.</summary>
    /// <remarks>
    /// A generic type's methods are compiled for each set of type arguments, which only its users know; so are generic methods.
    /// A nested type repeats the parameters of the type around it.
    /// </remarks>
    private static IEnumerable<(MethodDefinitionHandle Handle, MethodDefinition Method)> ClosedMethods(MetadataReader metadata)
    {
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(typeHandle);
            if (type.GetGenericParameters().Count > 0)
            {
                continue;
            }

            foreach (var methodHandle in type.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                if (method.GetGenericParameters().Count == 0)
                {
                    yield return (methodHandle, method);
                }
            }
        }
    }

    private static int CompileInstantiations(Assembly assembly, Assembly[] owners, Share share)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        var named = new Dictionary<int, bool>();
        // Inside a generic type or method, what the code names is not closed over its type arguments yet.
        foreach (var (_, method) in ClosedMethods(metadata))
        {
            if (method.RelativeVirtualAddress != 0)
            {
                NameInstantiations(file.GetMethodBody(method.RelativeVirtualAddress).GetILBytes(), metadata, named);
            }
        }

        var warmth = new Warmth(owners);
        var ready = 0;
        foreach (var (token, makes) in named.Where((_, index) => share.Takes(index)))
        {
            if (Resolve(assembly.ManifestModule, token) is { } method)
            {
                ready += Prepare(method, warmth) + (makes ? PrepareMade(method.DeclaringType!, warmth) : 0);
            }
        }

        return ready;
    }

    /// <summary>Every method of a generic type over values that the code makes, which are then called through a base or an interface.</summary>
    /// <remarks>The library's public types, such as a list, are used through the few methods that the code names.</remarks>
    private static int PrepareMade(Type type, Warmth warmth)
    {
        if (type.IsPublic && !warmth.Owners.Contains(type.Assembly))
        {
            return 0;
        }

        var ready = 0;
        for (var made = type; made is { IsConstructedGenericType: true }; made = made.BaseType)
        {
            // A library's own static constructor, such as that of the box that keeps an async method's state, touches none of the
            // program's state, so it may run here; the program's own wait for their turn.
            if (!warmth.Owners.Contains(made.Assembly) && made.TypeInitializer is not null)
            {
                Initialise(made);
            }

            ready += made.GetMethods(Declared).Sum(member => Prepare(member, warmth));
        }

        return ready;
    }

    private static bool IsOverOwnValues(Type type, Warmth warmth) =>
        type.GetGenericArguments().Any(argument => argument.IsValueType && warmth.Owners.Contains(argument.Assembly));

    /// <summary>The default comparer that the library makes, by reflection, for one of the program's own values.</summary>
    /// <remarks>
    /// A dictionary keyed by an enum of the program first calls it, through its base, on its first lookup. The library's static
    /// constructor that makes it runs here, which touches none of the program's state.
    /// </remarks>
    private static int PrepareComparer(Type value, Warmth warmth)
    {
        if (!warmth.Owners.Contains(value.Assembly) || value.IsGenericTypeDefinition || !warmth.Compared.Add(value))
        {
            return 0;
        }

        var kind = value.IsEnum ? "EnumEqualityComparer`1"
            : typeof(IEquatable<>).MakeGenericType(value).IsAssignableFrom(value) ? "GenericEqualityComparer`1"
            : "ObjectEqualityComparer`1";
        try
        {
            if (typeof(EqualityComparer<>).Assembly.GetType("System.Collections.Generic." + kind)?.MakeGenericType(value) is not { } comparer)
            {
                return 0;
            }

            // Of its methods, those that a dictionary or a set calls, and those that a list's search calls, as removing an
            // item does.
            Initialise(typeof(EqualityComparer<>).MakeGenericType(value));
            return comparer.GetConstructors(Declared).Sum(constructor => Prepare(constructor, warmth))
                + comparer.GetMethods(Declared).Where(method => IsCalledBySearch(method, value)).Sum(method => Prepare(method, warmth));
        }
        catch (ArgumentException)
        {
            // A value that breaks the comparer's constraints gets another comparer, compiled when first used.
            return 0;
        }
    }

    private static bool IsCalledBySearch(MethodInfo method, Type value) => method.GetParameters() switch
    {
        [{ } first, ..] when first.ParameterType == value => method.Name is nameof(Equals) or nameof(GetHashCode),
        [{ } first, { } second, ..] when first.ParameterType == value.MakeArrayType() && second.ParameterType == value =>
            method.Name is "IndexOf" or "LastIndexOf",
        _ => false,
    };

    // Only instantiations are of interest: a method of a generic type's instance, or a generic method's.
    private static void NameInstantiations(byte[]? code, MetadataReader metadata, Dictionary<int, bool> named)
    {
        foreach (var (token, isMade) in MethodsNamed(code))
        {
            var handle = MetadataTokens.EntityHandle(token);
            if (handle.Kind == HandleKind.MethodSpecification
                || (handle.Kind == HandleKind.MemberReference
                    && metadata.GetMemberReference((MemberReferenceHandle)handle).Parent.Kind == HandleKind.TypeSpecification))
            {
                named[token] = named.GetValueOrDefault(token) || isMade;
            }
        }
    }

    /// <summary>The tokens of the methods that a body calls or takes, and whether each makes an object.</summary>
    private static IEnumerable<(int Token, bool IsMade)> MethodsNamed(byte[]? code)
    {
        for (var at = 0; code is not null && at < code.Length;)
        {
            short value = code[at++];
            if (value == 0xFE && at < code.Length)
            {
                value = unchecked((short)(0xFE00 | code[at++]));
            }

            var operand = Operands.GetValueOrDefault(value, OperandType.InlineNone);
            if (operand == OperandType.InlineMethod && at + sizeof(int) <= code.Length)
            {
                yield return (BitConverter.ToInt32(code, at), value == OpCodes.Newobj.Value);
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + sizeof(int) <= code.Length => (1 + BitConverter.ToInt32(code, at)) * sizeof(int),
                _ => sizeof(int),
            };
        }
    }

    // Code over references alone is one copy shared by all of them, which is compiled ahead with the rest or long since run.
    // What such a method calls over the same values is compiled too, a few calls deep: a dictionary's lookup is compiled for
    // its key where it finds the key's slot, and a query where it walks the sequence, neither of which the code names.
    private static int Prepare(MethodBase method, Warmth warmth, int depth = 0)
    {
        Type[] arguments = [.. method.DeclaringType!.GetGenericArguments(), .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        if (method.ContainsGenericParameters || method.IsAbstract || (method.MethodImplementationFlags & NotCompiled) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0 || !arguments.Any(argument => argument.IsValueType)
            || !warmth.Seen.Add(method))
        {
            return 0;
        }

        try
        {
            Prepare(method.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMethodException or NotSupportedException or InvalidOperationException)
        {
            // It is compiled when it first runs, as it would have been.
            return 0;
        }

        var ready = 1 + arguments.Where(argument => argument.IsValueType).Sum(argument => PrepareComparer(argument, warmth));
        if (depth < CallsFollowed && Body(method) is { } code)
        {
            var typeArguments = method.DeclaringType.GetGenericArguments();
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            foreach (var (token, isMade) in MethodsNamed(code))
            {
                if (Resolve(method.Module, token, typeArguments, methodArguments) is { } called)
                {
                    // What the library makes over the program's own values, such as the box that keeps an async method's
                    // state once it waits, is called through an interface, as that box's steps are.
                    var made = isMade && IsOverOwnValues(called.DeclaringType!, warmth);
                    ready += Prepare(called, warmth, depth + 1) + (made ? PrepareMade(called.DeclaringType!, warmth) : 0);
                }
            }
        }

        return ready;
    }

    // One that fails fails again where it is first used, as it would have.
    private static void Initialise(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
        catch (TypeInitializationException)
        {
        }
    }

    // Of generic code too, the runtime passes over a method that implements an interface's until something has asked where it
    // begins, as the box of an async method's state does.
    private static void Prepare(RuntimeMethodHandle method, RuntimeTypeHandle[] instantiation)
    {
        method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method, instantiation);
    }

    private static byte[]? Body(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or BadImageFormatException)
        {
            return null;
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments = null, Type[]? methodArguments = null)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMethodException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Which of the methods, counted in the order that they are read, one of the threads compiles.</summary>
    private readonly record struct Share(int Index, int Count)
    {
        public bool Takes(int position) => position % Count == Index;
    }

    /// <summary>What a warm-up has compiled of the generic code, and whose values it compiles it over.</summary>
    private sealed record Warmth(Assembly[] Owners)
    {
        public HashSet<MethodBase> Seen { get; } = [];

        public HashSet<Type> Compared { get; } = [];
    }
}
