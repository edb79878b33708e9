/*
 * Checks that reading a sprite's name neither compiles a method nor allocates a byte on the
 * current thread, by taking both runtime counters before and after a loop over ready-made sprites.
 */
using System.Runtime;

namespace Pebblix.Engine.Tests;

public sealed class SpriteTests
{
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'/>";

    [Fact]
    public void A_sprites_name_is_found_where_it_is_made_so_that_naming_nodes_after_it_costs_nothing()
    {
        // Paths of every length that the library's search takes a path of its own for, the search of each compiled on first use.
        string[] paths = ["dot", "art/a.b", "art/board/circle", "art/board/pieces/rocket", "art/weekly/themes/winter/riders/hat",
            "art/weekly/themes/winter/riders/with/a/long/path/hat"];
        var sprites = paths.Select(path => Sprite.FromSvg(path, Svg)).ToArray();
        // One name is read ahead of the measurement so that compiling the getter itself isn't
        // counted against the loop.
        _ = Sprite.FromSvg("art/first", Svg).Name;

        var names = new string[sprites.Length];
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < sprites.Length; i++)
        {
            names[i] = sprites[i].Name;
        }

        // The difference is taken before any assert runs, because the asserts allocate and compile
        // on this thread too.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        Assert.Equal(0, allocated);
        Assert.Equal(["dot", "a.b", "circle", "rocket", "hat", "hat"], names);
    }
}
