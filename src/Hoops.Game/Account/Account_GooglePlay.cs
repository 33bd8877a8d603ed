using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Account;

/// <summary>
/// The account signed in to the games service: the record is saved locally and to the cloud
/// saved game "version_first", and loaded from the cloud with the local copy as the fallback.
/// <para>
/// Nothing is committed to the cloud until a read of it has succeeded this session (an empty
/// cloud counts), so a failed read never lets an older local copy overwrite newer cloud
/// progress. Before a cloud copy replaces a different local record, the local text is kept in
/// the backups.
/// </para>
/// </summary>
public sealed class Account_GooglePlay : Account_Base
{
    public string mSavedGameFilename = "version_first";

    private readonly PendingSaves _saves = new();
    private readonly List<Action<Account_GameData?>?> _loads = new();
    private bool _cloudReadSucceeded;

    private GooglePlayManagerNew? Games => Manager.Get<GooglePlayManagerNew>();

    public override void Login(Action<bool>? callBack) { }

    public override void ShowLeaderboardUI() { }

    public override void ShowAchievementsUI() { }

    public override void Logout()
    {
        Manager.Stored_BeforeLogin = 0;
        Manager.settings.SetInt(Account_Manager.BeforeLoginKey, 0);
        SaveLocal();
        Games?.SignOut();
    }

    public override void SaveGameData_Local_Only() => SaveLocal();

    /// <summary>Local save, then the cloud write; answers false when the cloud copy was not written.</summary>
    public override void SaveGameData(Action<bool>? callBack)
    {
        SaveLocal();
        var games = Games;
        if (games is not { CloudReady: true })
        {
            Log("not signed in to the games service; saved on this device only");
            callBack?.Invoke(false);
            return;
        }
        if (!_cloudReadSucceeded)
        {
            Log("the cloud copy has not been read this session; saved on this device only");
            callBack?.Invoke(false);
            return;
        }
        _saves.Begin(callBack);
        games.Func_OnSavedGameOpenedToSave_Success = onSaveGameData_Open_Success;
        games.Action_OnSavedGameOpenedToSave_Fail = onSaveGameData_Open_Fail;
        games.Action_OnSavedGameWritten_Success = onSaveGameData_Saved_Success;
        games.Action_OnSavedGameWritten_Fail = onSaveGameData_Saved_Fail;
        games.SaveToCloud(mSavedGameFilename);
    }

    /// <summary>Answers the live record: the cloud copy when there is one, else the local copy.</summary>
    public override void LoadGameData(Action<Account_GameData?>? callBack)
    {
        _loads.Add(callBack);
        var games = Games;
        if (games is not { CloudReady: true })
        {
            Log("not signed in to the games service; loading the copy on this device");
            LoadFromDevice();
            return;
        }
        games.Action_OnSavedGameDataRead_Sucess = onLoadGameData_Success;
        games.Action_OnSavedGameDataRead_Fail = onLoadGameData_Fail;
        games.LoadFromCloud(mSavedGameFilename);
    }

    public string? onSaveGameData_Open_Success()
    {
        if (IsDestroyed) return null;
        setGameData_To_Switcher();
        _saves.Opened();
        if (SaveRecordText.TryWrite(Manager.gameData_Switcher, out string text, out string error)) return text;
        Log($"not writing a record that could not be read back ({error})");
        return null;
    }

    public void onSaveGameData_Open_Fail() => _saves.OpenFailed();

    public void onSaveGameData_Saved_Success() => _saves.Written(success: true);

    public void onSaveGameData_Saved_Fail() => _saves.Written(success: false);

    public void onLoadGameData_Success(byte[] _byte)
    {
        if (!AwaitingLoad()) return;
        OutsideFile.TryDecode(_byte, out string text, out _);
        if (text.Length == 0)
        {
            // An empty cloud may be seeded from this device; unreadable bytes are kept first.
            _cloudReadSucceeded = _byte.Length == 0 || KeepUnreadableCloud(_byte, "bytes that are not text");
            LoadFromDevice();
            return;
        }
        if (!SaveRecordText.TryRead(text, out var stored, out string error))
        {
            _cloudReadSucceeded = KeepUnreadableCloud(_byte, error);
            LoadFromDevice();
            return;
        }
        string local = Manager.LocalStore.StoredText;
        if (local.Length > 0 && local != text && !Manager.backups.Keep(RecordBackups.ReplacedKind, local))
        {
            Log("the record on this device could not be backed up, so the cloud copy does not replace it");
            LoadFromDevice();
            return;
        }
        _cloudReadSucceeded = true;
        Adopt(stored);
        AnswerLoads(Manager.gameData);
    }

    public void onLoadGameData_Fail()
    {
        if (!AwaitingLoad()) return;
        Log("the cloud copy could not be read; it will not be written until a read succeeds");
        LoadFromDevice();
    }

    protected override void OnDestroyed()
    {
        _saves.AbandonAll();
        AnswerLoads(null);
    }

    private void LoadFromDevice() => AnswerLoads(LoadLocal(defaultWhenEmpty: true) ? Manager.gameData : null);

    /// <summary>A read that arrives with nobody waiting (late, or after logout) changes nothing.</summary>
    private bool AwaitingLoad()
    {
        if (!IsDestroyed && _loads.Count > 0) return true;
        Log("a cloud read arrived with no load waiting; ignored");
        return false;
    }

    private bool KeepUnreadableCloud(byte[] content, string why)
    {
        Log($"the cloud copy cannot be used ({why})");
        return Manager.backups.Keep(RecordBackups.UnreadableCloudKind, content);
    }

    private void AnswerLoads(Account_GameData? record)
    {
        var waiting = _loads.ToArray();
        _loads.Clear();
        foreach (var callBack in waiting) callBack?.Invoke(record);
    }

    private static void Log(string message) => Diagnostics.Log($"[Account_GooglePlay] {message}");
}
