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

    /// <summary>A skip ticket pays in place of a video, within the press. Tickets count only in the higher levels.</summary>
    protected Player GiveTickets(int count) => Player.Set(Record + ".currentLevel", 40).Set(Record + ".nSkipTicket", count);
}
