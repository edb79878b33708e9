/*
 * Uses reflection to compare the static members of Art that return a Sprite with the picture files
 * on disk and with the compiled code of Art's assembly. Both tests start from the shared Entries
 * list: one calls each entry, the other searches for its uses.
 */
using System.Reflection;
using System.Reflection.Emit;
using Pebblix.UiKit;

namespace Pebblix.Tests.UiKit;

/// <summary>Holds the art catalogue, the files under content/art and the code that shows them together.</summary>
public sealed class ArtTests
{
    /// <summary>
    /// Property getters are methods too, which is why a name such as "get_AppIcon" occurs here.
    /// </summary>
    private static readonly MethodInfo[] Entries =
        [.. typeof(Art).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(entry => entry.ReturnType == typeof(Sprite))];

    [Fact]
    public void Every_entry_loads_a_picture_whatever_index_it_is_given_and_every_file_has_an_entry()
    {
        // Negative and extreme indices are tried because an entry must return a picture for them
        // too, without throwing.
        int[] indices = [int.MinValue, -1, .. Enumerable.Range(0, 30), int.MaxValue];

        var sprites = Entries.SelectMany(entry => entry.GetParameters() switch
        {
            [] => [entry.Invoke(null, null)],
            _ => indices.Select(index => entry.Invoke(null, [index])),
        }).Cast<Sprite>().ToList();

        Assert.NotEmpty(sprites);
        Assert.All(sprites, sprite => Assert.True(sprite.Size.X > 0, sprite.Path));
        Assert.Empty(Directory.GetFiles(Content.PathOf("art"), "*", SearchOption.AllDirectories).Select(Path.GetFullPath)
            .Except(sprites.Select(sprite => Path.GetFullPath(Content.PathOf(sprite.Path + ".svg")))));
    }

    [Fact]
    public void The_game_asks_for_every_entry_but_the_windows_icon()
    {
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // Joins the bodies of the declared methods and constructors; those without a body add
        // nothing. A use is then an opcode byte followed by the entry's four-byte metadata token.
        // Ldftn is a two-byte opcode, FE 06, and the cast keeps 06, the byte next to the token.
        byte[] code =
        [
            .. typeof(Art).Assembly.GetTypes()
                .SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>())
                .SelectMany(method => method.GetMethodBody()?.GetILAsByteArray() ?? []),
        ];

        // An entry is called, or else made into a delegate.
        bool IsUsed(MethodInfo entry) => new[] { OpCodes.Call, OpCodes.Ldftn }.Any(use =>
            code.AsSpan().IndexOf([(byte)use.Value, .. BitConverter.GetBytes(entry.MetadataToken)]) >= 0);

        Assert.Equal(["get_" + nameof(Art.AppIcon)], Entries.Where(entry => !IsUsed(entry)).Select(entry => entry.Name));
    }
}
