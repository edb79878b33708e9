namespace Pebblix.SocialCore;

/// <summary>The sign-in under the installation's own id.</summary>
public sealed class GuestLogin() : DirectLogin(SignInType.Guest);
