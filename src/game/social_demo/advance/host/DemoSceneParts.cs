using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The objects that the <see cref="DemoSceneManager"/> drives. The panels start hidden.</summary>
public sealed record DemoSceneParts(
    Label ScoreText,
    Node LeaderboardButton,
    Node SettingButton,
    DemoLoginPanel LoginPanel,
    Node SetProfilePanel,
    Node ConfirmPopup,
    Node LeaderboardLayerVer2,
    Node FullLoadingPanel,
    MailView MailView,
    SocialViewManager SocialViewManager);
