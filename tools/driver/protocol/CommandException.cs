namespace Pebblix.Driver;

/// <summary>A command could not do what it was asked; the message is the answer's error.</summary>
internal sealed class CommandException(string message) : Exception(message);
