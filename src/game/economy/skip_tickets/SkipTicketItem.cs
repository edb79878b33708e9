namespace Pebblix.Economy;

/// <summary>A pack of skip tickets that pops up, jumps onto the ticket counter and removes itself.</summary>
public sealed class SkipTicketItem(Label tNumTicket, Node desTransform) : Component
{
    public void PlayAnim(float delay, int nTicket)
    {
        tNumTicket.Text = $"x{nTicket}";
        RewardEffects.PopAndJump(Node, desTransform, delay, jumpHeight: 0.5f, jumpSeconds: 1, endScale: 0.8f);
    }
}
