/*
 * Checks the framework's save manager against real files in the stage's data folder. One Entry is
 * registered under the key "ads" in the constructor, before a test saves or loads. Save marks the
 * entry as changed and lets the manager write it; Load lets the manager read and returns the text
 * that the entry was handed.
 */
using System.Text;
using System.Text.Json.Nodes;
using FrameworkSave = Molvar.SaveGameManager;

namespace Pebblix.Tests.Frame;

public sealed class FrameworkSaveTests : IDisposable
{
    private const string Name = FrameworkSave.MANDATORY_SAVE_NAME;

    private readonly TestStage _stage = new();
    private readonly Entry _entry = new();

    public FrameworkSaveTests() => _entry.RegisterSaveData();

    private string MainFile => Path.Combine(_stage.DataFolder, Name);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_file_holds_parallel_arrays_scrambled_with_the_device_id()
    {
        Save(7);

        var key = Encoding.UTF8.GetBytes(Device.Id);
        // XOR with the repeated key undoes itself, so the same step that scrambles also reads:
        // with a key of 4 bytes, byte 5 is paired with key[1].
        var plain = File.ReadAllBytes(MainFile).Select((value, i) => (byte)(value ^ key[i % key.Length])).ToArray();

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{"_keys":["ads"],"_values":["{\"Count\":7}"]}"""), JsonNode.Parse(plain)));
    }

    [Fact]
    public void The_backup_is_one_change_old_and_serves_when_the_file_is_missing()
    {
        // Loaded starts as null, so the empty string proves that the entry was called even though
        // nothing had been saved.
        Assert.Equal("", Load());
        Save(1);
        Save(2);
        // Nothing changed since the last save. If this one rotated the files, the backup would
        // hold 2 and the last assertion would fail.
        FrameworkSave.I.Save();
        Assert.Equal("""{"Count":2}""", Load());

        File.Delete(MainFile);

        Assert.Equal("""{"Count":1}""", Load());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"_keys":["ads"],"_values":[]}""")]
    [InlineData("""{"_keys":["ads"],"_val""")]
    public void A_damaged_file_is_kept_and_gives_no_data_even_with_a_backup(string content)
    {
        Save(1);
        FrameworkSave.I.SaveToFile(Name, Encoding.UTF8.GetBytes(content), hasBackup: true);
        // The bytes are compared as they lie on disk, since the scrambled file need not match the
        // plain content.
        var damaged = File.ReadAllBytes(MainFile);

        Assert.Equal("", Load());
        Assert.Equal(damaged, File.ReadAllBytes(MainFile + ".damaged"));
    }

    [Fact]
    public void A_change_that_could_not_be_written_stays_a_change()
    {
        // A directory in the place of the file makes the write fail.
        Directory.CreateDirectory(MainFile);

        Save(1);

        Assert.True(_entry.DataChanged);
    }

    private void Save(int count)
    {
        (_entry.Count, _entry.DataChanged) = (count, true);
        FrameworkSave.I.Save();
    }

    /// <summary>
    /// Gives what the entry received last. If a load hands nothing over, that is still the value of
    /// an earlier load, or null.
    /// </summary>
    private string? Load()
    {
        FrameworkSave.I.Load();
        return _entry.Loaded;
    }

    private sealed class Entry : Molvar.ISaveData
    {
        public bool DataChanged { get; set; }

        public int Count { get; set; }

        public string? Loaded { get; private set; }

        public object GetData() => new { Count };

        public void SetData(string data) => Loaded = data;

        public void RegisterSaveData() => FrameworkSave.I.RegisterMandatoryData("ads", this);
    }
}
