using static Pebblix.Frame.EventDispatcher;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Screens;

/// <summary>The older booster bar, which no screen shows.</summary>
public sealed class BoosterPanel : Component
{
    public BoosterType _currentBoosterType { get; private set; } = BoosterType.None;

    private List<GameBooster> _listBooster => Node.GetAllInChildren<GameBooster>(includeInactive: true);

    /// <summary>The type's number is taken as a place in the bar.</summary>
    public void UseBooster(BoosterType type) => _listBooster.ElementAtOrDefault((int)type)?.UseBooster();

    /// <summary>Announces the booster if the player holds any, and answers whether they do.</summary>
    public bool OnBoosterTypeClick(BoosterType type)
    {
        if (SaveGameManager.Ins._userData.GetBoosterQuan(type) <= 0)
        {
            return false;
        }

        _currentBoosterType = type;
        this.PostEvent(EventID.OnUsingBooster, type);
        return true;
    }

    public void highlightAll()
    {
        _listBooster.ForEach(booster => booster.Highlight());
        this.PostEvent(EventID.OnUsingBooster, BoosterType.None);
    }

    public void checkZeroBooster(BoosterType type) => _listBooster.Find(booster => booster.Type == type)?.checkAddIcon();

    public void RefreshBooster() => _listBooster.ForEach(booster => booster.RefreshBooster());

    /// <summary>Selects the button that was pressed last, if any was, and no other.</summary>
    public void CheckButtonState()
    {
        if (Config.NoAction || Config.Tutorial)
        {
            return;
        }

        var pressed = Input.PressedNode?.GetInParent<GameBooster>();
        _listBooster.FindAll(booster => booster != pressed).ForEach(booster => booster.DeSelected());
        if (pressed is null)
        {
            highlightAll();
        }
        else
        {
            pressed.Selected();
        }
    }

    protected override void OnCreate() => this.RegisterListener(EventID.UseBooster, type => UseBooster((BoosterType)Convert.ToInt32(type)));
}
