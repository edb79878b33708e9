/*
 * Describes a query without running it, and carries it over the wire. The builder steps copy the
 * record and extend the copy, so a query already handed out keeps its filters and orders. ToWire
 * writes the parts and FromWire reads them back, checking the collection, paths, comparisons and
 * number of steps, which the builder steps leave unchecked.
 */
namespace Pebblix.Protocol;

/// <summary>A question to one collection. Each step gives a new query.</summary>
public sealed record Query(string Collection)
{
    private const int MaxSteps = 8;

    /// <summary>
    /// Their order matters while Orders is empty: with a = 1, b &gt; 2 and c &lt; 3, SortOrder is b
    /// ascending alone. NotEqual counts as an inequality here too.
    /// </summary>
    public IReadOnlyList<QueryFilter> Filters { get; private init; } = [];

    public IReadOnlyList<QueryOrder> Orders { get; private init; } = [];

    public int? MaxCount { get; private init; }

    public DocumentSnapshot? After { get; private init; }

    /// <summary>The given orders, or else the first field with an inequality. Ties go by id, in the last order's direction.</summary>
    public IReadOnlyList<QueryOrder> SortOrder => Orders.Count > 0
        ? Orders
        : [.. Filters.Where(filter => filter.Comparison != Comparison.Equal).Take(1).Select(filter => new QueryOrder(filter.Path, false))];

    public static Query FromWire(FieldMap wire)
    {
        var collection = wire.Id("collection");
        // A limit beyond int saturates, so 5000000000 becomes 2147483647. The cursor is placed in
        // the query's own collection, as its wire form names none.
        var query = new Query(collection)
        {
            Filters = [.. wire.Items<FieldMap>("filters").Select(ReadFilter)],
            Orders = [.. wire.Items<FieldMap>("orders").Select(order => new QueryOrder(ReadPath(order), order.Flag("descending")))],
            MaxCount = wire.OptionalWhole("limit") is { } limit ? int.CreateSaturating(limit) : null,
            After = wire.OptionalMap("after") is { } after ? DocumentSnapshot.FromWire(collection, after) : null,
        };
        // Filters and orders count together, so five of one and four of the other are refused.
        return query.Filters.Count + query.Orders.Count <= MaxSteps
            ? query
            : throw BackendException.Invalid($"A query has {MaxSteps} filters and orders at most.");
    }

    public Query Where(string path, Comparison comparison, object? value) =>
        this with { Filters = [.. Filters, new(path, comparison, Values.Normalize(value))] };

    public Query WhereEqual(string path, object? value) => Where(path, Comparison.Equal, value);

    public Query OrderBy(string path) => this with { Orders = [.. Orders, new(path, false)] };

    public Query OrderByDescending(string path) => this with { Orders = [.. Orders, new(path, true)] };

    public Query Limit(int count) => this with { MaxCount = count };

    public Query StartAfter(DocumentSnapshot document) => this with { After = document };

    /// <summary>The text that the query requires a field to equal, or null.</summary>
    public string? RequiredText(string path) =>
        Filters.FirstOrDefault(filter => filter.Path == path && filter.Comparison == Comparison.Equal)?.Value as string;

    /// <summary>
    /// The cursor is cut down to its id, its version and the fields of SortOrder, so the rest of
    /// the document does not travel. An unset limit or cursor is written as null, which FromWire
    /// reads as absent.
    /// </summary>
    public FieldMap ToWire() => new()
    {
        ["collection"] = Collection,
        ["filters"] = Filters.Select(WriteFilter),
        ["orders"] = Orders.Select(order => new FieldMap { ["path"] = order.Path, ["descending"] = order.Descending }),
        ["limit"] = MaxCount,
        ["after"] = After is null ? null : (After with { Fields = Values.Pick(After.Fields, SortOrder.Select(o => o.Path)) }).ToWire(),
    };

    private static string ReadPath(FieldMap step) => Names.CheckPath(step.Text("path"));

    private static FieldMap WriteFilter(QueryFilter filter) =>
        new() { ["path"] = filter.Path, ["comparison"] = filter.Comparison.ToString(), ["value"] = filter.Value };

    /// <summary>
    /// Takes a comparison only by its exact declared name, which is what WriteFilter writes. A
    /// missing value reads as null.
    /// </summary>
    private static QueryFilter ReadFilter(FieldMap step) =>
        Names.TryParse(step.Text("comparison"), out Comparison comparison)
            ? new(ReadPath(step), comparison, step.GetValueOrDefault("value"))
            : throw BackendException.Invalid("No such comparison.");
}
