using System.Reflection;
using Pebblix.UiKit;

namespace Pebblix.Tests.UiKit;

/// <summary>Holds the art catalogue and the files under content/art together.</summary>
public sealed class ArtTests
{
    [Fact]
    public void Every_entry_loads_a_picture_whatever_index_it_is_given()
    {
        int[] indices = [int.MinValue, -1, .. Enumerable.Range(0, 30), int.MaxValue];
        var entries = typeof(Art).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(entry => entry.ReturnType == typeof(Sprite));

        var sprites = entries.SelectMany(entry => entry.GetParameters() switch
        {
            [] => [entry.Invoke(null, null)],
            _ => indices.Select(index => entry.Invoke(null, [index])),
        }).Cast<Sprite>().ToList();

        Assert.NotEmpty(sprites);
        Assert.All(sprites, sprite => Assert.True(sprite.Size.X > 0, sprite.Path));
    }
}
