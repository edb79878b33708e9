using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Signs in with the platform's game service, which tells neither an id nor a name.</summary>
public sealed class SocialGameCenterLoginButton : SocialBasicLoginButton
{
    public override SignInType SignInType => SignInType.GameCenter;

    public override string GetProviderId(FieldMap ProviderToken) => "";
}
