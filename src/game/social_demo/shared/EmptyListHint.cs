namespace Pebblix.SocialDemo;

/// <summary>Shows a hint for as long as a list has no rows.</summary>
public sealed class EmptyListHint(Node rows, Node hint) : Component
{
    protected override void OnLateFrame() => hint.SetActive(rows.Children.Count == 0);
}
