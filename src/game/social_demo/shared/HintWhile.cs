namespace Pebblix.SocialDemo;

/// <summary>Shows a hint for as long as there is nothing else to see.</summary>
public sealed class HintWhile(Node hint, Func<bool> isEmpty) : Component
{
    protected override void OnLateFrame() => hint.SetActive(isEmpty());
}
