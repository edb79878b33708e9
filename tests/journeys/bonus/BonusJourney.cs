using System.Text.Json;

namespace Pebblix.Journeys;

/// <summary>Base of the journeys through bonus levels, with one small level to play on.</summary>
/// <remarks>
/// <code>
/// R c c . R
/// . . . . .
/// O . # . O
/// . . c . .
/// G . . . G
/// </code>
/// </remarks>
public abstract class BonusJourney : IDisposable
{
    protected const string Store = "Pebblix.SaveGameManager.Ins";
    protected const string Record = Store + "._userData";
    protected const string Host = "PebblixMiniGameUI";
    protected const string WinPopup = "WinPopupNoPiggyBank";
    protected const int StartCoins = 150;
    protected const int CoinWorth = 15;

    /// <summary>Over two coins.</summary>
    protected const string Red = "0,4 4,4";

    /// <summary>Round the stone and over a coin.</summary>
    protected const string Orange = "0,2 0,1 4,1 4,2";

    protected const string Green = "0,0 4,0";
    protected const string IntoTheStone = "0,2 4,2";

    protected Player Player { get; } = new();

    protected int Coins => Player.Ask<int>($"call {Record}.GetCoin");

    protected int Moves => Player.Board().Moves;

    protected int OpenLines => Player.Board().Goals.Sum(goal => goal.Count);

    /// <summary>The main level, the bonus level's number, and whether this main level's bonus level is done.</summary>
    protected (int, int, bool) Progress =>
        (Player.Level(), Player.Ask<int>($"call {Host}.GetDataMiniGame"), Player.Ask<bool>($"call {Host}.GetFinishBonusLevel"));

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static object SmallLevel(int moves) => new
    {
        rows = 5,
        cols = 5,
        moves,
        cells = (int[][])[[0, -1, -1], [], [0, 0, 1], [0, 0, -1]],
        line_coords = (int[][])[[0, 0, 0, 4], [2, 0, 3, 0, 3, 4, 2, 4], [4, 0, 4, 4]],
    };

    /// <summary>Comes to the map at the first bonus level, with these lists in the cache.</summary>
    protected Player ArriveWith(object[] main, object[] loop, string skip = "1|101|120")
    {
        var cached = new { link = "storage://cached" };
        Player.Options = Player.Options with { Config = new { BonusLevel_Main = cached, BonusLevel_Sub = cached, BonusLevel_Skip = skip } };
        Keep("BonusLevel_Main", JsonSerializer.Serialize(new { levelData = main }));
        Keep("BonusLevel_Sub", JsonSerializer.Serialize(new { levelData = loop }));
        Keep("BonusLevel_Main_Link", cached.link);
        Keep("BonusLevel_Sub_link", cached.link);
        return Player.ArriveAt(7);

        void Keep(string key, string text) => Player.Call("Pebblix.Engine.Prefs.SetString", key, text);
    }

    protected Player Begin(int moves = 6, string skip = "1|101|120")
    {
        ArriveWith([], [SmallLevel(moves)], skip);
        return Play().Dismiss();
    }

    protected Player Play() => Player.Tap("HomePlayButton").Wait(1).Tap("PlayButton").Wait(2);

    protected Player GiveUp() =>
        Player.Tap("LevelSettingsButton").Wait(1).Tap("ExitButton").Wait(1).Tap("QuitButton").Until("LosePopup").Wait(1);

    protected LoggedEvent[] EventsNamed(string name) => Array.FindAll(Player.Events(), logged => logged.Name == name);
}
