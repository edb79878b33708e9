namespace Pebblix.SocialCore;

/// <summary>The sign-in to a new account without any identity.</summary>
public sealed class AnonymousLogin() : DirectLogin(SignInType.Anonymous);
