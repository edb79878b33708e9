/*
 * Changes only the look of a button; the booster components decide when, from the stock, the level
 * and the selection.
 */
namespace Pebblix.Screens;

/// <summary>How a booster's button looks: locked or open, with a count or a plus, lifted, lit or dimmed.</summary>
public sealed record BoosterFace(Button Button, Node Content, Node Lock, Node Icon, Node Badge, Label Count, Node Plus, Node Effect)
{
    public const float LiftSeconds = 0.3f;

    private const float m_Distance = 40;

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Read once at construction, so the icon must already be in place. Lifts count from here, and
    /// repeated ones don't add up.
    /// </summary>
    private readonly float _restingY = Icon.LocalPosition.Y;

    public void SetLocked(bool locked)
    {
        Content.SetActive(!locked);
        Lock.SetActive(locked);
        Button.Interactable = !locked;
    }

    public void ShowCount(int count) => Count.Text = $"{count}";

    public void ShowPlus(bool plus)
    {
        Plus.SetActive(plus);
        Badge.SetActive(!plus);
    }

    public Tween Lift(bool lifted)
    {
        Effect.SetActive(lifted);
        // Ends a move still under way, so that two never pull at the icon together.
        Icon.KillTweens(complete: true);
        return Icon.LocalMoveYTo(_restingY + (lifted ? m_Distance : 0), LiftSeconds);
    }

    public void Light(bool lit)
    {
        // The effect is left out because lighting writes plain white over its gold tint.
        foreach (var graphic in Content.GetAllInChildren<Graphic>(includeInactive: true).Where(graphic => !graphic.Node.IsWithin(Effect)))
        {
            graphic.Color = lit ? Color.White : Dimmed;
        }
    }
}
