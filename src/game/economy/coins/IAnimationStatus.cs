namespace Pebblix.Economy;

/// <summary>Something that says whether it is animating.</summary>
public interface IAnimationStatus
{
    bool IsAnimating();
}
