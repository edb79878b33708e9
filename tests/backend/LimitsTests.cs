/*
 * Checks how Limits reads an operator's JSON and what it says when it refuses. Most tests call
 * Limits.FromJson directly and compare the whole message, since that text is what the operator
 * sees. Two tests use reflection to hold the declared settings to rules that a newly added setting
 * could break unnoticed. The last one starts a real server process, to show that a refusal also
 * stops the start.
 */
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
        // True for an int or a long that has a declared range with its default inside. Any other
        // value type yields false and is reported by name below, while settings of reference
        // types, such as levelBoards, are passed over.
        bool Checked(PropertyInfo setting) => setting.GetValue(defaults) is int or long
            && setting.GetCustomAttribute<SettingRangeAttribute>() is { } range
            && range.Holds(Convert.ToInt64(setting.GetValue(defaults), CultureInfo.InvariantCulture));

        // A setting of another kind of value, such as a span of time, needs a check of its own before it is let in here.
        Assert.Empty(typeof(Limits).GetProperties().Where(setting => setting.PropertyType.IsValueType && !Checked(setting)).Select(setting => setting.Name));
    }

    /// <summary>
    /// FromJson throws on a refusal, so returning is the whole test. The cases sit on the ends of
    /// ranges, such as 16777216 for installationCounts, and the text null is accepted as well.
    /// </summary>
    [Theory]
    [InlineData("""{ "levelSeconds": 0, "installationCounts": 16777216, "documentsPerResult": 100000 }""")]
    [InlineData("""{ "teamDescriptionLength": 1, "teamMembers": 100000 }""")]
    [InlineData("null")]
    public void Values_within_their_ranges_are_taken(string json) => Limits.FromJson(json);

    /// <summary>
    /// Faults are gathered and not cut short at the first: two are joined by a semicolon, in an
    /// order that is not that of the JSON. Some limits are also bound to one another:
    /// signInReservePerAddress may be 600000 by its own range, but not above a
    /// strangerBytesPerAddress of 500000.
    /// </summary>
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
    [InlineData("""{ "levelBoards": { "players": null } }""",
        "\"levelBoards\" must pair the name of each board with the name of its board of teams.")]
    [InlineData("""{ "levelBoards": { "": "teams" } }""",
        "\"levelBoards\" must pair the name of each board with the name of its board of teams.")]
    public void Values_outside_their_ranges_are_refused_all_in_one_line(string json, string told) =>
        Assert.Equal(told, Assert.Throws<FormatException>(() => Limits.FromJson(json)).Message);

    /// <summary>
    /// Nothing is converted: "10" in quotes and 10.5 are refused like any other wrong kind, and so
    /// is 99999999999, which is whole but too large for an int. Names match whatever their case, as
    /// TeamMembers gets the range of teamMembers, and the message repeats the operator's own
    /// spelling.
    /// </summary>
    [Theory]
    [InlineData("""{ "teamMember": 10 }""", "\"teamMember\" is no limit.")]
    [InlineData("""{ "team members": 10 }""", "\"team members\" is no limit.")]
    [InlineData("""{ "teamMembers": "ten" }""", "\"teamMembers\" must be a whole number from 1 to 100000.")]
    [InlineData("""{ "teamMembers": "10" }""", "\"teamMembers\" must be a whole number from 1 to 100000.")]
    [InlineData("""{ "teamMembers": 10.5 }""", "\"teamMembers\" must be a whole number from 1 to 100000.")]
    [InlineData("""{ "teamMembers": 99999999999 }""", "\"teamMembers\" must be a whole number from 1 to 100000.")]
    [InlineData("""{ "TeamMembers": true }""", "\"TeamMembers\" must be a whole number from 1 to 100000.")]
    [InlineData("""{ "levelBoards": { "players": 1 } }""",
        "\"levelBoards\" must pair the name of each board with the name of its board of teams.")]
    public void A_name_that_is_no_setting_or_a_value_of_the_wrong_kind_is_refused_by_its_name(string json, string told) =>
        Assert.Equal(told, Assert.Throws<FormatException>(() => Limits.FromJson(json)).Message);

    /// <summary>
    /// An array, an object that is cut off and an empty text share one opening, because there is no
    /// setting to name.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("""{ "teamMembers": 1""")]
    [InlineData("")]
    public void Text_that_is_no_object_of_limits_is_refused_as_such(string json) =>
        Assert.StartsWith("The limits must be one JSON object", Assert.Throws<FormatException>(() => Limits.FromJson(json)).Message);

    [Fact]
    public void Every_limit_that_the_game_keeps_to_is_the_servers_default()
    {
        var defaults = new Limits();
        // GetValue takes null for the instance because these fields belong to the type and not to
        // an object.
        var shared = typeof(SharedLimits).GetFields().Select(limit => (limit.Name, Game: limit.GetValue(null)));

        // Fields and properties are paired by name. A shared limit without a property on the
        // server gives null and is reported too. Boxed values of different types are unequal, so
        // an int on one side and a long on the other also count as apart.
        var apart = shared.Select(limit => (limit.Name, limit.Game, Server: typeof(Limits).GetProperty(limit.Name)?.GetValue(defaults)))
            .Where(limit => !Equals(limit.Game, limit.Server));

        Assert.Empty(apart.Select(limit => $"{limit.Name}: the game keeps to {limit.Game}, the server to {limit.Server ?? "nothing"}"));
    }

    [Fact]
    public void The_server_does_not_start_on_limits_outside_their_ranges_and_says_which()
    {
        using var storage = new ScratchStorage(null);
        var file = Path.Combine(storage.Folder.FullName, "limits.json");
        File.WriteAllText(file, """{ "teamDescriptionLength": -1 }""");

        // The constructor throws when the process does not come up, with what the process printed
        // as its message. Disposing matters if it starts after all, so that no server is left
        // running.
        var refused = Assert.Throws<InvalidOperationException>(() => new ServerProcess(storage, "--limits", file).Dispose());

        Assert.Equal("The server cannot start: \"teamDescriptionLength\" must be from 1 to 65536, not -1.", refused.Message.Trim());
    }
}
