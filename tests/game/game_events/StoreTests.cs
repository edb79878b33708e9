/*
 * Checks the JSON file behind one event store: when changes reach it, how values convert between
 * kinds and what becomes of a damaged file. Store asks the manager at each use, so no test carries
 * an instance over Game.Restart.
 */
using ORVGameEvent;

namespace Pebblix.GameEvents.Tests;

/// <summary>The files in which the live events keep their values.</summary>
public sealed class StoreTests : LiveEventTests
{
    private static GameEventStore Store => GameEventStoreManager.Get(GameEventConstant.WEEKLY_CHALLENGE);

    private string FilePath => Path.Combine(Game.DataFolder, "GameEventSystem", "collectobject.json");

    [Fact]
    public void Changes_are_written_together_once_they_have_settled_and_read_back_after_a_kill()
    {
        var date = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // 4294967301 needs more than 32 bits; read back as an int, only the low bits remain, which
        // is 5.
        Store.SetLong("l", (1L << 32) + 5);
        Game.Run(0.15f);
        Store.SetFloat("f", 1.5f);
        Store.SetString("s", "é/\"\n");
        Store.SetDateTime("d", date);
        // The first change is now 0.3 seconds old and still unwritten, because the later ones
        // began the wait anew. A further 0.1 seconds, 0.25 after the last change, is enough.
        Game.Run(0.15f);
        Assert.False(File.Exists(FilePath));

        Game.Run(0.1f);
        Assert.Equal($$"""{"l":4294967301,"f":1.5,"s":"\u00e9/\"\n","d":"{{date.ToBinary()}}"}""", File.ReadAllText(FilePath));
        // Without a quit nothing gets a last chance to save, so the values must come from the
        // file.
        Game.Restart(quit: false);
        Assert.Equal((5, 1.5f, "é/\"\n", date), (Store.GetInt("l"), Store.GetFloat("f"), Store.GetString("s"), Store.GetDateTime("d")));
    }

    [Fact]
    public void A_change_just_before_or_during_the_pause_is_not_lost()
    {
        Store.SetInt("before", 1);
        Game.Stage.SetPaused(true);
        Assert.Equal("""{"before":1}""", File.ReadAllText(FilePath));

        // While paused, a change is written at once, as no later step may come. Setting null
        // removes the key.
        Store.SetString("before", null);
        Assert.Equal("{}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_gives_the_default()
    {
        Store.SetString("text", "42");
        Store.SetFloat("fraction", 1.5f);
        Store.SetLong("no date", long.MaxValue);
        Store.SetString("empty", "");

        // Text that holds a whole number converts, a fraction does not, and a long that encodes no
        // date gives null.
        Assert.Equal((42, -1, null), (Store.GetInt("text"), Store.GetInt("fraction", -1), Store.GetDateTime("no date")));
        Assert.Equal(("1.5", "none"), (Store.GetString("fraction", "none"), Store.GetString("empty", "none")));
    }

    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"a\":")]
    public void A_damaged_file_gives_an_empty_store_and_is_kept(string content)
    {
        SafeFile.ReplaceText(FilePath, content);

        // This lookup loads the store, so it has to come before the search for the copy.
        Assert.False(Store.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));
    }
}
