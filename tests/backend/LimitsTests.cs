using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Pebblix.Backend.Tests;

/// <summary>The limits that an operator writes: by their names, within their ranges.</summary>
public sealed class LimitsTests
{
    [Fact]
    public void Every_setting_that_is_a_number_declares_a_range_that_holds_its_default()
    {
        var defaults = new Limits();
        bool Checked(PropertyInfo setting) => setting.GetValue(defaults) is int or long
            && setting.GetCustomAttribute<SettingRangeAttribute>() is { } range
            && range.Holds(Convert.ToInt64(setting.GetValue(defaults), CultureInfo.InvariantCulture));

        // A setting of another kind of value, such as a span of time, needs a check of its own before it is let in here.
        Assert.Empty(typeof(Limits).GetProperties().Where(setting => setting.PropertyType.IsValueType && !Checked(setting)).Select(setting => setting.Name));
    }

    [Theory]
    [InlineData("""{ "levelSeconds": 0, "installationCounts": 16777216, "documentsPerResult": 100000 }""")]
    [InlineData("""{ "teamDescriptionLength": 1, "teamMembers": 100000 }""")]
    [InlineData("null")]
    public void Values_within_their_ranges_are_taken(string json) => Limits.FromJson(json);

    [Theory]
    [InlineData("""{ "teamDescriptionLength": -1, "teamMembers": 0 }""",
        "\"teamMembers\" must be from 1 to 100000, not 0; \"teamDescriptionLength\" must be from 1 to 65536, not -1.")]
    [InlineData("""{ "installationCounts": 16777217 }""", "\"installationCounts\" must be from 1 to 16777216, not 16777217.")]
    [InlineData("""{ "strangerBytesPerServer": -1 }""", "\"strangerBytesPerServer\" must be from 0 to 1000000000000000, not -1.")]
    [InlineData("""{ "strangerBytesPerAddress": 500000, "signInReservePerAddress": 600000 }""",
        "\"signInReservePerAddress\" must be at most \"strangerBytesPerAddress\" (500000), not 600000.")]
    [InlineData("""{ "eventBytes": 4096, "eventBatchBytes": 1024 }""",
        "\"eventBytes\" must be at most \"eventBatchBytes\" (1024), not 4096.")]
    [InlineData("""{ "levelBoards": null }""", "\"levelBoards\" must be given.")]
    public void Values_outside_their_ranges_are_refused_all_in_one_line(string json, string told) =>
        Assert.Equal(told, Assert.Throws<FormatException>(() => Limits.FromJson(json)).Message);

    [Theory]
    [InlineData("""{ "teamMember": 10 }""")]
    [InlineData("""{ "teamMembers": "ten" }""")]
    public void A_name_that_is_no_setting_or_a_value_of_the_wrong_kind_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => Limits.FromJson(json));

    [Fact]
    public void The_shipped_remote_values_show_the_limits_that_the_server_keeps()
    {
        using var shipped = JsonDocument.Parse(File.ReadAllText(new BackendOptions { DataFolder = "" }.RemoteConfigFile));

        Assert.Equal(new Limits().TeamMembers, shipped.RootElement.GetProperty("TeamListMaxCapacity").GetInt32());
    }

    [Fact]
    public void The_server_does_not_start_on_limits_outside_their_ranges_and_says_which()
    {
        using var storage = new ScratchStorage(null);
        var file = Path.Combine(storage.Folder.FullName, "limits.json");
        File.WriteAllText(file, """{ "teamDescriptionLength": -1 }""");

        var refused = Assert.Throws<InvalidOperationException>(() => new ServerProcess(storage, "--limits", file).Dispose());

        Assert.Equal("The server cannot start: \"teamDescriptionLength\" must be from 1 to 65536, not -1.", refused.Message.Trim());
    }
}
