namespace Pebblix.Economy;

/// <summary>For developers: the space bar logs the gift levels below a bound, with a sample chest and key after each.</summary>
public sealed class MathTest(GiftManager gifts, int testNum) : Component
{
    private const int ChestOffset = 3;
    private const int KeyOffset = 7;

    protected override void OnFrame()
    {
        if (!Input.KeyPressed(Key.Space))
        {
            return;
        }

        for (var level = 0; level < testNum; level++)
        {
            var line = gifts.checkGiftNoSave(level) ? "Level Gift: "
                : CarriesHunt(level - ChestOffset) ? "Level rush ruong: "
                : CarriesHunt(level - KeyOffset) ? "Level rush key: "
                : null;
            if (line is not null)
            {
                Log.Info(line + level);
            }
        }
    }

    private bool CarriesHunt(int level) => level >= LuckyChestManager.MinLevel && gifts.checkGiftNoSave(level);
}
