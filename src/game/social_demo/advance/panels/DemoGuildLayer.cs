using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The panel around the team screens.</summary>
public sealed class DemoGuildLayer(SocialGuild socialGuild) : DemoPanel(socialGuild);
