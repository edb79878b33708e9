using System.Text.Json.Serialization;
using Pebblix.Economy;
using Pebblix.Services;
using static Pebblix.Screens.GameBooster;

namespace Pebblix;

public sealed partial class SaveGameManager
{
    /// <summary>The player record: level, coins, boosters, piggy coins and skip tickets.</summary>
    public sealed class UserData
    {
        public const string FileName = "UserData.txt";

        /// <summary>What the log says once the record is on the disk.</summary>
        public const string Saved = "Save Data Success";

        /// <summary>
        /// Far beyond what play reaches, and far enough from the end of the numbers that the map and the schedules, which
        /// count some levels ahead, cannot wrap round.
        /// </summary>
        public const int HighestLevel = 1_000_000;

        /// <summary>The most coins, boosters or tickets that a record holds, for the same reason: adding to it cannot wrap round.</summary>
        public const int MostHeld = 1_000_000_000;

        private const string CoinCurrency = "coin";

        /// <summary>The next level to play, counted from 1.</summary>
        public int currentLevel = 1;
        public int currentDotPack;
        public int piggyCoin;
        public int nSkipTicket;
        public bool showedCollectibleMechanic;

        [JsonInclude] private int boosterRocket = 5;
        [JsonInclude] private int boosterBomb = 5;
        [JsonInclude] private int boosterShuffle = 3;
        [JsonInclude] private int boosterHammer = 3;
        [JsonInclude] private int boosterBroom = 3;
        [JsonInclude] private int boosterFan = 3;
        [JsonInclude] private bool _haveReward;
        [JsonInclude] private int coin = 150;
        [JsonInclude] private List<int> listLevelFirstPassed = [];

        /// <summary>The stored record with its values brought into range, or else this one, which the caller then stores.</summary>
        /// <param name="keptAs">Where a stored file that was no record was set aside, never to be overwritten; else null.</param>
        public UserData LoadUserData(out bool isNew, out string? keptAs)
        {
            var stored = Serializer.Load<UserData>(FileName, out keptAs);
            isNew = stored is null;
            return stored?.Mended() ?? this;
        }

        public void SaveUserData()
        {
            Serializer.Save(FileName, this);
            Log.Info(Saved);
        }

        /// <summary>Earns or, when negative, spends coins. The caller checks that there are enough.</summary>
        public void AddCoin(int value, string spendOnItem = "", string mode = "")
        {
            if (value < 0)
            {
                LogicTrackingManager.TrackSpendVirtualCurrency(CoinCurrency, -value, spendOnItem, mode);
            }
            else
            {
                LogicTrackingManager.TrackEarnVirtualCurrency(CoinCurrency, value, mode);
            }

            coin += value;
            LogicTrackingManager.checkAndTrackOut_Of_Coin(coin);
        }

        public int GetCoin() => coin;

        public void ForceUpdateCoin(int value) => coin = value;

        /// <summary>How many are held; -1 for a kind that cannot be held.</summary>
        public int GetBoosterQuan(BoosterType type) => type switch
        {
            BoosterType.Rocket => boosterRocket,
            BoosterType.Bomb => boosterBomb,
            BoosterType.Shuffle => boosterShuffle,
            BoosterType.Hammer => boosterHammer,
            BoosterType.Broom => boosterBroom,
            BoosterType.Fan => boosterFan,
            _ => -1,
        };

        public void IncreaseBooster(BoosterType type, int num) => SetBooster(type, GetBoosterQuan(type) + num);

        /// <summary>Sets the count of one of the bar's four boosters.</summary>
        public void ForceUpdateBooster(BoosterType type, int value)
        {
            if (type is not (BoosterType.Rocket or BoosterType.Bomb))
            {
                SetBooster(type, value);
            }
        }

        public void addPiggyCoin(int coin)
        {
            piggyCoin = Math.Min(piggyCoin + coin, (int)Constant.m_MaxCoinPiggy);
            LogicTrackingManager.checkAndTrackPiggybank_full(piggyCoin);
        }

        public bool IsPiggyFull() => piggyCoin >= Constant.m_MaxCoinPiggy;

        public void ForceUpdatePiggyCoin(int value) => piggyCoin = value;

        public void AddSkipTicket(int number) => nSkipTicket += number;

        public bool CheckFirstLevelPassed(int level) => listLevelFirstPassed.Contains(level);

        public void AddFirstLevelPassed(int level) => listLevelFirstPassed.Add(level);

        public bool IsHavingReward() => _haveReward;

        public void SetReward(bool value) => _haveReward = value;

        private UserData Mended()
        {
            listLevelFirstPassed ??= [];
            currentLevel = Math.Clamp(currentLevel, 1, HighestLevel);
            coin = Math.Clamp(coin, -MostHeld, MostHeld);
            piggyCoin = Math.Clamp(piggyCoin, 0, MostHeld);
            nSkipTicket = Math.Clamp(nSkipTicket, 0, MostHeld);
            foreach (var type in Enum.GetValues<BoosterType>())
            {
                SetBooster(type, GetBoosterQuan(type));
            }

            return this;
        }

        private void SetBooster(BoosterType type, int count)
        {
            count = Math.Clamp(count, 0, MostHeld);
            _ = type switch
            {
                BoosterType.Rocket => boosterRocket = count,
                BoosterType.Bomb => boosterBomb = count,
                BoosterType.Shuffle => boosterShuffle = count,
                BoosterType.Hammer => boosterHammer = count,
                BoosterType.Broom => boosterBroom = count,
                BoosterType.Fan => boosterFan = count,
                _ => 0,
            };
        }
    }
}
