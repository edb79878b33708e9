namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The weekly challenge's sounds, which go by these names.</summary>
public enum AudioID
{
    StartMainPopup = 1,
    StartNotificationPopup,
    StartOfferPopup,
    GamePlayIconHit,
    ButtonEnabled,
    ButtonDisabled,
    ObjectCollectedInHomeAppear,
    ObjectCollectedInHomeDisappear,
    HomeProgressAnimationBar,
    HomeProgressAnimationHitIcon,
}
