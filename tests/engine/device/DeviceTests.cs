/*
 * Drives the static Prefs, Device and FolderClaim through a TestStage, whose data folder holds
 * what must outlive a restart. Each test changes something, lets stage time pass with Run or Step,
 * then restarts and reads it back. Restart() ends the run in order, while Restart(quit: false)
 * stands for a crash, so a value found after it was written earlier. Some tests also put files,
 * folders or links in the data folder to make writing fail.
 */
namespace Pebblix.Engine.Tests;

/// <summary>Preferences, the device's identity and its links.</summary>
public sealed class DeviceTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Preferences_of_every_kind_come_back_the_same_after_a_restart()
    {
        // Multiplying by 7, an odd number, passes through all 65,536 char values before repeating,
        // so 1 << 20 characters hold each of them 16 times. Among them are surrogates without
        // their partners, which a plain UTF-8 round trip would replace.
        var everyCode = new string([.. Enumerable.Range(0, 1 << 20).Select(i => (char)(i * 7))]);
        Prefs.SetString("text", everyCode);
        Prefs.SetInt("int", int.MinValue);
        Prefs.SetFloat("float", 0.1f);
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");

        _stage.Restart();

        Assert.Equal(everyCode, Prefs.GetString("text"));
        Assert.Equal((int.MinValue, 0.1f, false), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.HasKey("gone")));
        // A key that holds a float is no int: reading it as one gives the fallback, 7.
        Assert.Equal(7, Prefs.GetInt("float", 7));
    }

    [Fact]
    public void A_preference_changed_half_a_second_before_a_crash_is_kept()
    {
        Prefs.SetInt("lives", 4);
        _stage.Run(0.5f);

        _stage.Restart(quit: false);

        Assert.Equal(4, Prefs.GetInt("lives"));
    }

    [Fact]
    public void Settled_preferences_are_written_off_the_step_and_are_on_disk_before_the_next_one()
    {
        var path = Path.Combine(_stage.DataFolder, PreferenceStore.FileName);
        Prefs.SetInt("lives", 4);
        _stage.Run(0.5f);
        _stage.Step();

        // Read straight from the file, with no restart in between that could have written it.
        Assert.Equal(4, PreferenceFormat.Read(File.ReadAllBytes(path))["lives"]);

        // A pause writes at once, after the write under way, so the newest value is the one that stays.
        Prefs.SetInt("lives", 3);
        _stage.Run(0.5f);
        Prefs.SetInt("lives", 2);
        _stage.Stage.SetPaused(true);
        _stage.Restart(quit: false);

        Assert.Equal(2, Prefs.GetInt("lives"));
    }

    [Fact]
    public void A_preferences_write_that_fails_off_the_step_is_recorded_and_tried_again()
    {
        var blocker = Path.Combine(_stage.DataFolder, PreferenceStore.FileName + ".tmp");
        // A folder under the temporary file's name keeps a file from being opened there, so the
        // write fails.
        Directory.CreateDirectory(blocker);
        Prefs.SetInt("lives", 4);
        _stage.Run(0.5f);
        _stage.Step();

        Assert.Single(Faults.Take());
        Directory.Delete(blocker);
        // Nothing is set again here: the value reaches the disk only if the failed write is still
        // owed.
        _stage.Run(0.5f);
        _stage.Restart(quit: false);

        Assert.Equal(4, Prefs.GetInt("lives"));
    }

    [Fact]
    public void On_a_full_disk_the_game_is_told_once_and_the_preferences_are_written_once_there_is_room()
    {
        // Writing there fails as a full disk does.
        var full = Path.Combine(_stage.DataFolder, PreferenceStore.FileName + ".tmp");
        File.CreateSymbolicLink(full, "/dev/full");
        List<Exception> told = [];
        Prefs.TellWriteFailures(told.Add);
        // Four changes, each with a second to settle, and then a Save all meet the full disk, yet
        // the callback may hear of it only once.
        for (var lives = 1; lives <= 4; lives++)
        {
            Prefs.SetInt("lives", lives);
            _stage.Run(1);
        }

        Prefs.Save();
        Assert.Equal("the disk is full", SafeFile.PlainReason(Assert.Single(told)));
        Assert.Empty(Faults.Take());

        // Deletes the link, not the device it points to; the next write then lands on the real
        // disk.
        File.Delete(full);
        _stage.Run(1);
        _stage.Restart(quit: false);
        Assert.Equal(4, Prefs.GetInt("lives"));
    }

    [Fact]
    public void Each_damaged_preferences_file_is_set_aside_and_the_game_starts_afresh()
    {
        var path = Path.Combine(_stage.DataFolder, PreferenceStore.FileName);
        // An empty file, one short of its last three bytes, and one of the same length whose fifth
        // byte from the end becomes 0xFF.
        Func<byte[], byte[]>[] damages = [_ => [], bytes => bytes[..^3], bytes => [.. bytes[..^5], 0xFF, .. bytes[^4..]]];
        foreach (var damage in damages)
        {
            Prefs.SetInt("lives", 4);
            _stage.Restart();
            // The damage must come after the restart has written the file and before anything
            // reads a preference, since HasKey below is what has to meet it.
            File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

            Assert.False(Prefs.HasKey("lives"));
        }

        Assert.Equal(damages.Length, Directory.GetFiles(_stage.DataFolder, "*.damaged*").Length);
    }

    [Fact]
    public void The_device_id_belongs_to_the_data_folder()
    {
        var id = Device.Id;
        _stage.Restart();
        Assert.Equal(id, Device.Id);

        // The newest stage is the one that Device answers for, with a data folder of its own.
        using var other = new TestStage();
        Assert.NotEqual(id, Device.Id);
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("mailto:help@example.com?subject=Hi%20there", true)]
    [InlineData("file:///usr/bin/env", false)]
    [InlineData("/usr/bin/env", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool opened)
    {
        Device.OpenUrl(url);

        Assert.Equal(opened, ((HeadlessDeviceHost)Device.Host).OpenedUrls.Contains(url));
    }

    [Fact]
    public void A_second_start_cannot_take_the_folder_and_hands_over_its_link_once()
    {
        using (var first = FolderClaim.TryTake(_stage.DataFolder))
        {
            Assert.NotNull(first);
            Assert.Null(FolderClaim.TryTake(_stage.DataFolder));
            // Handing over needs only the folder's path, as the second start holds no claim.
            FolderClaim.HandOver(_stage.DataFolder, "pebblix://open?shop");

            Assert.Equal("pebblix://open?shop", first.TakeLink());
            Assert.Null(first.TakeLink());
        }

        using var later = FolderClaim.TryTake(_stage.DataFolder);
        Assert.NotNull(later);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_played_from_and_not_taken_for_one_that_another_game_holds()
    {
        // Taking and releasing the folder once leaves an empty inbox behind, which the deletion
        // below relies on.
        using (FolderClaim.TryTake(_stage.DataFolder))
        {
        }

        // Nothing can be written in the folder's inbox, as on a read-only disk; its lock can still be had.
        var inbox = Path.Combine(_stage.DataFolder, "inbox");
        Directory.Delete(inbox);
        // A file where the folder was: nothing can be created beneath it.
        File.WriteAllText(inbox, "");
        using var first = FolderClaim.TryTake(_stage.DataFolder);

        Assert.NotNull(first?.NotWritable);
        Assert.Null(first.TakeLink());
        Assert.Null(FolderClaim.TryTake(_stage.DataFolder));
    }
}
