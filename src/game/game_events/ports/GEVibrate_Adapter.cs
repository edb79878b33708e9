namespace ORVGameEvent;

/// <summary>Base of the component through which a game supplies the haptics port.</summary>
public class GEVibrate_Adapter : Component
{
    public virtual IGameEventVibrateManager? InitDelegate() => null;
}
