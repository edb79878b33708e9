using System.Reflection;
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

    /// <summary>
    /// Compiles the methods of some assemblies on a thread of its own, so that a frame that first runs one, such as the first move
    /// of a level or the first opening of a popup, does not wait for the compiler. Answers how many methods were ready after it.
    /// </summary>
    /// <remarks>
    /// Nothing runs but the compiler: no static constructor, so the order of the game's own start is kept. The methods are read
    /// from the metadata, as handles, so that no reflection object is made for each. An assembly that was compiled ahead of
    /// time, as a published game is, has nothing to compile and is left alone.
    /// </remarks>
    public static Task<int> WarmUp(params Assembly[] assemblies)
    {
        var done = new TaskCompletionSource<int>();
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(assemblies.Where(assembly => assembly.Location.Length > 0).Sum(Compile));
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

    private static int Compile(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        if (file.PEHeaders.CorHeader is not { ManagedNativeHeaderDirectory.Size: 0 })
        {
            return 0;
        }

        var ready = 0;
        var metadata = file.GetMetadataReader();
        var module = assembly.ManifestModule.ModuleHandle;
        foreach (var typeHandle in metadata.TypeDefinitions)
        {
            // A generic type's methods are compiled for each set of type arguments, which only its users know; so are generic
            // methods. A nested type repeats the parameters of the type around it.
            var type = metadata.GetTypeDefinition(typeHandle);
            if (type.GetGenericParameters().Count > 0)
            {
                continue;
            }

            foreach (var methodHandle in type.GetMethods())
            {
                var method = metadata.GetMethodDefinition(methodHandle);
                var isTypeInitializer = metadata.StringComparer.Equals(method.Name, ".cctor");
                if ((method.Attributes & NoBody) != 0 || (method.ImplAttributes & NotCompiled) != 0
                    || method.GetGenericParameters().Count > 0 || isTypeInitializer)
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
        }

        return ready;
    }
}
