using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>Answers the social screens from the sample game data.</summary>
public sealed class DemoDataSocialController(GameDataDemo gameDataDemo) : DataSocialController(gameDataDemo);
