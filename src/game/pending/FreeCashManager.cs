/*
 * Answers null for the shared instance and false for both offer questions, so callers need a null
 * check on I.
 */
namespace Pebblix.Economy;

/// <summary>Runs the rewards hub.</summary>
public sealed class FreeCashManager : Component
{
    public static FreeCashManager? I => null;

    public bool CanAutoShowFreeCashOffer() => false;

    public bool CanShowFreeCashClaimed() => false;

    public void EnterHomeScene()
    {
    }

    public void StopPopupShowed()
    {
    }
}
