namespace Pebblix.Frame;

/// <summary>A <see cref="SafeAreaPanel"/> for a panel that is measured in the frame in which it is created.</summary>
public sealed class SafeAreaPanelOnAwake : Component
{
    protected override void OnCreate() => SafeAreaPanel.Fit(Node);
}
