using SocialServices.Demo.Advance;

namespace Pebblix.Economy;

/// <summary>The coins that won levels save up, and their payout.</summary>
public static class PiggyBank
{
    public static int Coins => SaveGameManager.Ins._userData.piggyCoin;

    public static bool IsFull => SaveGameManager.Ins._userData.IsPiggyFull();

    public static bool CanBreak => Coins >= Constant.m_MinCoinPiggy;

    public static void Add(int coins) => SaveGameManager.Ins._userData.addPiggyCoin(coins);

    /// <summary>Empties the bank at once, and pays its coins as they land on a counter, by default the one in view.</summary>
    public static void Break(Action? paid = null, CoinsUI? counter = null)
    {
        var coins = Coins;
        IAPGameManager.instance.onCompleteBuyPiggyBank();
        SoundMusicManager.playVibrateLow();
        AnimationController.instance.PlayCoinFountain(Pay, coins, counter?.Icon, counter?.Text);

        void Pay()
        {
            Log.Info($"{coins}");
            IAPGameManager.instance.updateAllUICoin(coins);
            SocialAccountData.PushPlayerDataToServer();
            paid?.Invoke();
        }
    }
}
