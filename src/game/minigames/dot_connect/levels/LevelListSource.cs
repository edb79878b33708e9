namespace MiniGames.M06DC;

/// <summary>One of the two lists of bonus levels: the text in use, and the preferences that keep its last download.</summary>
internal sealed class LevelListSource(string dataKey, string linkKey, Func<string> builtIn)
{
    /// <summary>Empty until the list has been loaded.</summary>
    public string Text { get; set; } = "";

    public bool IsCachedFrom(string link) => Prefs.GetString(linkKey) == link;

    public void UseBuiltIn() => Text = builtIn();

    public void GetFallbackCacheAndDefault()
    {
        var cached = Prefs.GetString(dataKey);
        Log.Info("bonuslevel get fallback level " + (cached == "" ? "default" : "cache"));
        Text = cached == "" ? builtIn() : cached;
    }

    public void SaveDataToPreferences(string text, string link)
    {
        Prefs.SetString(dataKey, text);
        Prefs.SetString(linkKey, link);
        Text = text;
    }
}
