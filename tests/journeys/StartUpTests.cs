/*
 * Starts the game on save files that are whole, damaged or impossible to write, or after a moved
 * clock, and checks what the player still has and is told. Most tests go the same way: a first run
 * leaves files in the data folder, Restart or Kill ends it, the test tampers with the files
 * through PathOf, and the next Start shows what the game makes of them. The checks read the
 * running game, the notices on screen, the faults log and the files set aside as .damaged.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pebblix.Journeys;

/// <summary>The way from the start-up screen into the game, and what the player finds there after a crash or a moved clock.</summary>
public sealed class StartUpTests : IDisposable
{
    private const string Store = "Pebblix.SaveGameManager.Ins";
    private const string Level = Store + "._userData.currentLevel";
    private const string Record = "UserData.txt";
    private const string FrameworkSave = "vfbzzivmwjdnqwsvklunhxrbgvk";
    private const int Hour = 3600;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_up_screen_gives_way_to_the_main_scene_and_its_music(bool offline)
    {
        _player.Options = _player.Options with { Offline = offline };

        Assert.True(_player.Wait(0.05).Sees("Logo"));
        _player.Until("LoadingBar").Start().Wait(2);

        Assert.False(_player.Sees("LoadingBar"));
        Assert.Equal("main", _player.Get<string>("Scenes.ActiveName"));
        Assert.Contains(_player.Sounds(), clip => clip is "Morning In A Kindergarten" or "Pebble Path");
    }

    [Fact]
    public void A_killed_game_comes_back_with_what_it_had_a_second_before()
    {
        _player.Until("LoadingBar").Kill().Start().Set(Level, 7).Call(Store + ".addLevelGetGift", 8).Wait(1);

        // No wait follows this change, so it is lost with the kill, and the level saved a second
        // earlier is the one expected.
        _player.Set(Level, 8).Kill();

        // What a kill in the middle of the next write would leave.
        File.WriteAllText(PathOf(Record + ".tmp"), "{\"Ty");
        Assert.Equal(7, _player.Start().Get<int>(Level));
        Assert.Equal([8], _player.Ask<int[]>($"call {Store}.getLevelGetGift"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("garbage")]
    public void Damaged_save_files_give_a_running_game_and_are_kept(string damage)
    {
        _player.Start().Set(Level, 7).Call(Store + ".setHint", false);
        _player.Call("Molvar.SaveGameManager.I.SaveToFile", FrameworkSave, """{"_keys":[],"_values":[]}"""u8.ToArray(), false).Restart();
        // Maps each file's full path to the bytes it will be damaged with, kept for the comparison
        // at the end. The run above must have left all four files, or ReadAllBytes throws.
        var damaged = new[] { Record, FrameworkSave, "preferences.bin", "device_id" }.ToDictionary(PathOf, name =>
        {
            var whole = File.ReadAllBytes(PathOf(name));
            // The garbage is the same on each run and as long as the file: 200, then 33 (289 less
            // 256), then 122.
            return damage switch
            {
                "empty" => [],
                "cut" => whole[..(whole.Length / 2)],
                _ => whole.Select((_, index) => (byte)(index * 89 + 200)).ToArray(),
            };
        });
        Assert.All(damaged, file => File.WriteAllBytes(file.Key, file.Value));

        Assert.Equal(1, _player.Start().Get<int>(Level));

        _player.Restart();
        Assert.All(damaged, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key + ".damaged")));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("60 MB")]
    [InlineData("text level")]
    [InlineData("NaN coins")]
    [InlineData("another type")]
    [InlineData("folder")]
    public void A_record_that_cannot_be_read_is_told_once_on_screen_and_in_the_faults_with_where_it_is_kept(string damage)
    {
        const string Told = "kept as UserData.txt.damaged in the game's data folder";
        _player.Start().Set(Level, 7).Restart();
        var record = PathOf(Record);
        var text = File.ReadAllText(record);
        // Guards the replacement below: if the level were written otherwise, Replace would change
        // nothing and the case would test a whole record.
        Assert.Contains("\"currentLevel\":7", text, StringComparison.Ordinal);
        if (damage == "folder")
        {
            File.Delete(record);
            Directory.CreateDirectory(record);
        }
        else
        {
            // The 60 MB case is a good record followed by 62914560 zero bytes, and the text and
            // type cases remain valid JSON, so size and content have to be checked as well as
            // syntax.
            File.WriteAllBytes(record, damage switch
            {
                "cut" => Encoding.UTF8.GetBytes(text[..(text.Length / 2)]),
                "60 MB" => [.. Encoding.UTF8.GetBytes(text), .. new byte[60 << 20]],
                "text level" => Encoding.UTF8.GetBytes(text.Replace("\"currentLevel\":7", "\"currentLevel\":\"7\"", StringComparison.Ordinal)),
                "NaN coins" => Encoding.UTF8.GetBytes(Regex.Replace(text, "\"coin\":\\d+", "\"coin\":NaN")),
                _ => Encoding.UTF8.GetBytes(Regex.Replace(text, "\"Type\":\"[^\"]+\"", "\"Type\":\"Pebblix.Screens.GameBooster\"")),
            });
        }

        _player.Start().Wait(1);

        Assert.Equal(1, _player.Get<int>(Level));
        Assert.Single(_player.Ui(), item => item.Name == "NoticeText" && item.Text?.Contains(Told, StringComparison.Ordinal) == true);
        Assert.Single(File.ReadLines(PathOf("faults.log")), line => line.Contains($"kept as {record}.damaged", StringComparison.Ordinal));
        Assert.True(Path.Exists(record + ".damaged"));
        Assert.Empty(_player.Ask<string[]>("errors"));

        // Its 26 words take a slow reader nine seconds.
        Assert.True(_player.Wait(8).Sees("NoticeText"));
        // One, eight and five seconds make fourteen since the start, by which time the notice has
        // gone.
        Assert.False(_player.Wait(5).Sees("NoticeText"));

        _player.Wait(10).Restart().Start().Wait(1);
        Assert.DoesNotContain(_player.Ui(), item => item.Text?.Contains(Told, StringComparison.Ordinal) == true);
    }

    [Theory]
    [InlineData("currentLevel", int.MaxValue, 1_000_000)]
    [InlineData("currentLevel", int.MinValue, 1)]
    [InlineData("coin", int.MaxValue, 1_000_000_000)]
    [InlineData("nSkipTicket", -4, 0)]
    [InlineData("boosterHammer", int.MinValue, 0)]
    public void A_record_with_a_value_out_of_range_plays_with_it_brought_into_range(string field, int stored, int played)
    {
        _player.Start().Restart();
        var text = File.ReadAllText(PathOf(Record));
        File.WriteAllText(PathOf(Record), Regex.Replace(text, $"\"{field}\":-?\\d+", $"\"{field}\":{stored}"));

        // The value has to stay in range through play and a restart, not just on the first load,
        // so it is read only after another start.
        _player.Start().Wait(3).Dismiss().Wait(3).Dismiss().Restart();

        Assert.Equal(played, _player.Start().Get<int>($"{Store}._userData.{field}"));
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_told_once_on_screen_and_in_the_faults_and_the_game_plays_on()
    {
        const string Told = "Your progress cannot be saved";
        _player.Start().Wait(1);
        // A folder under the record's name stands in the way of each save, first with level 5 and,
        // once the notice is gone, with level 6.
        File.Delete(PathOf(Record));
        Directory.CreateDirectory(PathOf(Record));

        _player.Set(Level, 5).Wait(1);
        Assert.Contains(_player.Ui(), item => item.Text?.StartsWith(Told, StringComparison.Ordinal) == true);
        _player.Wait(10).Set(Level, 6).Wait(3);

        Assert.False(_player.Sees(Told));
        Assert.Single(_player.Ask<string[]>("errors"));
        Assert.Single(File.ReadLines(PathOf("faults.log")), line => line.Contains("UserData.txt", StringComparison.Ordinal));

        // A folder in the record's place at the next start is set aside, and the player goes on from there.
        _player.Restart();
        // Neither 5 nor 6 reached the disk, so the level is back at 1.
        Assert.Equal(1, _player.Start().Get<int>(Level));
        Assert.True(Directory.Exists(PathOf(Record + ".damaged")));
        Assert.True(File.Exists(PathOf(Record)));
    }

    [Fact]
    public void A_full_disk_is_told_once_in_plain_words_with_no_fault_and_the_game_saves_again_once_there_is_room()
    {
        const string Told = "Your progress cannot be saved: the disk is full. The game plays on.";
        _player.Start().Wait(1);

        // Writing there fails as a full disk does.
        string[] full = [PathOf(Record + ".tmp"), PathOf("preferences.bin.tmp")];
        // Linux refuses each write to /dev/full for lack of space. The links stand where the game
        // writes its temporary files, so both saves fail while the files already saved stay whole.
        Array.ForEach(full, path => File.CreateSymbolicLink(path, "/dev/full"));
        _player.Set(Level, 5).Call(Store + ".ForceUpdateLive", 2).Wait(1);
        Assert.Single(_player.Ui(), item => item.Name == "NoticeText" && item.Text == Told);
        _player.Wait(10).Set(Level, 6).Call(Store + ".ForceUpdateLive", 3).Wait(3);

        Assert.False(_player.Sees(Told));
        Assert.Empty(_player.Ask<string[]>("errors"));
        Assert.Single(File.ReadLines(PathOf("faults.log")), line => line.Contains("No space left on device", StringComparison.Ordinal));

        Array.ForEach(full, File.Delete);
        // Nothing is changed after the links are gone, so the game has to try again by itself
        // within a second. The kill then leaves only what is on disk to be read: level 6 and 3
        // lives.
        _player.Wait(1).Kill().Start();
        Assert.Equal((6, 3), (_player.Get<int>(Level), _player.Ask<int>($"call {Store}.GetHeart")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_database_of_the_embedded_server_is_kept_and_the_player_goes_online_with_their_progress(bool cut)
    {
        var database = PathOf("backend/backend.db");
        _player.Start().Set(Level, 7).Wait(5).Restart();
        var whole = File.ReadAllBytes(database);
        // The first half still begins as a database does; inverting each byte ruins the header
        // too, its opening S (0x53) turning into 0xAC.
        var damaged = cut ? whole[..(whole.Length / 2)] : Array.ConvertAll(whole, part => (byte)~part);
        File.WriteAllBytes(database, damaged);

        _player.Start().Wait(5);

        Assert.Equal((7, true), (_player.Get<int>(Level), _player.Get<bool>("Device.IsOnline")));
        Assert.Equal(damaged, File.ReadAllBytes(PathOf("backend.damaged/backend.db")));
    }

    [Fact]
    public void Lives_unlimited_lives_and_day_gates_follow_the_clock()
    {
        (int, bool, bool) State() => (
            _player.Ask<int>($"call {Store}.GetHeart"),
            _player.Ask<bool>($"call {Store}.isUnlimitHeartTime"),
            _player.Ask<bool>("call Frame.TimeFromEventHelper.MeetConditionToExecuteNextEvent gate null"));

        var refill = SaveGameManager.NextHeartTimeSpan;
        _player.Start().Set(Level, 2).Call(Store + ".ForceUpdateLive", 1).Call(Store + ".IncreaseUnlimitHeartTime", 4 * refill);
        _player.Call("Frame.TimeFromEventHelper.OnEventExecute", "gate");
        Assert.Equal((1, true, false), State());

        // Two refill times away turn 1 life into 3 and use up half of the unlimited time, which
        // was four.
        _player.Restart(secondsAway: 2 * refill.TotalSeconds).Start();
        Assert.Equal((3, true, false), State());

        // A day on, lives stop at 5, the rest of the unlimited time is over and the gate opens
        // again.
        _player.Clock(24 * Hour);
        Assert.Equal((5, false, true), State());

        // Three days back puts the clock before the stored expiry, so unlimited lives count again
        // and the gate is shut, but the lives gained are not taken away.
        _player.Clock(-72 * Hour);
        Assert.Equal((5, true, false), State());
    }

    private string PathOf(string name) => Path.Combine(_player.DataFolder, name);
}
