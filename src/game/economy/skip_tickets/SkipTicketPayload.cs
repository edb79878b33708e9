namespace Pebblix.Economy;

/// <summary>Says that a skip ticket was spent, and how many are left.</summary>
public sealed class SkipTicketPayload
{
    public int AmountTicket { get; init; }
}
