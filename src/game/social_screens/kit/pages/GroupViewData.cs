namespace SocialServices.Demo.Advance;

/// <summary>A tab of a <see cref="GroupViewController"/>, with the line that explains it.</summary>
public sealed record GroupViewData(ItemGroupView ItemGroupView, string Details = "", bool IsShowDetails = false);
