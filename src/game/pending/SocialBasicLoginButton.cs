/*
 * Answers false for each sign-in type, so no provider counts as active.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A provider's sign-in button.</summary>
public static class SocialBasicLoginButton
{
    public static bool IsProviderActive(SignInType type) => false;
}
