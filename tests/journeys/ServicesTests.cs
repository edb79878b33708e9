/*
 * Plays the game through one Player and checks what crosses between it and its server:
 * configuration values coming in, events and attribution reports going out, and what the player is
 * told when no server answers. A test sets Options before Start, drives the game with waits and
 * commands, then reads its fields, the screen, the log or the server's database. Restart ends a
 * run but keeps the data folder, so a later Start finds what the earlier run stored.
 */
using Microsoft.Data.Sqlite;
using Pebblix.Protocol;

namespace Pebblix.Journeys;

/// <summary>Remote values on their way into the game, and its reports on their way to the server.</summary>
public sealed class ServicesTests : IDisposable
{
    private const string Remote = "FirebaseRemoteConfigMgr.";

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Changed_remote_values_take_effect_despite_a_bad_one_and_are_kept_for_a_start_without_network()
    {
        // A value that cannot be used must not spoil the others. The text "many" leaves
        // coinToContinue at 100 and a zero leaves levelStartShowingInter at 8, while 45 is taken
        // as it stands. The large number, 4294967305, does not fit 32 bits and comes out as 9, its
        // low half.
        var changed = new
        {
            CoinToContinue = "many",
            UseAPS = 7,
            Time2IntersGeneral = 45,
            LevelStartShowingInter = 0,
            TeamListMaxCapacity = (1L << 32) + 9,
            PiggyBankCheckpoints = 2,
            PiggyBankRvCoins = 0,
        };
        (string Path, float Value)[] expected =
        [
            (Remote + "coinToContinue", 100),
            (Remote + "adBreak", 180),
            (Remote + "levelStartShowingInter", 8),
            (Remote + "teamListMaxCapacity", 9),
            ("AdsLimiter.AdInterTime", 45),
            ("Economy.Constant.m_MaxCoinPiggy", 600),
            ("Economy.Constant.m_addCoinAdsPiggy", 50),
        ];

        _player.Options = _player.Options with { Config = changed };
        _player.Start();
        Assert.Equal(expected, expected.Select(one => (one.Path, _player.Get<float>(one.Path))));

        // Restart runs before the right-hand side is read. With neither a configuration nor a
        // network, the same values can only come from what the first run kept.
        _player.Restart().Options = _player.Options with { Config = null, Offline = true };
        _player.Start();
        Assert.Equal(expected, expected.Select(one => (one.Path, _player.Get<float>(one.Path))));
    }

    [Fact]
    public void A_backend_too_slow_to_answer_leaves_a_running_game_on_its_defaults()
    {
        _player.Options = _player.Options with { Latency = 60 };

        _player.Start().Wait(10);

        Assert.True(_player.Get<bool>(Remote + "DoneFetchRemoteConfig"));
        // The same field reads 180 in the test above, where the server answered: -1 shows that no
        // value arrived, although the fetch counts as done.
        Assert.Equal(-1, _player.Get<int>(Remote + "adBreak"));
    }

    [Fact]
    public void A_server_out_of_reach_is_told_once_and_written_down_and_the_game_signs_in_when_it_answers()
    {
        _player.Options = _player.Options with { Offline = true };

        _player.Start().Wait(1);
        Assert.True(_player.Sees(Pebblix.Services.ServerReach.Told));
        Assert.False(_player.Get<bool>("LoginManager.IsLoggedIn"));

        _player.Do("net on").Wait(10);
        Assert.True(_player.Get<bool>("LoginManager.IsLoggedIn"));

        _player.Do("net off").Wait(1);
        Assert.False(_player.Sees(Pebblix.Services.ServerReach.Told));
        // Assert.Collection wants exactly one line per check, in this order. The second loss is
        // therefore written down again, though it is not told on screen again.
        Assert.Collection(
            File.ReadLines(Path.Combine(_player.DataFolder, "faults.log"))
                .Where(line => !line.Contains(" warning: ", StringComparison.Ordinal) && !line.Contains(" error: ", StringComparison.Ordinal)),
            gone => Assert.EndsWith(" cannot be reached; the game plays offline.", gone),
            back => Assert.EndsWith(" answers again.", back),
            gone => Assert.EndsWith(" cannot be reached; the game plays offline.", gone));
    }

    [Fact]
    public void A_built_in_server_that_cannot_start_is_told_as_such_and_not_as_one_that_answers_later()
    {
        _player.Start().Restart();

        // The server's folder cannot be made, as on a disk that is full or cannot be written.
        var folder = Path.Combine(_player.DataFolder, "backend");
        Directory.Delete(folder, recursive: true);
        // A file under the folder's name makes creating the folder fail with the .NET message
        // expected below.
        File.WriteAllText(folder, "");
        _player.Start().Wait(1);

        Assert.True(_player.Sees(Pebblix.Services.ServerReach.TellCannotStart));
        Assert.False(_player.Sees(Pebblix.Services.ServerReach.Told));
        Assert.Contains(
            File.ReadLines(Path.Combine(_player.DataFolder, "faults.log")),
            line => line.Contains($"The built-in server cannot start: The file '{folder}' already exists.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_events_of_a_played_level_reach_the_server_with_their_types_and_sources()
    {
        Assert.Equal("won", _player.Start().Ask<string>("autoplay"));
        _player.Wait(10);

        var stored = StoredEvents(_player.Restart());

        var start = stored.First(one => one.Text("name") == "level_start").Map("parameters");
        var end = Assert.Single(stored, one => one.Text("name") == "level_end").Map("parameters");
        // The values are compared as boxed objects, so their types count: level is the text "1" at
        // the start but the integer 1 at the end, and success is text, not a boolean.
        Assert.Equal(("1", "play_home", "127.0.0.1"), (start["level"], start["param_placement"], start["ip"]));
        Assert.Equal((1L, "True"), (end["level"], end["success"]));
        Assert.IsType<double>(end["time"]);
        Assert.Superset(
            new HashSet<string> { "analytics", "install_attribution", "ad_attribution", "cost_attribution" },
            stored.Select(one => one.Text("source")).ToHashSet());
    }

    [Fact]
    public void Attribution_hears_of_a_signed_in_players_wins_unless_they_come_too_fast()
    {
        _player.Start().Call("LoginManager.instance.SignIn", "Guest", null).Wait(2).Events();

        // With the one-second wait inside Win, level 5 is won 6 seconds after level 4 and reports
        // nothing; level 6 follows 21 seconds later and brings level_5 along with level_achieved.
        Assert.Equal(["level_achieved"], Win(4, secondsLater: 0));
        Assert.Empty(Win(5, secondsLater: 5));
        Assert.Equal(["level_achieved", "level_5"], Win(6, secondsLater: 20));

        // The game is driven as soon as Win is called, since only the filtering is deferred.
        // Events hands over what came since its last call, so each win is judged alone.
        IEnumerable<string?> Win(int level, int secondsLater) =>
            _player.Wait(secondsLater).Call("LogicTrackingManager.TrackCompleteLevel", level).Wait(1).Events()
                .Where(one => one.Name == "token_event").Select(one => one.Parameters["event_token"].GetString());
    }

    private static List<Dictionary<string, object?>> StoredEvents(Player player)
    {
        // Without pooling, disposing the connection lets go of the database file at once.
        using var database = new SqliteConnection($"Data Source={Path.Combine(player.DataFolder, "backend", "backend.db")};Pooling=false");
        database.Open();
        using var query = new SqliteCommand("SELECT CAST(body AS BLOB) FROM documents WHERE collection = '_Events'", database);
        using var rows = query.ExecuteReader();
        List<Dictionary<string, object?>> events = [];
        while (rows.Read())
        {
            events.Add(Assert.IsType<Dictionary<string, object?>>(ValueJson.Read((byte[])rows[0])));
        }

        return events;
    }
}
