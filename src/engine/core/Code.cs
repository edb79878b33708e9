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

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Compiles the methods of some assemblies on a thread of its own, so that a frame that first runs one, such as the first move
    /// of a level or the first opening of a popup, does not wait for the compiler. Answers how many methods were ready after it.
    /// </summary>
    /// <remarks>
    /// Nothing runs but the compiler: no static constructor, so the order of the game's own start is kept. The methods are read
    /// from the metadata, as handles, so that no reflection object is made for each; only the generic code below is resolved to
    /// one, as its type arguments must be known. An assembly that was compiled ahead of
    /// time, as a published game is, has only the methods marked for aggressive optimisation to compile, which the
    /// precompiler leaves out; they wait, as the generic code does. Neither kind holds the generic code that it uses
    /// over values, such as a dictionary keyed by numbers or a tween of points, which is compiled for each set of type arguments
    /// when first run, and which took the main scene's first steps about a third of their time. So what the assemblies' code
    /// names of it is compiled too, and every method of a generic type over values that it makes, as those are then called
    /// through a base or an interface; and what those call directly over the same values, a few calls deep, such as a
    /// dictionary's search for a key's slot. What they call through a base or an interface is left, as following it would
    /// compile thousands of methods that never run.
    /// </remarks>
    public static Task<int> WarmUp(params Assembly[] assemblies) => WarmUp(Task.CompletedTask, assemblies);

    /// <summary>The same, but the generic code waits for a task, such as the first picture, which it would slow down.</summary>
    public static Task<int> WarmUp(Task notBefore, params Assembly[] assemblies)
    {
        var done = new TaskCompletionSource<int>();
        var thread = new Thread(() =>
        {
            try
            {
                var read = assemblies.Where(assembly => assembly.Location.Length > 0).ToArray();
                var ready = read.Sum(assembly => Compile(assembly, precompiled: false));
                notBefore.Wait();
                ready += read.Sum(assembly => Compile(assembly, precompiled: true));
                done.SetResult(ready + read.Sum(assembly => CompileInstantiations(assembly, read)));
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
    private static int Compile(Assembly assembly, bool precompiled)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        if (file.PEHeaders.CorHeader is not { } header || header.ManagedNativeHeaderDirectory.Size != 0 != precompiled)
        {
            return 0;
        }

        var ready = 0;
        var metadata = file.GetMetadataReader();
        var module = assembly.ManifestModule.ModuleHandle;
        foreach (var (methodHandle, method) in ClosedMethods(metadata))
        {
            var isTypeInitializer = metadata.StringComparer.Equals(method.Name, ".cctor");
            var leftOut = (method.ImplAttributes & LeftOutAheadOfTime) != 0;
            if ((method.Attributes & NoBody) != 0 || (method.ImplAttributes & NotCompiled) != 0 || isTypeInitializer
                || (precompiled && !leftOut))
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(module.ResolveMethodHandle(MetadataTokens.GetToken(methodHandle)));
                ready++;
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

    private static int CompileInstantiations(Assembly assembly, Assembly[] owners)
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

        var seen = new HashSet<MethodBase>();
        var ready = 0;
        foreach (var (token, makes) in named)
        {
            if (Resolve(assembly.ManifestModule, token) is not { } method)
            {
                continue;
            }

            ready += Prepare(method, seen);

            // The library's public types, such as a list, are used through the few methods that the code names.
            var type = method.DeclaringType!;
            if (makes && (!type.IsPublic || owners.Contains(type.Assembly)))
            {
                for (var made = type; made is { IsConstructedGenericType: true }; made = made.BaseType)
                {
                    ready += made.GetMethods(Declared).Sum(member => Prepare(member, seen));
                }
            }
        }

        return ready;
    }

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
    private static int Prepare(MethodBase method, HashSet<MethodBase> seen, int depth = 0)
    {
        Type[] arguments = [.. method.DeclaringType!.GetGenericArguments(), .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        if (method.ContainsGenericParameters || method.IsAbstract || (method.MethodImplementationFlags & NotCompiled) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0 || !arguments.Any(argument => argument.IsValueType)
            || !seen.Add(method))
        {
            return 0;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMethodException or NotSupportedException or InvalidOperationException)
        {
            // It is compiled when it first runs, as it would have been.
            return 0;
        }

        var ready = 1;
        if (depth < CallsFollowed && Body(method) is { } code)
        {
            var typeArguments = method.DeclaringType.GetGenericArguments();
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            foreach (var (token, _) in MethodsNamed(code))
            {
                if (Resolve(method.Module, token, typeArguments, methodArguments) is { } called)
                {
                    ready += Prepare(called, seen, depth + 1);
                }
            }
        }

        return ready;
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
}
