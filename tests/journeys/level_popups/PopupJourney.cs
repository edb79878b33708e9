namespace Pebblix.Journeys;

/// <summary>Base of the journeys through the popups that end a level.</summary>
public abstract class PopupJourney : BoardJourney
{
    protected const string Record = Store + "._userData";
    protected const string Remote = "FirebaseRemoteConfigMgr";

    /// <summary>What <see cref="Win"/> earns.</summary>
    protected const int Stars = 4;

    protected int Coins => Player.Ask<int>($"call {Record}.GetCoin");

    protected int Lives => Player.Ask<int>($"call {Store}.GetHeart");

    protected int StarPoints => Player.Ask<int>("call GameData.getStarPoints");

    protected int Savings => Player.Get<int>(Record + ".piggyCoin");

    protected Player Win() => Deal(moves: Stars + 1, anyColor: 3).Link(GreenRow).Until("WinPopupNoPiggyBank");

    protected Player RunOut() => Deal(moves: 1).Link(GreenRow).Until("ContinuePopup").Wait(1.2);

    protected Player WatchVideo(string button) => Player.Tap(button).Until("FullScreenAd").Wait(5.2).Tap("CloseAd");

    protected Player LeaveVideoEarly(string button) => Player.Tap(button).Until("FullScreenAd").Wait(1).Tap("CloseAd").Wait(3);

    /// <summary>Presses where these buttons stand now, in quick succession, whatever the earlier presses do to them.</summary>
    protected Player Mash(params string[] buttons)
    {
        var ui = Player.Ui();
        foreach (var button in buttons.Select(name => ui.Single(item => item.Name == name && item.Pressable)))
        {
            Player.Do(FormattableString.Invariant($"tap {button.X + button.Width / 2} {button.Y + button.Height / 2}"));
        }

        return Player;
    }

    /// <summary>A skip ticket pays in place of a video, within the press. Tickets count only in the higher levels.</summary>
    protected Player GiveTickets(int count) => Player.Set(Record + ".currentLevel", 40).Set(Record + ".nSkipTicket", count);
}
