/*
 * Shares one set of collection names among the document references, queries and indexes that
 * address the database.
 */
namespace Pebblix.Backend;

/// <summary>The names of the collections. Those with a leading underscore are the server's own; no client can name them.</summary>
internal static class Collections
{
    /// <summary>
    /// DocumentIndex begins its keys with these values, so changing one puts keys already written
    /// out of reach of new queries.
    /// </summary>
    public const string Users = "User";
    public const string Journeys = "UserJourneys";
    public const string PartnerLinks = "UserAlmedia";
    public const string Teams = "UserGuild";
    public const string Applications = "GuildApplication";
    public const string Invitations = "GuildInvitation";
    public const string Chat = "UserChat";
    public const string Mail = "UserMail";

    public const string Secrets = "_Secrets";
    public const string Accounts = "_Accounts";
    public const string Logins = "_Logins";
    public const string Identities = "_Identities";
    public const string NetworkAccounts = "_NetworkAccounts";
    public const string PasswordAttempts = "_PasswordAttempts";
    public const string Scores = "_Scores";
    public const string Bans = "_Bans";
    public const string Donations = "_Donations";
    public const string Asks = "_Asks";
    public const string Events = "_Events";
    public const string PushTokens = "_PushTokens";
    public const string Links = "_Links";
    public const string PartnerTickets = "_PartnerTickets";

    /// <summary>
    /// Goes by the first character alone, so a server-only collection named without the underscore
    /// would count as public here. An empty name gives false.
    /// </summary>
    public static bool IsPrivate(string collection) => collection.StartsWith('_');
}
