using System.Runtime;

namespace Pebblix.Engine.Tests;

/// <summary>Compiling the program's code ahead of its first run.</summary>
public sealed class CodeTests
{
    [Fact]
    public async Task Warming_up_compiles_every_kind_of_method_and_runs_no_static_constructor()
    {
        // The engine holds generic types, abstract and extern methods, delegates and static constructors.
        var ready = await Code.WarmUp(typeof(Node).Assembly, typeof(CodeTests).Assembly);

        Assert.False(Marks.Initialised);
        Assert.True(ready > 1000, $"only {ready} methods were compiled");
    }

    [Fact]
    public async Task Warming_up_compiles_the_generic_code_that_the_program_names_and_makes_over_values()
    {
        await Code.WarmUp(typeof(CodeTests).Assembly);

        // A method of the library's over a value, a generic method and a generic type's own, called through its base.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var tally = Spots.Tally(new Spot(3));
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(3 + 3 + 8, tally);
    }

    private readonly record struct Spot(int X);

    private abstract class Counter
    {
        public abstract int Count(int value);
    }

    private sealed class Doubler<T> : Counter
        where T : struct
    {
        public override int Count(int value) => value * 2;
    }

    private static class Spots
    {
        public static int Tally(Spot spot)
        {
            Counter counter = new Doubler<Spot>();
            Spot? maybe = spot;
            return maybe.GetValueOrDefault().X + Same(spot).X + counter.Count(4);
        }

        private static T Same<T>(T value) => value;
    }

    private static class Marks
    {
        public static bool Initialised { get; set; }
    }

    // Nothing calls it, so only the warm-up would run its initialiser.
    private static class Untouched
    {
        public static readonly int Answer = Initialise();

        public static int Read() => Answer;

        private static int Initialise()
        {
            Marks.Initialised = true;
            return 42;
        }
    }
}
