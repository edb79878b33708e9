namespace Pebblix.Frame;

/// <summary>Logs, in every step, what lies within a sphere as large as its node's scale.</summary>
public sealed class OverlapBox(int m_LayerMask = Physics.AllLayers) : PhysicsProbe
{
    protected override void OnFrame()
    {
        foreach (var (index, solid) in Physics.OverlapSphere(Center, Node.Scale.X, m_LayerMask).Index())
        {
            Log.Info("Hit : " + solid.Node.Name + index);
        }

        ShowSphere(0, Center, Node.Scale.X, Red);
    }
}
