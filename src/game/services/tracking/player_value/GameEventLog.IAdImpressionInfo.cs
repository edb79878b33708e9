namespace Pebblix.Services;

public static partial class GameEventLog
{
    /// <summary>One paid impression, whichever mediation showed it. What is not known is the empty text.</summary>
    public interface IAdImpressionInfo
    {
        string MediationType { get; }

        /// <summary>In US dollars.</summary>
        double Revenue { get; }

        string AdFormat { get; }

        string NetworkName { get; }

        string RevenuePrecision { get; }

        string AdUnitIdentifier { get; }

        string Placement { get; }

        string NetworkPlacement { get; }
    }
}
