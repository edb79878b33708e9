namespace Pebblix.Economy;

/// <summary>The schedule of the gift levels.</summary>
public sealed class GiftManager : Component
{
    public bool checkGift(int level) => false;
}
