namespace ORVGameEvent;

/// <summary>Attaches a text to a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string stringValue) : Attribute
{
    public string StringValue => stringValue;
}
