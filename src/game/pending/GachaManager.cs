/*
 * Answers null for the shared instance and false for its three checks, so callers need a null
 * check on InsOrNull.
 */
namespace Pebblix.Economy;

/// <summary>Runs the gumball machine.</summary>
public sealed class GachaManager : Component
{
    public static GachaManager? InsOrNull => null;

    public bool _onSkipShow => false;

    public bool CheckGachaAvailableAndActive() => false;

    public bool CheckOpenedNewDay() => false;

    public void SetUpGachaInHome()
    {
    }
}
