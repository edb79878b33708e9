/*
 * Checks the player's stored progress: lives, timed offers and the user record. Lives and end
 * times are tested by moving the stage's clock, the record by looking at its file. Restart begins
 * a new run on the same stored data; with quit set to false it skips the orderly end, so what is
 * read afterwards must have been on disk already. A directory in the place of the temporary file
 * makes writes fail.
 */
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Tests.Frame;

public sealed class ProgressStoreTests : IDisposable
{
    private readonly TestStage _stage = new();

    /// <summary>
    /// Looked up anew at each use, because a restart replaces the manager; a reference kept from
    /// before would show the old run's state.
    /// </summary>
    private static SaveGameManager Store => SaveGameManager.Ins;

    private string RecordPath => Path.Combine(_stage.DataFolder, "UserData.txt");

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each life takes 30 minutes, starting from 2. After 61 minutes two are back and the third is
    /// 29:00 away; after 95 all three are. At exactly 30 the countdown reads 00:00 but the life is
    /// not yet given. A clock set back by ten hours gives nothing and starts the wait again at
    /// 30:00.
    /// </summary>
    [Theory]
    [InlineData(30, 2, "00:00")]
    [InlineData(61, 4, "29:00")]
    [InlineData(95, 5, "FULL")]
    [InlineData(-600, 2, "30:00")]
    public void Lives_come_back_with_the_clock_while_the_game_is_closed(int minutes, int lives, string countdown)
    {
        Store.IncreaseHeart(-3);
        Store.GetHeart();
        _stage.Restart();

        _stage.Clock.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal((lives, countdown), (Store.GetHeart(), Store.TimeToNextHeart()));
        // The date is stored just as long as a life is missing.
        Assert.Equal(lives < 5, Prefs.HasKey("getHeartDate"));
    }

    /// <summary>
    /// The limit of five stops gains without cutting what is already above it: 4 plus 3 gives 5,
    /// while 7 plus 1 stays 7. Losses stop at 0.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 5)]
    [InlineData(7, 1, 7)]
    [InlineData(1, -2, 0)]
    public void Gains_and_losses_stop_at_five_lives_and_at_none(int before, int amount, int after)
    {
        Store.ForceUpdateLive(before);
        Store.IncreaseHeart(amount);

        Assert.Equal(after, Store.GetHeart());
    }

    [Fact]
    public void Lives_forced_to_full_drop_the_old_refill_clock()
    {
        Store.IncreaseHeart(-1);
        Store.GetHeart();
        // If the refill clock of the life lost above survived this, the day that follows would
        // count as refill time and the last line would read 5, not 4.
        Store.ForceUpdateLive(5);
        _stage.Clock.Advance(TimeSpan.FromDays(1));

        Store.IncreaseHeart(-1);

        Assert.Equal(4, Store.GetHeart());
    }

    [Fact]
    public void Unlimited_lives_extend_while_they_run_and_start_anew_once_over()
    {
        Store.IncreaseUnlimitHeartTime(new TimeSpan(0, 59, 59));
        Assert.Equal("59:59", Store.getUnilimitHeartTime());

        Store.IncreaseUnlimitHeartTime(new TimeSpan(24, 5, 4));
        // 59:59 plus 24:05:04 makes 25:05:03. Hours run on past 24, and they are left out below
        // one hour.
        Assert.Equal("25:05:03", Store.getUnilimitHeartTime());

        _stage.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal((false, "00:00"), (Store.isUnlimitHeartTime(), Store.getUnilimitHeartTime()));

        // Counted from now, not from the old end: that lies almost 23 hours back, and one hour
        // added to it would still be over.
        Store.IncreaseUnlimitHeartTime(TimeSpan.FromHours(1));
        Assert.Equal("01:00:00", Store.getUnilimitHeartTime());
    }

    [Fact]
    public void The_key_hunt_runs_only_with_a_key_and_until_its_end()
    {
        Store.setEndTime(TimeSpan.FromMinutes(10));
        Assert.False(Store.isTimer());

        Store.addLevelGetKey(33);
        _stage.Restart();
        Assert.Equal((true, 33, "10:00"), (Store.isTimer(), Store.getLevelGetKey(), Store.getEndTimeDurationString()));

        // The end itself no longer counts as running.
        _stage.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.False(Store.isTimer());
    }

    [Fact]
    public void Stored_text_that_is_no_level_or_date_reads_as_missing()
    {
        // The entry x and the empty one after the last comma are skipped, and the 3 is kept.
        Prefs.SetString("lg", "3,x,");
        // Read as ticks this lies beyond DateTime.MaxValue, which is about 3.16 times 10 to the
        // 18.
        Prefs.SetString("UnlimitHeartExpiryDate", "4000000000000000000");

        Store.addLevelGetGift(8);

        Assert.Equal([3, 8], Store.getLevelGetGift());
        Assert.False(Store.isUnlimitHeartTime());
    }

    [Fact]
    public void Every_change_of_the_record_survives_a_kill_a_second_later()
    {
        var record = Store._userData;
        record.currentLevel = 12;
        // Coins have no floor: the starting 150 less 160 leaves -10.
        record.AddCoin(-160);
        record.IncreaseBooster(BoosterType.Hammer, -5);
        record.IncreaseBooster(BoosterType.Bomb, 2);
        record.ForceUpdateBooster(BoosterType.Rocket, 9);
        record.ForceUpdateBooster(BoosterType.Fan, 8);
        // The piggy bank stops at 1000 and then counts as full.
        record.addPiggyCoin(5000);
        record.AddFirstLevelPassed(11);
        record.SetReward(true);
        // Gives the timed write its chance, since the restart below does not save on the way out.
        _stage.Run(1);

        _stage.Restart(quit: false);

        record = Store._userData;
        Assert.Equal((12, -10, 1000), (record.currentLevel, record.GetCoin(), record.piggyCoin));
        Assert.Equal([5, 7, 3, 0, 3, 8, -1, -1, -1], Enum.GetValues<BoosterType>().Select(record.GetBoosterQuan));
        Assert.True(record.CheckFirstLevelPassed(11) && record.IsHavingReward() && record.IsPiggyFull());
    }

    [Fact]
    public void An_unchanged_record_is_written_on_a_pause_and_not_before()
    {
        // Creates the manager, so that anything it writes on starting is deleted in the next line.
        _ = Store;
        File.Delete(RecordPath);

        _stage.Run(2);
        Assert.False(File.Exists(RecordPath));

        // A pause writes even without a change; the file was missing until here.
        _stage.Stage.SetPaused(true);
        Assert.True(File.Exists(RecordPath));
    }

    [Fact]
    public void A_failed_write_is_not_logged_as_a_success_and_is_tried_again()
    {
        Store._userData.currentLevel = 9;
        // The record goes through this temporary path, and a directory there makes the write fail.
        var obstacle = Directory.CreateDirectory(RecordPath + ".tmp");
        using var log = new LogCapture();

        _stage.Run(1);
        Assert.NotEmpty(Faults.Take());
        Assert.DoesNotContain("Save Data Success", log.Lines);

        obstacle.Delete();
        // Nothing is changed in between, so this write can come only from the retry.
        _stage.Run(1);
        _stage.Restart(quit: false);
        Assert.Equal(9, Store._userData.currentLevel);
    }

    [Fact]
    public void Each_run_of_failed_writes_is_told_once()
    {
        var obstacle = RecordPath + ".tmp";
        // Two rounds, because a success in between must make the next failure worth telling again.
        foreach (var level in (int[])[9, 10])
        {
            Directory.CreateDirectory(obstacle);
            Store._userData.currentLevel = level;
            _stage.Run(1);
            // A fresh change during the same run of failures causes another failed write, which
            // must not add a second fault.
            Store._userData.currentLevel = level + 100;
            _stage.Run(1);
            Assert.Single(Faults.Take());

            Directory.Delete(obstacle);
            _stage.Run(1);
            Assert.Empty(Faults.Take());
        }

        _stage.Restart(quit: false);
        // The last level set was 10 plus 100, and it was written once the obstacle had gone.
        Assert.Equal(110, Store._userData.currentLevel);
    }

    /// <summary>
    /// Empty text, an object without the expected fields, a file cut off midway, and well-formed
    /// text that names another type are all refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"Type":"Pebblix.SaveGameManager+UserData","Fields":{"currentLevel":4""")]
    [InlineData("""{"Type":"System.Diagnostics.Process","Fields":{"currentLevel":4}}""")]
    public void A_file_that_is_no_record_is_kept_and_the_player_starts_anew(string content)
    {
        // Written before the first use of Store, which is what loads the record.
        File.WriteAllText(RecordPath, content);

        Assert.Equal((1, 150), (Store._userData.currentLevel, Store._userData.GetCoin()));
        Assert.Equal(content, File.ReadAllText(RecordPath + ".damaged"));
    }

    [Fact]
    public void A_record_without_a_level_or_a_list_is_repaired()
    {
        File.WriteAllText(
            RecordPath, """{"Type":"Pebblix.SaveGameManager+UserData","Fields":{"currentLevel":0,"coin":7,"listLevelFirstPassed":null}}""");

        var record = Store._userData;

        // The level 0 becomes 1 and the null list can be searched, while the 7 coins show that the
        // record was mended and not replaced.
        Assert.Equal((1, 7, false), (record.currentLevel, record.GetCoin(), record.CheckFirstLevelPassed(1)));
    }
}
