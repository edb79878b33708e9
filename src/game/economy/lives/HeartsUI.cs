namespace Pebblix.Economy;

/// <summary>The lives display inside a popup.</summary>
public sealed class HeartsUI(Label count, Label time, Node heart, Node unlimitedMark) : LivesReadout(count, time, heart, unlimitedMark)
{
    public void UpdateHeart() => Refresh();
}
