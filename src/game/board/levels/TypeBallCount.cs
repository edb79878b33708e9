namespace Pebblix.Board;

/// <summary>One goal: how many pieces of an id are still to collect. Ids 0 to 4 are colours, 10 and up mechanics.</summary>
public class TypeBallCount(int id, int count)
{
    public int id = id;
    public int count = count;

    public virtual TypeBallCount Clone() => (TypeBallCount)MemberwiseClone();
}
