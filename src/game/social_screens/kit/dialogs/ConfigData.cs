namespace SocialServices.Demo.Advance;

/// <summary>The texts of the team popups' questions.</summary>
public static class ConfigData
{
    public const string Remove = "Do you want to remove ";
    public const string Remove2 = "out of your team?";
    public const string LeaveGuild = "Are you sure that you want to leave the team?";
    public const string TitleRemove = "ARE YOU SURE?";
}
