using System.Collections;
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
    public async Task Warming_up_compiles_the_static_constructors_that_it_does_not_run()
    {
        await Code.WarmUp(typeof(CodeTests).Assembly);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var read = Initialised.Read();
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(7, read);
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

        // A lookup and an insertion by value, whose slots only the dictionary's own methods find, and the comparer of the
        // program's values that the library makes by reflection and calls through its base: of a record and of an enum.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var counted = Spots.Count([new Spot(1), new Spot(2), new Spot(1)]) + Spots.CountKinds([Kind.Round, Kind.Square, Kind.Round]);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(4, counted);
    }

    [Fact]
    public async Task Warming_up_compiles_the_comparer_that_a_lists_search_calls_over_the_programs_values()
    {
        await Code.WarmUp(typeof(CodeTests).Assembly);

        // A list finds what it removes through the comparer's own search, which it calls through the comparer's base.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var left = Spots.Without([new Spot(1), new Spot(2), new Spot(3)], new Spot(2));
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(2, left);
    }

    [Fact]
    public async Task Warming_up_compiles_the_box_that_keeps_an_async_methods_state_once_it_waits()
    {
        await Code.WarmUp(typeof(CodeTests).Assembly);

        var gate = new TaskCompletionSource<int>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var doubled = Waits.Doubled(gate.Task);
        gate.SetResult(4);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(8, await doubled);
    }

    [Fact]
    public async Task Warming_up_compiles_the_methods_that_implement_an_interface_such_as_a_routines_steps()
    {
        await Code.WarmUp(typeof(CodeTests).Assembly);

        // A routine's steps are walked only through the enumerator's interface, and a lease is given back through its own.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var walked = Walks.Sum(Walks.Steps(3));
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(6, walked);
    }

    private readonly record struct Spot(int X);

    private enum Kind
    {
        Round,
        Square,
    }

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

        public static int CountKinds(Kind[] kinds)
        {
            var counts = new Dictionary<Kind, int>();
            foreach (var kind in kinds)
            {
                counts[kind] = counts.TryGetValue(kind, out var count) ? count + 1 : 1;
            }

            return counts.Count;
        }

        public static int Without(List<Spot> spots, Spot spot)
        {
            spots.Remove(spot);
            return spots.Count;
        }

        private static T Same<T>(T value) => value;
    }

    private static class Waits
    {
        public static async Task<int> Doubled(Task<int> value) => await value * 2;
    }

    private static class Walks
    {
        public static IEnumerator Steps(int count)
        {
            for (var step = 1; step <= count; step++)
            {
                yield return step;
            }
        }

        public static int Sum(IEnumerator steps)
        {
            var sum = 0;
            using (new Lease())
            {
                while (steps.MoveNext())
                {
                    sum += (int)steps.Current!;
                }
            }

            return sum;
        }
    }

    private sealed class Lease : IDisposable
    {
        public bool IsOver { get; private set; }

        public void Dispose() => IsOver = true;
    }

    private static class Marks
    {
        public static bool Initialised { get; set; }
    }

    // What its constructor does is run only once a test reads it.
    private static class Initialised
    {
        private static readonly int[] Values;

        static Initialised()
        {
            Values = new int[7];
            for (var index = 0; index < Values.Length; index++)
            {
                Values[index] = index;
            }
        }

        public static int Read() => Values.Length;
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
