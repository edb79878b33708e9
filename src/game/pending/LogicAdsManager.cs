/*
 * Runs the level-complete action before returning, whatever the level number, so the caller's next
 * step is not delayed.
 */
namespace Pebblix.Services;

/// <summary>The game's ad rules.</summary>
public sealed class LogicAdsManager : Component
{
    public static void showInterCompleteLevel(int currentLevel, Action action) => action();

    public void initInterAdBreak()
    {
    }

    public void setHome()
    {
    }
}
