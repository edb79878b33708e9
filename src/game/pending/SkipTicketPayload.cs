namespace Pebblix.Economy;

/// <summary>Says that a skip ticket was spent.</summary>
public sealed class SkipTicketPayload
{
    public int AmountTicket { get; init; }
}
