using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The panel around the social screens' questions.</summary>
public sealed class DemoConfirmPopup(SocialConfirmManager confirmManager) : DemoPanel(confirmManager);
