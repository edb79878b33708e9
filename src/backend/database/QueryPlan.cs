/*
 * Turns a query into a range of index keys for the store to scan. For looks first for an index
 * whose range is the answer already in order, then for one whose range only contains it.
 * Reading.Find takes an exact range as it comes and passes a rough one's documents through Sift.
 * Both ways compare values by their SortKey bytes and share Narrow, so a change there alters both.
 */
namespace Pebblix.Backend;

/// <summary>How a query is answered: the range of one index, which is either the answer itself or has to be sifted and sorted.</summary>
internal sealed record QueryPlan(KeyRange Range, bool Descending, bool IsExact)
{
    public static QueryPlan For(Query query)
    {
        if (query.After is { } after && !query.SortOrder.All(order => Values.TryFind(after.Fields, order.Path, out _)))
        {
            throw BackendException.Invalid("The document to start after lacks a field that the query sorts by.");
        }

        // Longer indexes come first, so a rough plan fixes as many fields as it can. The Teams
        // index without fields suits Rough for any query and so must come last.
        var indexes = DocumentIndex.Of(query.Collection).OrderByDescending(index => index.Paths.Count).ToList();
        return indexes.Select(index => Exact(query, index)).FirstOrDefault(plan => plan is not null)
            ?? indexes.Select(index => Rough(query, index)).FirstOrDefault(plan => plan is not null)
            ?? throw BackendException.Invalid("No index serves this query.");
    }

    /// <summary>Filters, sorts and pages documents without any index. This is what a query means.</summary>
    public static IEnumerable<DocumentSnapshot> Sift(Query query, IEnumerable<DocumentSnapshot> documents)
    {
        // Documents lacking a sort field are dropped, as an index on it would not hold them. The
        // limit is left to the caller.
        var orders = query.SortOrder;
        var comparer = Comparer<DocumentSnapshot>.Create((left, right) => Compare(orders, left, right));
        return documents
            .Where(document => query.Filters.All(filter => Matches(filter, document)))
            .Where(document => orders.All(order => Values.TryFind(document.Fields, order.Path, out _)))
            .Where(document => query.After is null || comparer.Compare(document, query.After) > 0)
            .Order(comparer);
    }

    /// <summary>The index's fields are the query's equalities and then its orders, and only the first order has bounds.</summary>
    private static QueryPlan? Exact(Query query, DocumentIndex index)
    {
        // Equalities may come in any order, but sorts must follow the index's. With channel fixed
        // and updatedAt sorted, the index on both fits. Mixed directions fail, since a scan runs
        // one way.
        var orders = query.SortOrder;
        var equalities = query.Filters.Where(filter => filter.Comparison == Comparison.Equal).ToList();
        var bounds = query.Filters.Where(filter => filter.Comparison != Comparison.Equal).ToList();
        var leading = index.Paths.Take(equalities.Count).ToList();
        if (!leading.Order().SequenceEqual(equalities.Select(filter => filter.Path).Order())
            || !index.Paths.Skip(equalities.Count).SequenceEqual(orders.Select(order => order.Path))
            || orders.Any(order => order.Descending != orders[0].Descending)
            || bounds.Any(filter => filter.Comparison == Comparison.NotEqual || filter.Path != orders[0].Path))
        {
            return null;
        }

        var prefix = index.Prefix(leading.Select(path => equalities.First(filter => filter.Path == path).Value));
        var range = bounds.Aggregate(Within(prefix), (narrowed, filter) => Narrow(narrowed, prefix, filter));
        var descending = orders.Count > 0 && orders[0].Descending;
        if (query.After is { } after)
        {
            // Rebuilds the full key, id included, so documents with equal sort values are neither
            // repeated nor skipped between pages.
            byte[] cursor = [.. prefix, .. SortKey.Of(orders.Select(order => after[order.Path]).Append(after.Id))];
            range = descending ? range.Before(cursor) : range.From([.. cursor, SortKey.Beyond]);
        }

        return new(range, descending, IsExact: true);
    }

    /// <summary>The query holds every field of the index to one value, so the index has all its matches and perhaps more.</summary>
    private static QueryPlan? Rough(Query query, DocumentIndex index)
    {
        // Users with a fixed guild, sorted by gameData.level, lack an exact index, so the guild
        // index supplies candidates.
        var equalities = index.Paths
            .Select(path => query.Filters.FirstOrDefault(filter => filter.Path == path && filter.Comparison == Comparison.Equal))
            .ToList();
        return equalities.Contains(null) ? null : new(Within(index.Prefix(equalities.Select(filter => filter?.Value))), false, false);
    }

    private static KeyRange Within(byte[] prefix) => new(prefix, [.. prefix, SortKey.Beyond]);

    private static KeyRange Narrow(KeyRange range, byte[] prefix, QueryFilter filter)
    {
        var value = SortKey.Of([filter.Value]);
        var kind = value[0];
        // Keeps to values whose keys share the first byte; otherwise Less would also take in lower
        // kinds.
        range = range.From([.. prefix, kind]).Before([.. prefix, (byte)(kind + 1)]);
        byte[] first = [.. prefix, .. value];
        // In an index the id follows the value, so passing all documents with that value takes the
        // extra byte.
        byte[] last = [.. first, SortKey.Beyond];
        return filter.Comparison switch
        {
            Comparison.Less => range.Before(first),
            Comparison.LessOrEqual => range.Before(last),
            Comparison.Greater => range.From(last),
            Comparison.GreaterOrEqual => range.From(first),
            _ => range.From(first).Before(last),
        };
    }

    /// <summary>
    /// NotEqual inverts the equality range, so other kinds match too, but a missing field never
    /// does.
    /// </summary>
    private static bool Matches(QueryFilter filter, DocumentSnapshot document) =>
        Values.TryFind(document.Fields, filter.Path, out var value)
        && Narrow(Within([]), [], filter).Contains(SortKey.Of([value])) != (filter.Comparison == Comparison.NotEqual);

    private static int Compare(IReadOnlyList<QueryOrder> orders, DocumentSnapshot left, DocumentSnapshot right)
    {
        var direction = 1;
        foreach (var order in orders)
        {
            direction = order.Descending ? -1 : 1;
            if (SortKey.Compare(SortKey.Of([left[order.Path]]), SortKey.Of([right[order.Path]])) is not 0 and var difference)
            {
                return direction * difference;
            }
        }

        // Ids follow the last order's direction, as in a reversed scan.
        return direction * string.CompareOrdinal(left.Id, right.Id);
    }
}
