/*
 * Gives the countdown three parameterless calls: open it, continue it and win.
 */
namespace Pebblix.Economy;

/// <summary>The key hunt's countdown.</summary>
public sealed class RushHourUI : Component
{
    public void open()
    {
    }

    public void continueTimer()
    {
    }

    public void win()
    {
    }
}
