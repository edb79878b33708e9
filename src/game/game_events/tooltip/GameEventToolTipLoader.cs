namespace ORVGameEvent.ToolTip;

/// <summary>Makes the scene's one tooltip when it is first needed.</summary>
public sealed class GameEventToolTipLoader(Template template) : MonoSingleton<GameEventToolTipLoader>
{
    public GameEventToolTip ToolTip => field ??= template.Instantiate<GameEventToolTip>(Node);
}
