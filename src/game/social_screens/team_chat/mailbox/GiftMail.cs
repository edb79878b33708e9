using Pebblix.Protocol;

namespace SocialServices.Demo.Advance;

/// <summary>The lives or coins in a mail.</summary>
public sealed class GiftMail
{
    public const string Heart = "heart";
    public const string Coin = "coin";

    [DocumentField]
    public string nameGift { get; set; } = "";

    [DocumentField]
    public int countGift { get; set; }

    /// <summary>What analytics call this kind of gift.</summary>
    public string ReportedType => nameGift == Heart ? "live" : nameGift;
}
