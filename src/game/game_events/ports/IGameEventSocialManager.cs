namespace ORVGameEvent;

/// <summary>The social port. A player is a map with "displayName" and "country".</summary>
public interface IGameEventSocialManager
{
    FieldMap GetCurrentUser();

    void GetAroundUsers(string LeaderboardID, int numberOfUser, Action<List<FieldMap>> callBack);

    Sprite? GetFlagSprite(string countryCode);
}
