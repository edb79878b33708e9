namespace Pebblix.Economy;

/// <summary>Something with one animation to play.</summary>
public interface IAnimator
{
    void StartAnimation();

    void StopAnimation();

    void SkipAnimation();
}
