using System.Diagnostics.CodeAnalysis;
using Pebblix.Screens;

namespace Pebblix.Board;

// The pointer, and the chain that it draws.
public sealed partial class PebblixManager
{
    /// <summary>In cells. A diagonal stroke must pass between the two dots beside it.</summary>
    private const float TouchRadius = 0.45f;

    /// <summary>In world units: a fast stroke is looked at this often, so that it skips no dot.</summary>
    private const float StrokeSpacing = 0.15f;

    private readonly List<DefaultBall> m_ListBallHolder = [];

    /// <summary>The chain is closed into a loop, or that loop's bomb has yet to appear (isBomb).</summary>
    private bool _loopClosed;

    /// <summary>The dot that closed the loop (m_BombDefaulBall), where the loop's bomb appears.</summary>
    private DefaultBall? _loopClosingDot;

    /// <summary>The chain being drawn, first dot first.</summary>
    public IReadOnlyList<DefaultBall> Chain => m_ListBallHolder;

    private bool IsDrawing => m_ListBallHolder.Count > 0;

    /// <summary>The index of the chain's last dot (m_Count), -1 while no chain is drawn.</summary>
    private int LastDotIndex => m_ListBallHolder.Count - 1;

    private bool CanExtendChain => IsDrawing && !isAction && (moveCount >= 1 || IsEndless);

    private bool IsEndless => Level.gameMode == LevelDesign.GameMode.EndLess;

    public bool CheckBombEnable() => Level.levelData?.IsBombAvailable ?? true;

    private static bool checkDistance(DefaultBall currentBall, DefaultBall nextBall) => currentBall.Cell.Touches(nextBall.Cell);

    private static void playSoundVibrate(int num)
    {
        SoundMusicManager.playVibrateMedium();
        SoundMusicManager.playSoundTapDot(num);
    }

    private static void playTapDot(DefaultBall element, int num)
    {
        playSoundVibrate(num);
        element.turnOn();
    }

    private void ReadPointer()
    {
        if (Input.Pressed && !IsDrawing && view.Node.ActiveInTree)
        {
            Press();
        }

        if (CanExtendChain)
        {
            foreach (var point in Input.WorldPath(StrokeSpacing))
            {
                if (InputRaycast(point, out var dot))
                {
                    DragOver(dot);
                }
            }

            drawLineNotDot();
        }

        if (IsDrawing && !Input.Held)
        {
            finishMatch();
        }
    }

    private void Press()
    {
        // The booster tutorial lies over the very board that it asks the player to tap.
        var reachesBoard = Config.Tutorial || (Input.PressedNode is null && !Config.IsPopup);
        if (reachesBoard && InputRaycast(Input.WorldPressPosition, out var dot))
        {
            if (m_BoosterState == BoosterState.None)
            {
                tapFirstDot(dot);
            }
            else
            {
                useBooster(dot, m_BoosterState);
            }
        }
        else if (Input.PressedNode?.GetInParent<NewItemBooster>() is null)
        {
            DropBooster();
        }
    }

    private void DragOver(DefaultBall dot)
    {
        CountDownToHint = HintOff;
        if (!m_ListBallHolder.Contains(dot))
        {
            if (dot.id == getLastBall().id && !_loopClosed && checkDistance(getLastBall(), dot))
            {
                tapNextDot(dot);
            }
        }
        else if (LastDotIndex >= 1 && (dot == getNearBall() || (_loopClosed && dot != _loopClosingDot)))
        {
            backLastDot();
        }
        else if (!_loopClosed && CheckBombEnable() && checkSquare(dot))
        {
            tapNextDotNoAddHolder(dot);
        }
    }

    private bool InputRaycast(Vector2 worldPoint, [NotNullWhen(true)] out DefaultBall? element)
    {
        var point = view.Pieces.WorldToLocal(worldPoint);
        element = view.Pieces.Rect.Contains(point)
            ? m_ListBall.Find(piece => Vector2.Distance(piece.Node.LocalPosition, point) <= TouchRadius)
            : null;
        return element is not null;
    }

    private void tapFirstDot(DefaultBall element)
    {
        if (!element.isClickable || isGameOver || Config.IsPopup)
        {
            return;
        }

        CountDownToHint = HintOff;
        stopHint();
        m_ListBallHolder.Add(element);
        playTapDot(element, 0);
        Log.Info($"dot{LastDotIndex}");
        setLineColor(element.color);
        view.MatchFrame.setColor(element.color);
        ShowChainOnFrame();
    }

    private void tapNextDot(DefaultBall element)
    {
        if (isGameOver || !element.isConnected)
        {
            return;
        }

        drawLineWithDot(getLastBall(), element);
        m_ListBallHolder.Add(element);
        playTapDot(element, LastDotIndex);
        Log.Info($"dot{LastDotIndex}");
        ShowChainOnFrame();
    }

    /// <summary>Closes the loop on a dot that is in the chain already.</summary>
    private void tapNextDotNoAddHolder(DefaultBall element)
    {
        _loopClosed = true;
        _loopClosingDot = element;
        drawLineWithDot(getLastBall(), element);
        playTapDot(element, LastDotIndex + 1);
        view.MatchFrame.drawLine(m_ListBallHolder.Count, isBomb: true);
    }

    private void backLastDot()
    {
        if (_loopClosed)
        {
            _loopClosed = false;
        }
        else
        {
            getLastBall().turnOff();
            m_ListBallHolder.RemoveAt(LastDotIndex);
            Log.Info($"dot reset{LastDotIndex}");
        }

        DespawnLine(m_ListLine[^1]);
        playSoundVibrate(LastDotIndex);
        ShowChainOnFrame();
    }

    /// <summary>Lets go of the chain without a move.</summary>
    private void DropChain()
    {
        // A lone dot can be held during an action, and the bomb that is pending then is not its own.
        if (LastDotIndex >= 1)
        {
            _loopClosed = false;
        }

        m_ListBallHolder.ForEach(dot => dot.turnOff());
        ForgetChain();
    }

    private void ForgetChain()
    {
        m_ListBallHolder.Clear();
        Log.Info($"dot{LastDotIndex}");
        despawnAllLine();
        hideLineNotADot();
        ShowChainOnFrame();
        resetTimer();
    }

    private void ShowChainOnFrame() => view.MatchFrame.drawLine(m_ListBallHolder.Count, isBomb: false);

    private bool checkSquare(DefaultBall element) => ChainRules.ClosesLoop(m_ListBallHolder.Select(dot => dot.Cell), element.Cell);

    private DefaultBall getLastBall() => m_ListBallHolder[^1];

    private DefaultBall getNearBall() => m_ListBallHolder[^2];
}
