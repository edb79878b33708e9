namespace Pebblix.Economy;

/// <summary>The names of the features that a link can open.</summary>
public static class DeeplinkFeature
{
    public const string FreeCashLinkedSuccess = "fc-link=true";
    public const string FreeCashLinkedNotSuccess = "fc-link=false";
}
