namespace SocialServices.Demo.Advance;

/// <summary>Asks the team for lives, and then counts down until it may ask again. The countdown is kept on the device.</summary>
public class AskButtonController(Node _activePanel, Node _disablePanel, Label _textTimer, string _keyTimer) : Component
{
    private float currentTime;

    /// <summary>The cooldown in hours.</summary>
    public int _timer { get; set; }

    public NoticeGuild? _notice { get; init; }

    /// <summary>Takes the place of <see cref="_notice"/>.</summary>
    public Action? NoticeAction { get; set; }

    /// <summary>Tells the player why the server held the request: it keeps the cooldown too, which the device may not know of.</summary>
    public Action<string>? RefusalAction { get; set; }

    protected static ChatController Chat => SocialGuildManager.instance.SocialGuild.ChatController;

    public virtual void OnAsk()
    {
        Chat.SendPublicDonateMessage(RefusalAction);
        TeamFeedback.Track("teamchat_guild_help_ask", "live");
        StartTimer();
    }

    public void StartTimer()
    {
        DurationTimer.SetNextTimeDuration(_keyTimer, _timer);
        CheckStatus();
    }

    public void ResetDonate() => DurationTimer.ResetTimer(_keyTimer);

    public void CheckStatus()
    {
        var ready = DurationTimer.DoneTimer(_keyTimer);
        _activePanel.SetActive(ready);
        _disablePanel.SetActive(!ready);
        _textTimer.Text = DurationTimer.GetDurationTimer(_keyTimer);
        currentTime = 0;
    }

    public void OnClickDisable() => NoticeGuild.Tell(NoticeAction, _notice);

    protected override void OnEnable() => CheckStatus();

    protected override void OnFrame()
    {
        if (_disablePanel.ActiveSelf && (currentTime += Time.Delta) >= 1)
        {
            CheckStatus();
        }
    }
}
