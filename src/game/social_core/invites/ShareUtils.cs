namespace Pebblix.SocialCore;

/// <summary>Reads invite links.</summary>
public static class ShareUtils
{
    /// <summary>The query's keys and values as they are written, without decoding. A later key replaces an earlier one.</summary>
    /// <exception cref="FormatException">The text is no URL, it has no query, or a piece of the query has no "=".</exception>
    public static Dictionary<string, string> GetParametersFromUrl(string url)
    {
        var parameters = new Dictionary<string, string>();
        var query = new Uri(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }).Query.Split('#')[0];
        foreach (var piece in query.Replace("?", "").Split('&'))
        {
            if (piece.Split('=') is not [var key, var value, ..])
            {
                throw new FormatException("The link's query holds a piece without a value.");
            }

            parameters[key] = value;
        }

        return parameters;
    }
}
