using System.Runtime;

namespace Pebblix.Engine.Tests;

/// <summary>Sprites: their names, and their parsing ahead on a thread of its own.</summary>
public sealed class SpriteTests : IDisposable
{
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'/>";
    private const int Copies = 20;

    // A folder that no other test has loaded from, so that every sprite in it is still to be parsed.
    private readonly string _folder = "warm-up-" + Guid.NewGuid().ToString("N");

    public void Dispose()
    {
        if (Directory.Exists(Content.PathOf(_folder)))
        {
            Directory.Delete(Content.PathOf(_folder), recursive: true);
        }
    }

    [Fact]
    public void A_sprites_name_is_found_where_it_is_made_so_that_naming_nodes_after_it_costs_nothing()
    {
        // Paths of every length that the library's search takes a path of its own for, the search of each compiled on first use.
        string[] paths = ["dot", "art/a.b", "art/board/circle", "art/board/pieces/rocket", "art/weekly/themes/winter/riders/hat",
            "art/weekly/themes/winter/riders/with/a/long/path/hat"];
        var sprites = paths.Select(path => Sprite.FromSvg(path, Svg)).ToArray();
        _ = Sprite.FromSvg("art/first", Svg).Name;

        var names = new string[sprites.Length];
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < sprites.Length; i++)
        {
            names[i] = sprites[i].Name;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - compiled);
        Assert.Equal(0, allocated);
        Assert.Equal(["dot", "a.b", "circle", "rocket", "hat", "hat"], names);
    }

    [Fact]
    public async Task The_thread_that_ends_the_warm_ups_wait_goes_on_at_once_and_parses_nothing()
    {
        // Made as plainly as a window's first frame can be: what waits for it may go on inside the call that ends the wait.
        var shown = new TaskCompletionSource();
        var warming = Sprite.WarmUp(shown.Task, _folder);

        Directory.CreateDirectory(Content.PathOf(_folder));
        var svg = File.ReadAllText(Content.PathOf("art/backgrounds/shop.svg"));
        for (var copy = 0; copy < Copies; copy++)
        {
            File.WriteAllText(Content.PathOf($"{_folder}/{copy}.svg"), svg);
        }

        // One asked for meanwhile is parsed while the warm-up waits, which it then waits again for.
        var asked = Sprite.Load($"{_folder}/0")!;
        Assert.True(SpinWait.SpinUntil(() => asked.IsParsed, TimeSpan.FromSeconds(30)));

        // Ended where nothing else would run what waits, as on a window's thread.
        var allocatedInEnding = await Task.Run(() =>
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            shown.SetResult();
            return GC.GetAllocatedBytesForCurrentThread() - allocated;
        });
        await warming;

        // One parse alone allocates far more than this.
        Assert.InRange(allocatedInEnding, 0, 16 << 10);
        Assert.All(Enumerable.Range(0, Copies), copy => Assert.True(Sprite.Load($"{_folder}/{copy}")!.IsParsed));
    }
}
