namespace ORVGameEvent.ToolTip;

/// <summary>The quarter of the screen for which a tooltip is laid out.</summary>
public enum GameEventToolTipPosition
{
    None,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}
