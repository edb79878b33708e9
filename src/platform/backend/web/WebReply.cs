using System.Text;

namespace Pebblix.Platform;

/// <summary>An HTTP response, of whatever status.</summary>
/// <param name="Headers">Looked up without regard to case.</param>
public sealed record WebReply(Uri Url, int Status, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Body);
}
