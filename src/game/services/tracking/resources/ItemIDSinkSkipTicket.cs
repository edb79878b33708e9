namespace EventTracking;

/// <summary>What a skip ticket was spent on. The members' names are what is reported.</summary>
public enum ItemIDSinkSkipTicket
{
    Error,
    Gacha_Spin,
    Gacha_Claim,
    Lucky_Chest_Claim_Video,
    Gift_Level_Claim_Video,
    Start_Chest_Reward_Claim_Video,
    Get_Heart,
    Claim_Coin_To_Piggy_Bank_When_Win,
    Claim_Star_After_Complete_Level,
    Skip_Bonus_Level,
    Get_Five_Move_To_Continue,
    Shop_Watch_Video_To_Get_Coin,
    Get_Booster_Hammer,
    Get_Booster_Broom,
    Get_Booster_Fan,
    Get_Booster_Shuffle,
    Piggy_Bank_Add_Coin_To_Piggy_Bank,
}
