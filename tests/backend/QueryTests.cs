/*
 * Checks the order of values and the meaning of queries, first against answers worked out by hand,
 * then against random queries. The random test stores documents, asks the database, and compares
 * the ids with what QueryPlan.Sift picks from the full list. The last test looks only at plans and
 * reads no documents. Team builds the documents that the first two kinds of test store, with the
 * count nested where the path in Count points.
 */
using CsCheck;

namespace Pebblix.Backend.Tests;

/// <summary>What queries mean, and that indexes give the same answers.</summary>
public sealed class QueryTests : IDisposable
{
    private const string Count = "sharedData.memberCount";
    private static readonly Query s_teams = new("UserGuild");

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Values_sort_by_kind_then_numerically_or_by_ordinal_text()
    {
        object?[] ascending =
        [
            null, false, true, -1e300, long.MinValue, -1.5, -1L, 0L, 0.5, 1L, (1L << 53) * 1.0, (1L << 53) + 1, long.MaxValue, 1e300,
            new Timestamp(-1), new Timestamp(1), "", "\0", "B", "a", "a\0", "ab", "\u007f", "é", "😀", "\uf8ff",
        ];

        // OrderBy is stable, so two values that wrongly shared a key would stay in reversed order
        // and fail the comparison.
        var sorted = Enumerable.Reverse(ascending).OrderBy(value => SortKey.Of([value]), Comparer<byte[]>.Create(SortKey.Compare));

        Assert.Equal(ascending, sorted);
        // Equal numbers must share one key whatever their type, or a filter for 3.0 would miss a
        // stored 3.
        Assert.Equal(SortKey.Of([2L, 0L]), SortKey.Of([2.0, -0.0]));
    }

    [Fact]
    public void Filters_orders_and_pages_give_the_expected_documents()
    {
        (string Id, string Name, object? Count)[] teams =
            [("a", "ab", 3), ("b", "B", 1.5), ("c", "b", 3), ("d", "AA", "3"), ("e", "abz", 50)];
        _world.Write(data => Array.ForEach(teams, team => data.Put("UserGuild", team.Id, Team(team.Name, team.Count))));
        // Document f has no fields, so it appears only in the query without filter or order; even
        // NotEqual leaves it out.
        _world.Write(data => data.Put("UserGuild", "f", new FieldMap()));
        var ann = _world.Player("ann");
        // Teams a and c tie at 3, and ties follow the id in the direction of the order. Descending
        // therefore gives c, a, b, which the page of one and the page after c must split without
        // loss or repeat.
        var open = s_teams.Where(Count, Comparison.Less, 50).OrderByDescending(Count);
        (Query Query, string Ids)[] cases =
        [
            (s_teams, "abcdef"),
            (s_teams.WhereEqual(Count, 3.0), "ac"),
            (s_teams.Where(Count, Comparison.NotEqual, 3), "bed"),
            (s_teams.Where(Count, Comparison.Greater, 3), "e"),
            (s_teams.Where(Count, Comparison.GreaterOrEqual, 3), "ace"),
            (s_teams.Where(Count, Comparison.LessOrEqual, 3), "bac"),
            (s_teams.Where("name", Comparison.GreaterOrEqual, "AB").Where("name", Comparison.LessOrEqual, "ab\uf8ff"), "bae"),
            (s_teams.OrderBy(Count).OrderByDescending("name"), "bcaed"),
            (open.Limit(1), "c"),
            (open.StartAfter(ann.Get("UserGuild", "c")), "ab"),
        ];

        Assert.Equal(cases.Select(each => each.Ids), cases.Select(each => string.Concat(ann.Find(each.Query).Select(team => team.Id))));
    }

    [Fact]
    public void An_index_answers_as_a_look_at_every_document_would()
    {
        // So few values for forty documents make ties common, and 1L and 1.0 must count as equal.
        object?[] values = [null, true, 1L, 1.0, 2L, 2.5, "", "a", "ab", "b"];
        var value = Gen.Int[0, values.Length - 1].Select(index => values[index]);
        var counts = value.Array[40].Single();
        _world.Write(data => counts.Index().ToList().ForEach(each => data.Put("UserGuild", $"t{each.Index}", Team("x", each.Item))));
        // Overwriting t0 and deleting t1 checks that their old index entries go too; 39 documents
        // remain.
        _world.Write(data => data.Put("UserGuild", "t0", Team("x", 2.25)));
        _world.Write(data => data.Delete("UserGuild", "t1"));
        var all = _world.Read(data => data.Find(s_teams));
        var filters = Gen.Select(Gen.Enum<Comparison>(), value).Array[0, 2];

        // Each sample has up to two filters on the count, one of three orders, and a start
        // position. A negative position means no start, which is about half of the samples. One
        // thread is used because the samples share one World.
        Gen.Select(filters, Gen.Int[0, 2], Gen.Int[-all.Count, all.Count - 1]).Sample(
            (steps, order, after) =>
            {
                var query = steps.Aggregate(s_teams, (built, step) => built.Where(Count, step.Item1, step.Item2));
                query = order == 0 ? query : order == 1 ? query.OrderBy(Count) : query.OrderByDescending(Count);
                query = after < 0 ? query : query.StartAfter(all[after]);
                var indexed = _world.Read(data => data.Find(query));
                Assert.Equal(QueryPlan.Sift(query, all).Select(team => team.Id), indexed.Select(team => team.Id));
            },
            iter: 500,
            threads: 1);
    }

    [Fact]
    public void The_games_queries_are_answered_by_an_index_alone()
    {
        var chat = new Query("UserChat").WhereEqual("channel", "team");
        Query[] queries =
        [
            new Query("User").WhereEqual("guild", "team"),
            new Query("User").WhereEqual("facebookUserId", "id"),
            new Query("User").Where("gameData.level", Comparison.GreaterOrEqual, 100),
            s_teams.Where("name", Comparison.GreaterOrEqual, "A").Where("name", Comparison.LessOrEqual, "a"),
            s_teams.Where(Count, Comparison.Less, 50).OrderByDescending(Count),
            new Query("GuildApplication").WhereEqual("guildId", "team"),
            new Query("GuildInvitation").WhereEqual("uid", "ann"),
            chat.OrderByDescending("updatedAt"),
            chat.Where("updatedAt", Comparison.Greater, _world.Now).OrderByDescending("updatedAt"),
            new Query("UserMail").WhereEqual("uid", "ann"),
        ];

        // The plan is made from the query alone, so a query shape that its index does not fully
        // answer fails here without any data.
        Assert.All(queries, query => Assert.True(QueryPlan.For(query).IsExact));
    }

    private static FieldMap Team(string name, object? count) =>
        new() { ["name"] = name, ["sharedData"] = new FieldMap { ["memberCount"] = count } };
}
