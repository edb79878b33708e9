namespace Pebblix.Economy;

/// <summary>The one-time offer for new players as its card shows it.</summary>
public sealed record DataItemNewFriendOffer()
    : DataItemBundle(TypeBundle.Master, Config.newFriend, IAPGameManager.NewFriendOffer, Config.limited);
