using Pebblix.Board;
using Pebblix.Economy;

namespace Pebblix;

/// <summary>The player's progress on this device: the player record and everything kept in the preferences.</summary>
public sealed partial class SaveGameManager : SingletonMono<SaveGameManager>
{
    private const int FramesBetweenChangeChecks = 30;

    private const string CannotSave = "Your progress cannot be saved. faults.log in the game's data folder says why.";

    private byte[] _recordAsWritten = [];
    private bool _writeFailing;

    /// <summary>The step that handed the last change to another thread to write, until it is known to have landed; else -1.</summary>
    private int _writtenAsideIn = -1;

    public UserData _userData { get; private set; } = new();

    /// <summary>The built-in level list, loaded on first use. Nothing in the game reads it; the level source loads its own.</summary>
    public LevelScriptable _allLevel => field ??= LevelScriptable.Load();

    public override void Init()
    {
        // The preferences hold the rest of the progress, and fail, on a full disk or a locked folder, with the record.
        Prefs.TellWriteFailures(WriteFailed);
        _userData = new UserData().LoadUserData(out var isNew, out var keptAs);
        if (keptAs is not null)
        {
            // The log and the fault log have the whole path; the player needs the name to find it, and the way back.
            NoticePopup.SayWhenShown(
                $"Your saved progress could not be read. It is kept as {Path.GetFileName(keptAs)} in the game's data folder, "
                + "and logging in brings back what your account saved.");
        }

        if (isNew)
        {
            WriteRecord();
        }
        else
        {
            _recordAsWritten = Serializer.Encode(_userData);
        }
    }

    /// <summary>Makes the player a new one. The switches and what was bought stay.</summary>
    public void ForceResetData()
    {
        _userData = new UserData();
        ForceUpdateLive(HeartNumberDefault);
        ForceResetUnLimitHeart();
        ResetLevelKey();
        ResetDataLevelGetChest();
        ResetDataLevelGetGift();
        StarChestManager.Ins.ResetStarChestAmount();
        ClearSavePiggyBank();
    }

    // The record's fields are set from all over the game, so a change is noticed by comparing. It is written on another thread,
    // so that no frame waits milliseconds for the disk, and has landed, or told of its failure, by the next step.
    protected override void OnLateFrame()
    {
        if (_writtenAsideIn >= 0 && Time.FrameCount > _writtenAsideIn)
        {
            (_writeFailing, _writtenAsideIn) = (false, -1);
            Log.Info(UserData.Saved);
        }

        if (Time.FrameCount % FramesBetweenChangeChecks == 0 && Serializer.Encode(_userData) is var record
            && !record.AsSpan().SequenceEqual(_recordAsWritten))
        {
            (_recordAsWritten, _writtenAsideIn) = (record, Time.FrameCount);
            Serializer.SaveBeforeNextStep(UserData.FileName, record, failure =>
            {
                (_recordAsWritten, _writtenAsideIn) = ([], -1);
                WriteFailed(failure);
            });
        }
    }

    protected override void OnPause(bool paused)
    {
        Log.Info(paused ? "Paused" : "resumed");
        if (paused)
        {
            WriteRecord();
        }
    }

    protected override void OnQuit()
    {
        Settlement.SettleAll();
        WriteRecord();
    }

    /// <summary>
    /// A record that cannot be written is tried again at the next change check, and the player goes on playing; the first
    /// failure of a run of them is told, on screen and in the faults, and the next success ends the run.
    /// </summary>
    private void WriteRecord()
    {
        try
        {
            _userData.SaveUserData();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            WriteFailed(failure);
            return;
        }

        _writeFailing = false;
        _recordAsWritten = Serializer.Encode(_userData);
    }

    private void WriteFailed(Exception failure)
    {
        if (!_writeFailing)
        {
            _writeFailing = true;
            // A full disk or a folder that cannot be written is the computer's trouble, not the game's, and is said as such.
            if (SafeFile.PlainReason(failure) is { } reason)
            {
                Log.Warning($"Progress cannot be saved: {failure.Message}");
                NoticePopup.SayWhenShown($"Your progress cannot be saved: {reason}. The game plays on.");
            }
            else
            {
                Faults.Record(failure);
                NoticePopup.SayWhenShown(CannotSave);
            }
        }
    }
}
