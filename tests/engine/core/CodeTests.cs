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

    [Fact]
    public async Task Warming_up_compiles_what_the_library_code_that_the_program_names_calls_over_the_same_values()
    {
        await Code.WarmUp(typeof(CodeTests).Assembly);

        // A lookup and an insertion by value, whose slots only the dictionary's own methods find. The comparer of values is
        // made, by reflection, and first called through its base where it is first needed, which no warm-up can foresee.
        var comparer = EqualityComparer<Spot>.Default;
        Assert.False(comparer.Equals(new Spot(1), new Spot(2)));
        Assert.Equal(comparer.GetHashCode(new Spot(1)), comparer.GetHashCode(new Spot(1)));
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var counted = Spots.Count([new Spot(1), new Spot(2), new Spot(1)]);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(2, counted);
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

        public static int Count(Spot[] spots)
        {
            var counts = new Dictionary<Spot, int>();
            foreach (var spot in spots)
            {
                counts[spot] = counts.TryGetValue(spot, out var count) ? count + 1 : 1;
            }

            return counts.Count;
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
