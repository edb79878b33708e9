namespace SocialServices.Demo.Advance;

/// <summary>A tab of a <see cref="GroupViewControllerCanvas"/>, with the line that explains it.</summary>
public sealed record GroupViewCanvasData(ItemGroupViewCanvas ItemGroupView, string Details = "", bool IsShowDetails = false);
