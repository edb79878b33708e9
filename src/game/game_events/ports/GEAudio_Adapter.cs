namespace ORVGameEvent;

/// <summary>Base of the component through which a game supplies the audio port.</summary>
public class GEAudio_Adapter : Component
{
    public virtual IGameEventAudioManager? InitDelegate() => null;
}
