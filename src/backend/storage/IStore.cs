namespace Pebblix.Backend;

/// <summary>All that the server needs of a database: documents by id, and ordered index keys that point at them.</summary>
internal interface IStore : IDisposable
{
    /// <summary>The topics that a committed write announced. For a write made here it is raised before that write returns.</summary>
    event Action<IReadOnlyCollection<string>>? Changed;

    /// <summary>Runs the work on one consistent view.</summary>
    Task<T> ReadAsync<T>(Func<IStoreReader, T> work);

    /// <summary>Runs the work as a serializable transaction that is durable on return. It may run again; an exception undoes it.</summary>
    Task<T> WriteAsync<T>(Func<IStoreWriter, T> work);
}
