using Pebblix.Screens;
using static Pebblix.Frame.PopupController;

namespace Pebblix.Economy;

/// <summary>Introduces the piggy bank, once. From then on won levels fill it.</summary>
public sealed class PiggyBankNotificationPopup(PopupFrame frame) : GamePopup(frame)
{
    private const float SecondsBeforePiggyBank = 0.4f;

    private bool _isAnswered;

    public void close()
    {
        if (TryAnswer())
        {
            CallBackAfterClose();
        }
    }

    public void OnClickOK()
    {
        if (!TryAnswer())
        {
            return;
        }

        // Opening the piggy bank takes the shield down again; meanwhile no level can be started under it.
        AutoShowController.instance.TurnOnShield();
        Tween.Delay(SecondsBeforePiggyBank, () =>
        {
            PopupController.instance.GetPopup(PopupName.PiggyBank).SetCallBackAfterClose(AutoShowController.instance.ResetCheckAction);
            PopupController.instance.LoadPopup(PopupName.PiggyBank);
        });
    }

    protected override void OnCreate() => closeButton?.Clicked += close;

    protected override void OnEnable()
    {
        _isAnswered = false;
        SaveGameManager.Ins.SavePiggyNoti();
    }

    private bool TryAnswer()
    {
        if (_isAnswered)
        {
            return false;
        }

        _isAnswered = true;
        Close();
        return true;
    }
}
