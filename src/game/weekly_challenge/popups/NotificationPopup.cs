using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Announces the challenge and leads on to its ladder.</summary>
public sealed class NotificationPopup(Button continueButton) : WeeklyPopup(PopupID.Notification)
{
    public override void OnEnter()
    {
        if (ActionDelegate.ConfigData() is { } config)
        {
            TimeFromEventHelper.OnEventExecute(config.GetAutoShowNotificationKey());
            TimeFromEventHelper.OnEventExecute(config.GetAutoShowNotificationAtStartLevelKey());
        }

        base.OnEnter();
    }

    protected override void OnCreate() => continueButton.Clicked += Continue;

    // The ladder opens first, so that the container stays and the auto-show chain goes on waiting.
    private void Continue()
    {
        if (TimeServerManager.CheckInternetConnection())
        {
            Manager?.ShowPopup(PopupID.Main);
        }

        Close();
    }
}
