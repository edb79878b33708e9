namespace Pebblix.Protocol;

/// <summary>The lengths of an account's name and password, which the server holds to and the login panel's fields stop at.</summary>
public static class AccountRules
{
    public const int ShortestName = 3;

    public const int LongestName = 24;

    public const int ShortestPassword = 8;

    public const int LongestPassword = 128;
}
