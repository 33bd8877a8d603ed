/*
 * Carries sign-in and saved-game requests through a games-service client, each callback starting
 * the next step. A load runs from LoadFromCloud through OpenSavedGame, OnSavedGameOpenedToRead and
 * LoadGameData to OnSavedGameDataRead. A save runs from SaveToCloud through OpenSavedGame,
 * OnSavedGameOpenedToSave and SaveGame to OnSavedGameWritten. Results leave through the delegate
 * fields, so those must be filled before a request starts. A request made while signed out, or
 * with saved games disabled, ends without calling any of them; CloudReady tells beforehand whether
 * that would happen.
 */
using System.Text;
using Hoops.Engine.Core;
using Hoops.Engine.Platform;

namespace Hoops.Game.Account;

/// <summary>
/// Wraps the games-service client on the account manager's object: sign-in, sign-out and the
/// saved game's open, read and write, each outcome reported through a slot the account fills.
/// </summary>
public sealed class GooglePlayManagerNew : Component
{
    /// <summary>
    /// Played time is written as time since this instant, so the conflict rule "longest played
    /// time" keeps the later save on any day and in any time zone.
    /// </summary>
    public static readonly DateTimeOffset PlayedTimeEpoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public GamesService? client;
    public TimeProvider time = TimeProvider.System;

    /// <summary>
    /// True from just before SignIn until its callback runs; meanwhile Authenticate starts no
    /// second sign-in and does not keep the new caller's callback.
    /// </summary>
    public bool mAuthenticating;
    /// <summary>
    /// When set, it receives the caller's callback and becomes responsible for answering it;
    /// Succeed then does not invoke the callback itself.
    /// </summary>
    public Action<AccountType, Action<bool>?>? Action_Login_Success;
    public Action<byte[]>? Action_OnSavedGameDataRead_Sucess;
    public Action? Action_OnSavedGameDataRead_Fail;
    /// <summary>
    /// Called once the saved game is open, so the text is taken at that moment and not when the
    /// save was requested. Returning null cancels the write and counts as a failed open.
    /// </summary>
    public Func<string?>? Func_OnSavedGameOpenedToSave_Success;
    public Action? Action_OnSavedGameOpenedToSave_Fail;
    public Action? Action_OnSavedGameWritten_Success;
    public Action? Action_OnSavedGameWritten_Fail;

    public bool Authenticating => mAuthenticating;
    /// <summary>
    /// The pattern is false for a null client, which is what permits the client! uses behind this
    /// check.
    /// </summary>
    public bool Authenticated => client is { IsSignedIn: true };

    /// <summary>Signed in with saved games available, so a cloud request will be answered.</summary>
    public bool CloudReady => Authenticated && client!.SavedGamesEnabled;

    public void Authenticate(Action<bool>? callBack)
    {
        if (Authenticated || mAuthenticating)
        {
            Diagnostics.Log("[GooglePlayManagerNew] Ignoring repeated call to Authenticate().");
            // Already signed in is a success the caller waits for; a pending sign-in answers by itself.
            if (!mAuthenticating) Succeed(callBack);
            return;
        }
        if (client == null)
        {
            Diagnostics.Log("[GooglePlayManagerNew] no games-service client; the sign-in fails");
            callBack?.Invoke(false);
            return;
        }
        client.DebugLog = true;
        client.Activate(savedGames: true);
        // Set before SignIn because the callback clears it: a client that answered immediately
        // would otherwise leave it stuck at true and block later sign-ins.
        mAuthenticating = true;
        // Checked again because activation may already leave the user signed in, and then no
        // SignIn call is needed.
        if (Authenticated)
        {
            mAuthenticating = false;
            Succeed(callBack);
            return;
        }
        client.SignIn(ok =>
        {
            // Cleared before anyone is answered, so a callback that calls Authenticate again is
            // not turned away as a repeat.
            mAuthenticating = false;
            if (ok)
            {
                Diagnostics.Log("[GooglePlayManagerNew] Login successful! : " + client.UserName);
                Succeed(callBack);
            }
            else
            {
                Diagnostics.Log("[GooglePlayManagerNew] warning: the games-service sign-in did not succeed");
                Diagnostics.Log("[GooglePlayManagerNew] Login failed");
                callBack?.Invoke(false);
            }
        });
    }

    private void Succeed(Action<bool>? callBack)
    {
        if (Action_Login_Success != null) Action_Login_Success(AccountType.AccountType_GooglePlay, callBack);
        else callBack?.Invoke(true);
    }

    public void SignOut()
    {
        if (Authenticated) client!.SignOut();
    }

    public void LoadFromCloud(string filename)
    {
        if (Authenticated) OpenSavedGame(filename, false);
    }

    public void SaveToCloud(string filename)
    {
        if (Authenticated) OpenSavedGame(filename, true);
    }

    public void OpenSavedGame(string filename, bool bSave)
    {
        Diagnostics.Log("OpenSavedGame( ..... ){ .... }");
        if (client is not { SavedGamesEnabled: true })
        {
            Diagnostics.Log("savedGameClient  ==  null");
            return;
        }
        Diagnostics.Log("OpenSavedGame( " + filename + " , bSave = " + (bSave ? "True" : "False") + " )");
        // The flag only selects which continuation receives the opened game; the open request is
        // otherwise the same for loading and saving.
        client.Open(filename, bSave ? OnSavedGameOpenedToSave : OnSavedGameOpenedToRead);
    }

    /// <summary>
    /// A success status without a game is still treated as a failed read.
    /// </summary>
    public void OnSavedGameOpenedToRead(SavedGameStatus status, SavedGame? game)
    {
        if (status == SavedGameStatus.Success && game != null) LoadGameData(game);
        else Action_OnSavedGameDataRead_Fail?.Invoke();
    }

    public void LoadGameData(SavedGame game) => client?.Read(game, OnSavedGameDataRead);

    public void OnSavedGameDataRead(SavedGameStatus status, byte[] data)
    {
        if (status == SavedGameStatus.Success) Action_OnSavedGameDataRead_Sucess?.Invoke(data);
        else Action_OnSavedGameDataRead_Fail?.Invoke();
    }

    public void OnSavedGameOpenedToSave(SavedGameStatus status, SavedGame? game)
    {
        if (status != SavedGameStatus.Success || game == null)
        {
            Diagnostics.Log("Error !! - status  == " + status);
            Action_OnSavedGameOpenedToSave_Fail?.Invoke();
            return;
        }
        if (Func_OnSavedGameOpenedToSave_Success == null) return;
        string? text = Func_OnSavedGameOpenedToSave_Success();
        if (text == null)
        {
            // The record has no text form (see the account's log); nothing is written over the cloud copy.
            Action_OnSavedGameOpenedToSave_Fail?.Invoke();
            return;
        }
        // Both instants are compared in UTC: a save at 2000-01-02 00:00 UTC is written as one day
        // of play, and one made an hour later as 25 hours, so the later save has the longer time.
        SaveGame(game, Encoding.UTF8.GetBytes(text), time.GetUtcNow() - PlayedTimeEpoch);
    }

    public void SaveGame(SavedGame game, byte[] savedData, TimeSpan totalPlaytime)
    {
        // Local time appears only in the description text; the played time is passed separately.
        var update = new SavedGameUpdate(totalPlaytime, "Saved game at " + time.GetLocalNow().LocalDateTime);
        client?.Commit(game, update, savedData, OnSavedGameWritten);
    }

    public void OnSavedGameWritten(SavedGameStatus status, SavedGame? game)
    {
        if (status == SavedGameStatus.Success) Action_OnSavedGameWritten_Success?.Invoke();
        else Action_OnSavedGameWritten_Fail?.Invoke();
    }

    /// <summary>
    /// Unlike reads and writes, a deletion reports to none of the delegate fields.
    /// </summary>
    public void DeleteSavedGameData(SavedGame game)
    {
        if (client == null) return;
        client.Delete(game);
        Diagnostics.Log(game.Name + " deleted.");
    }
}
