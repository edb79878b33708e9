namespace Molvar.Ads;

/// <summary>Says whether the next return to the game may show an ad. Whatever sends the player out of the game clears it.</summary>
public static class SessionFlag
{
    private static readonly StageLocal<State> Current = new();

    public static bool Enable { get => Current.Value.Enable; set => Current.Value.Enable = value; }

    private sealed class State
    {
        public bool Enable = true;
    }
}
