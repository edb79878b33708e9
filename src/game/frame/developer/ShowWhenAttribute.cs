namespace Pebblix.Frame;

/// <summary>Tells an inspecting tool to show a field only while another one is set, or holds one of some values.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShowWhenAttribute(string conditionFieldName) : Attribute
{
    public ShowWhenAttribute(string conditionFieldName, object? comparationValue)
        : this(conditionFieldName) => this.comparationValue = comparationValue;

    public ShowWhenAttribute(string conditionFieldName, object[]? comparationValueArray)
        : this(conditionFieldName) => this.comparationValueArray = comparationValueArray;

    public string conditionFieldName { get; } = conditionFieldName;

    public object? comparationValue { get; }

    public object[]? comparationValueArray { get; }
}
