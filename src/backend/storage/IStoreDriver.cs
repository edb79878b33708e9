namespace Pebblix.Backend;

/// <summary>One kind of database under the <see cref="Store"/>.</summary>
internal interface IStoreDriver : IDisposable
{
    SqlSession OpenReader();

    /// <summary>How many sessions this server writes through at once.</summary>
    int Writers { get; }

    SqlSession OpenWriter();

    /// <summary>Its writers can check, in the same exchange as a write, that documents are still as they were remembered.</summary>
    bool ChecksVersions { get; }

    /// <summary>From now on, passes on what other servers announce, and says when some of that may have been lost.</summary>
    /// <param name="retrying">Told, as <see cref="Store.Retrying"/> is, when the announcing or the hearing fails and is retried.</param>
    void HearOthers(Action<IReadOnlyCollection<string>> heard, Action missed, Action<string, Exception, int> retrying);
}
