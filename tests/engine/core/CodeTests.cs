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
