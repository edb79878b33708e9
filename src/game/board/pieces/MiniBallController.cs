namespace Pebblix.Board;

/// <summary>The small dot that flies to a goal, with its trail.</summary>
public sealed class MiniBallController(ParticleEmitter m_ParticleSystem) : Component
{
    public void play()
    {
        m_ParticleSystem.Clear();
        m_ParticleSystem.Play();
    }
}
