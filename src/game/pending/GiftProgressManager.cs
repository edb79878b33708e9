namespace Pebblix.Economy;

/// <summary>Shows the way to the next gift.</summary>
public sealed class GiftProgressManager : Component
{
    public void UpdateProgressAnim(bool plusOneAnim)
    {
    }

    public bool UpdateProgressAnim2(bool animate) => false;
}
