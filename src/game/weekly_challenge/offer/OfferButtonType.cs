namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The screens that carry a button to the weekly offer.</summary>
public enum OfferButtonType
{
    InShop,
    InHome,
}
