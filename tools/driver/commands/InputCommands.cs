/*
 * Translates typed words and numbers into calls on the game's Hand. Points are given from the top
 * left and converted by Hand.FromTopLeft, while names of things are looked up among what is
 * visible.
 */
using System.Globalization;

namespace Pebblix.Driver;

/// <summary>The pointer and the keyboard.</summary>
internal sealed class InputCommands(GameRun game)
{
    [Command("tap")]
    public void Tap(string whatOrX, float? y = null)
    {
        // With y given, the first argument must be a number; without it, even "12" is looked up as
        // a name.
        if (y is not null)
        {
            game.Hand.Tap(Hand.FromTopLeft(float.Parse(whatOrX, CultureInfo.InvariantCulture), y.Value));
            return;
        }

        // Of several matches, a pressable one wins over one that is merely reachable. If neither
        // exists, the error names what would have taken the tap.
        var found = Sight.Find(whatOrX);
        if (found.Count == 0)
        {
            throw new CommandException($"'{whatOrX}' is not visible");
        }

        // A popup's title often says the same as its button.
        var target = found.Find(one => one.IsPressable) ?? found.Find(one => one.IsReachable)
            ?? throw new CommandException($"a tap on '{whatOrX}' would go to {HitTest.At(found[0].Area.Center)?.Path ?? "nothing"}");
        game.Hand.Tap(target.Area.Center);
    }

    [Command("drag")]
    public void Drag(float[] coordinates)
    {
        // Two points make the shortest drag, and an odd count would leave an X without its Y.
        if (coordinates.Length < 4 || coordinates.Length % 2 != 0)
        {
            throw new CommandException("usage: drag X Y X Y ...");
        }

        game.Hand.Drag([.. coordinates.Chunk(2).Select(pair => Hand.FromTopLeft(pair[0], pair[1]))]);
    }

    /// <summary>Positive notches scroll towards the top.</summary>
    [Command("wheel")]
    public void Wheel(float x, float y, float notches) => game.Hand.Wheel(Hand.FromTopLeft(x, y), notches);

    [Command("type")]
    public void Type(string text) => game.Hand.Type(text);

    /// <summary>A key's name, after any modifiers: Enter, Shift+Left, Control+V.</summary>
    [Command("key")]
    public void Press(string name)
    {
        var parts = name.Split('+');
        // The last part is the key. For plain "Enter" nothing comes before it, so the modifiers
        // stay None.
        var modifiers = parts[..^1].Aggregate(KeyModifiers.None, (all, part) => all | Named<KeyModifiers>(part));
        game.Hand.Press(Named<Key>(parts[^1]), modifiers);
    }

    /// <summary>
    /// TryParse accepts digits as well as names, so IsDefined is needed to turn down numbers that
    /// match no member.
    /// </summary>
    private static T Named<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new CommandException($"'{name}' is none of {string.Join(' ', Enum.GetNames<T>())}");
}
