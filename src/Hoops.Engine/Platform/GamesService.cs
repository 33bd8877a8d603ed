using System.Text.Json;
using System.Text.RegularExpressions;
using Hoops.Engine.Core;

namespace Hoops.Engine.Platform;

/// <summary>
/// Stand-in for the games-service client: sign-in, saved games, achievements and leaderboards,
/// with the saved games kept as files in a cloud folder. Two devices (two data folders) pointed
/// at one cloud folder share their saved games as two phones share one account.
/// <para>
/// Every answer arrives later, in the runtime's input stage, never inside the request. A commit
/// made on top of an older revision than the folder now holds is a conflict: the copy with the
/// longer played time wins and the other is moved to <c>conflicts/</c>, not deleted.
/// </para>
/// </summary>
public sealed partial class GamesService
{
    private static readonly byte[] Garbage = [0xFF, 0xFE, 0x00, 0xC3, 0x28, 0xA0, 0xA1, 0x7B];

    private readonly string _userFolder;
    private readonly TimeProvider _time;
    private readonly AnswerQueue _answers;

    /// <param name="userName">The signed-in player; letters, digits, '-' and '_' only, since it names a folder.</param>
    public GamesService(Runtime runtime, string cloudFolder, string userName = "Player", TimeProvider? time = null)
    {
        if (!SafeName().IsMatch(userName)) throw new ArgumentException($"\"{userName}\" cannot name a player", nameof(userName));
        _time = time ?? TimeProvider.System;
        UserName = userName;
        _userFolder = Path.Combine(cloudFolder, userName);
        _answers = new AnswerQueue(runtime);
    }

    public GamesServiceFaults Faults { get; } = new();
    public string UserName { get; }
    public bool IsSignedIn { get; private set; }
    public bool DebugLog { get; set; }
    public bool IsActive { get; private set; }
    public bool SavedGamesEnabled { get; private set; }

    /// <summary>Answers still on their way.</summary>
    public int PendingAnswers => _answers.Count;

    public void Activate(bool savedGames)
    {
        IsActive = true;
        SavedGamesEnabled = savedGames;
    }

    public void SignIn(Action<bool> done) => Answer(() =>
    {
        IsSignedIn = !Faults.FailSignIn;
        done(IsSignedIn);
    });

    public void SignOut() => IsSignedIn = false;

    /// <summary>Opens, creating it empty when missing; conflicts were settled at commit.</summary>
    public void Open(string name, Action<SavedGameStatus, SavedGame?> done) => Answer(() =>
    {
        var status = Refusal(Faults.FailOpen);
        if (status != SavedGameStatus.Success || !TryLoad(name, out var file)) { done(Failed(status), null); return; }
        if (file == null)
        {
            file = new CloudSaveFile { Revision = 1, ModifiedUtc = _time.GetUtcNow().UtcDateTime };
            if (!TryStore(name, file)) { done(SavedGameStatus.InternalError, null); return; }
        }
        done(SavedGameStatus.Success, file.ToSavedGame(name));
    });

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done) => Answer(() =>
    {
        var status = Refusal(Faults.FailRead);
        if (status != SavedGameStatus.Success || !TryLoad(game.Name, out var file)) { done(Failed(status), []); return; }
        if (Faults.ReadEmpty) done(SavedGameStatus.Success, []);
        else if (Faults.ReadGarbage) done(SavedGameStatus.Success, (byte[])Garbage.Clone());
        else done(SavedGameStatus.Success, file?.Data ?? []);
    });

    public void Commit(SavedGame game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGame?> done) => Answer(() =>
    {
        var status = Refusal(Faults.FailCommit);
        if (status != SavedGameStatus.Success || !TryLoad(game.Name, out var current)) { done(Failed(status), null); return; }
        var incoming = new CloudSaveFile
        {
            Revision = (current?.Revision ?? 0) + 1,
            PlayedTimeTicks = update.PlayedTime.Ticks,
            Description = update.Description,
            ModifiedUtc = _time.GetUtcNow().UtcDateTime,
            Data = (byte[])data.Clone(),
        };
        bool conflict = current != null && current.Revision != game.Revision;
        if (conflict && current!.PlayedTimeTicks > incoming.PlayedTimeTicks)
        {
            // The copy already in the cloud played longer: it stays and this one is set aside.
            if (!KeepLoser(game.Name, incoming)) { done(SavedGameStatus.InternalError, null); return; }
            done(SavedGameStatus.Success, current.ToSavedGame(game.Name));
            return;
        }
        if (conflict && !KeepLoser(game.Name, current!)) { done(SavedGameStatus.InternalError, null); return; }
        if (!TryStore(game.Name, incoming)) { done(SavedGameStatus.InternalError, null); return; }
        done(SavedGameStatus.Success, incoming.ToSavedGame(game.Name));
    });

    public void Delete(SavedGame game)
    {
        if (IsSignedIn && SafeName().IsMatch(game.Name)) File.Delete(PathOf(game.Name));
    }

    // Achievements and leaderboards are accepted and ignored.
    public void UnlockAchievement(string id, Action<bool>? done) => Answer(() => done?.Invoke(IsSignedIn));
    public void IncrementAchievement(string id, int steps, Action<bool>? done) => Answer(() => done?.Invoke(IsSignedIn));
    public void ReportScore(long score, string leaderboardId, Action<bool>? done) => Answer(() => done?.Invoke(IsSignedIn));

    private void Answer(Action answer) => _answers.Add(Faults.LatencySeconds, answer);

    private SavedGameStatus Refusal(bool fault) =>
        !IsSignedIn ? SavedGameStatus.AuthenticationRequired : fault ? SavedGameStatus.NetworkError : SavedGameStatus.Success;

    private static SavedGameStatus Failed(SavedGameStatus status) =>
        status == SavedGameStatus.Success ? SavedGameStatus.InternalError : status;

    private bool TryLoad(string name, out CloudSaveFile? file)
    {
        file = null;
        if (!SafeName().IsMatch(name)) return Fail($"\"{name}\" cannot name a saved game");
        try
        {
            file = CloudSaveFile.Read(PathOf(name));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Fail($"cannot read the saved game {name}: {e.Message}");
        }
    }

    private bool TryStore(string name, CloudSaveFile file) => Try(() =>
    {
        Directory.CreateDirectory(_userFolder);
        file.Write(PathOf(name));
    }, $"cannot write the saved game {name}");

    private bool KeepLoser(string name, CloudSaveFile loser) => Try(() =>
    {
        string folder = Path.Combine(_userFolder, "conflicts");
        Directory.CreateDirectory(folder);
        loser.Write(Path.Combine(folder, $"{name}-r{loser.Revision}-{loser.ModifiedUtc:yyyyMMdd'T'HHmmssfff'Z'}-{Guid.NewGuid():N}.json"));
    }, $"cannot keep the losing copy of {name}");

    private static bool Try(Action work, string what)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"{what}: {e.Message}");
        }
    }

    private static bool Fail(string message)
    {
        Diagnostics.Log($"[GamesService] {message}");
        return false;
    }

    private string PathOf(string name) => Path.Combine(_userFolder, name + ".save.json");

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeName();
}
