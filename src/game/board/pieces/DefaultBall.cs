using PebblixMatch3Kit;

namespace Pebblix.Board;

/// <summary>One piece of the board: its id, its cell, what may act on it, and its selection and hint pulses.</summary>
public class DefaultBall(SpriteRenderer m_Avatar, SpriteRenderer? m_Border = null) : Component
{
    private const float DotScale = 0.95f;
    private const float BorderAlpha = 0.45f;
    private const float BeatSeconds = 0.1f;
    private const float HintBeatSeconds = 0.7f;
    private const float FallSeconds = 0.3f;
    private const float Overshoot = 0.2f;

    public Color color = Color.White;
    public int id;

    /// <summary>The column, from the left.</summary>
    public int x;

    /// <summary>The row, from the bottom.</summary>
    public int y;

    /// <summary>The weekly challenge's object that rides on this piece.</summary>
    public Node? collectObject;

    public bool isAffectedByBomb;
    public bool isAffectedByRocket;
    public bool isAffectedByBooster;

    /// <summary>The idle hint may start here.</summary>
    public bool isTurnOnHint;

    /// <summary>A chain may start here.</summary>
    public bool isClickable;

    /// <summary>It may join a chain.</summary>
    public bool isConnected;

    /// <summary>The weekly challenge may attach an object.</summary>
    public bool isAttachedByCollectObj;

    public float scaleFactor = 1;
    public TileType tileType;

    private Tween? _fall;

    public Cell Cell => new(x, y);

    private Node Face => m_Avatar.Node;

    public virtual void Init(int id, Sprite sprite, Color color)
    {
        SetSprite(sprite);
        SetID(id);
        this.color = color;
        m_Border?.Color = color.WithAlpha(BorderAlpha);
        isAffectedByBomb = isAffectedByRocket = isAffectedByBooster = true;
        isTurnOnHint = isClickable = isConnected = isAttachedByCollectObj = true;
        scaleFactor = DotScale;
        tileType = TileType.Color;
        Log.Info($"init of {id} in default ball");
    }

    public void SetPosition(int x, int y) => (this.x, this.y) = (x, y);

    public void SetID(int id) => this.id = id;

    public void SetSprite(Sprite sprite)
    {
        ResetFace();
        m_Avatar.Sprite = sprite;
    }

    public virtual void turnOn()
    {
        ResetFace();
        m_Border?.Node.SetActive(true);
        Pulse(Face.ScaleTo(1.1f, BeatSeconds), Face.ScaleTo(1, BeatSeconds));
        Log.Info("turn on");
    }

    public virtual void turnOff()
    {
        Settle();
        Log.Info("turn off");
    }

    public void turnOnHint()
    {
        ResetFace();
        Pulse(Face.ScaleTo(1.2f, HintBeatSeconds).SetEase(Ease.OutSine), Face.ScaleTo(1, HintBeatSeconds).SetEase(Ease.InSine));
        Log.Info("turn on hint");
    }

    public void turnOffHint()
    {
        Settle();
        Log.Info("turn off hint");
    }

    public void turnOffBorder() => m_Border?.Node.SetActive(false);

    public virtual void PrintMe() => Log.Info($"print me: {id} in default ball function");

    /// <summary>After a wait, drops a little past a place in the parent and settles on it. It replaces a fall under way.</summary>
    public void FallTo(Vector2 place, float wait)
    {
        _fall?.Kill();
        _fall = Tween.Sequence(Node)
            .AppendInterval(wait)
            .Append(Node.LocalMoveTo(place - new Vector2(0, Overshoot), FallSeconds))
            .Append(Node.LocalMoveTo(place, FallSeconds));
    }

    /// <summary>Goes back to the pool, without a tween, a pulse or a weekly object.</summary>
    public void Despawn()
    {
        if (collectObject is not null)
        {
            GPoolManager.Ins.Despawn(collectObject);
            collectObject = null;
        }

        Node.KillTweens();
        ResetFace();
        GPoolManager.Ins.Despawn(Node);
    }

    /// <summary>Ends a pulse, and lets the face shrink back from wherever it had swollen to.</summary>
    private void Settle()
    {
        turnOffBorder();
        Face.KillTweens();
        Face.ScaleTo(1, BeatSeconds);
    }

    private void ResetFace()
    {
        turnOffBorder();
        Face.KillTweens();
        Face.SetScale(1);
    }

    private void Pulse(Tween swell, Tween shrink) => Tween.Sequence(Face).Append(swell).Append(shrink).SetLoops(Tween.Forever);
}
