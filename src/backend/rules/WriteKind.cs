namespace Pebblix.Backend;

/// <summary>The ways in which a client writes a document.</summary>
internal enum WriteKind
{
    /// <summary>Under an id that the server makes.</summary>
    Add,

    /// <summary>Creating the document when it is missing.</summary>
    Merge,

    /// <summary>Failing when the document is missing.</summary>
    Update,
}
