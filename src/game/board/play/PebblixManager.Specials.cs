namespace Pebblix.Board;

// The rocket that a long chain leaves and the bomb that a loop leaves. Each falls with its column and fires where it has landed.
public sealed partial class PebblixManager
{
    private const float GrowSeconds = 0.5f;
    private const float FuseSeconds = 0.3f;
    private const float BlastDelay = 0.05f;
    private const float RocketSecondsPerCell = 0.08f;
    private const float StreakLength = 12;
    private const float StreakSeconds = 2;

    /// <summary>Right, left, up and down.</summary>
    private static readonly (int X, int Y, int Degrees)[] RocketArms = [(1, 0, 0), (-1, 0, 180), (0, 1, 90), (0, -1, -90)];

    /// <summary>The released chain earned a rocket (isRocker), which has yet to appear.</summary>
    private bool _rocketDue;

    /// <summary>The next refill does not ask for an ad break, since a blast is still to come.</summary>
    private bool isSkipAds;

    private void checkRocket(int num) => _rocketDue = (Level.levelData?.IsRocketAvailable ?? true) && num >= ChainRules.RocketChain;

    private void boosterRocket(List<DefaultBall> chain, List<Cell> cells)
    {
        Log.Info($"rocket{_rocketDue}");
        var rocket = PlaceSpecialPiece(PieceTemplates.Rocket, chain[^1].Cell, cells);
        After(m_DelayTimeBreakDot * chain.Count, () =>
        {
            SoundMusicManager.playVibrateStrong();
            SoundMusicManager.playSoundUseRocketBooster();
            Prime(rocket, playRocket, (Math.Max(Level.width, Level.height) - 2) * RocketSecondsPerCell);
        });
    }

    private void boosterBomb(List<DefaultBall> chain, List<Cell> cells)
    {
        Log.Info($"bomb{_loopClosed}");
        var bomb = PlaceSpecialPiece(PieceTemplates.Bomb, (_loopClosingDot ?? chain[0]).Cell, cells);
        After(m_DelayTimeBreakDot * chain.Count, () => Prime(bomb, playBomb, blastSeconds: 0));
    }

    /// <summary>
    /// Puts a rocket or bomb (createDefaulBallCustom), too small to see yet, on one of the chain's cells, which the refill then
    /// leaves alone.
    /// </summary>
    private DefaultBall PlaceSpecialPiece(Template template, Cell cell, List<Cell> emptied)
    {
        isSkipAds = true;
        emptied.Remove(cell);
        var piece = GPoolManager.Ins.Spawn(template, view.Pieces).Scaled(0).Require<DefaultBall>();
        m_ListBall.Add(Put(piece, cell));
        return piece;
    }

    private void Prime(DefaultBall piece, Action<DefaultBall> fire, float blastSeconds)
    {
        _rocketDue = _loopClosed = false;
        piece.Node.ScaleTo(piece.scaleFactor, GrowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            piece.turnOn();
            After(FuseSeconds, () =>
            {
                ForceRemoveADotPlusStart(piece, 0);
                fire(piece);
                After(BlastDelay + SecondsBeforeBreak + blastSeconds, ForceRemoveDotsPlusComplete);
            });
        });
    }

    private void playRocket(DefaultBall rocket)
    {
        SoundMusicManager.PlaySound(ConfigSounds.rocket2);
        var origin = PlaceOf(rocket.Cell);
        Burst(BoardEffects.Impact, origin);
        Shake(0.06f);
        foreach (var (x, y, degrees) in RocketArms)
        {
            var arm = m_ListBall
                .Where(piece => piece.isAffectedByRocket && (Math.Sign(piece.x - rocket.x), Math.Sign(piece.y - rocket.y)) == (x, y))
                .OrderBy(piece => piece.x * x + piece.y * y);
            clearListDots(RocketSecondsPerCell, arm, BlastDelay);
            playAnimationRocket(origin, origin + new Vector2(x, y) * StreakLength, degrees);
        }
    }

    private void playAnimationRocket(Vector2 origin, Vector2 destination, int rotation)
    {
        var streak = SpawnEffect(BoardEffects.RocketStreak, origin).Rotated(rotation);
        streak.LocalMoveTo(destination, StreakSeconds).OnComplete(() => DespawnEffect(streak));
    }

    private void playBomb(DefaultBall bomb)
    {
        SoundMusicManager.playVibrateStrong();
        SoundMusicManager.playSoundUseBombBooster();
        clearListDots(0, m_ListBall.FindAll(piece => piece.isAffectedByBomb && checkDistance(bomb, piece)), BlastDelay);
        After(SecondsBeforeBreak, () =>
        {
            Burst(BoardEffects.Explosion, PlaceOf(bomb.Cell));
            Shake(0.12f);
        });
    }
}
