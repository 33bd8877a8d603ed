/*
 * Turns a comma-separated text into difficulty rows, then writes a row or the trained abilities
 * into the players' own fields. The text lies on its side: each line is one setting and each
 * column after the labels is one round, so Parse fills all rows a line at a time through Assign.
 * The team setters look a round up through Row and hand each position to Set_TableInfo. Abilities
 * take a separate path, from Co_SetAbility to Set_PlayerAbilityInfo. Many of these writes scale or
 * add to what a player already holds, so repeating them compounds the effect.
 */
using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Game.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The difficulty rows that scale the computer team (and two values of the user's), and the
/// user's trained abilities, applied to the players at match start.
/// </summary>
public class DifficultTable : Component
{
    public const int LabelFields = 3;
    /// <summary>
    /// Must match the highest case in Assign; lines past it are not read.
    /// </summary>
    public const int FieldLines = 16;
    public const float MaxStealAngle = 179f;

    /// <summary>
    /// Replacing this text after a load changes nothing until Load_CSVTable runs again, because Row
    /// parses only while roundArray is empty.
    /// </summary>
    public string csvTable = Content.DifficultTableText.Text;
    public DifficultTableInfo[] roundArray = [];

    protected override void OnFirstFrame() => Load_CSVTable();

    /// <summary>
    /// The problem list can be dropped here because Parse has already logged each entry.
    /// </summary>
    public void Load_CSVTable() => roundArray = Parse(csvTable, out _);

    /// <summary>
    /// Reads the table text. A value that does not read as a number keeps the row's default and is
    /// reported; a text without a usable header gives no rows.
    /// </summary>
    public static DifficultTableInfo[] Parse(string csv, out List<string> problems)
    {
        problems = new List<string>();
        var lines = csv.Split('\n');
        if (lines.Length == 0) return [];
        // The header's width alone sets the row count: 8 fields give 8 - 3 = 5 rows, while 3 or
        // fewer are refused below.
        int rows = lines[0].TrimEnd('\r').Split(',').Length - LabelFields;
        if (rows <= 0)
        {
            problems.Add("[DifficultTable] the header names no rows");
            Diagnostics.Log(problems[^1]);
            return [];
        }
        var table = new DifficultTableInfo[rows];
        for (int i = 0; i < rows; i++) table[i] = new DifficultTableInfo();
        for (int line = 1; line <= FieldLines && line < lines.Length; line++)
        {
            string values = lines[line].TrimEnd('\r');
            // A blank line (the end of the text) carries no values.
            if (values.Length == 0) continue;
            var fields = values.Split(',');
            for (int i = 0; i < rows; i++)
            {
                int f = i + LabelFields;
                if (f < fields.Length && float.TryParse(fields[f], NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
                    Assign(table[i], line, v);
                else
                {
                    problems.Add($"[DifficultTable] line {line} row {i + 1} is not a number; the default stays");
                    Diagnostics.Log(problems[^1]);
                }
            }
        }
        return table;
    }

    /// <summary>
    /// This switch fixes the order of the lines in the text. No line carries userStealSuccess or
    /// userShootSuccess, so parsed rows keep the defaults for both.
    /// </summary>
    private static void Assign(DifficultTableInfo r, int line, float v)
    {
        switch (line)
        {
            case 1: r.blockProbability = v; break;
            case 2: r.stealInterval = v; break;
            case 3: r.stealSuccess = v; break;
            case 4: r.speed = v; break;
            case 5: r.shootSuccess = v; break;
            case 6: r.blockRange = v; break;
            case 7: r.shootIgnoreProbability = v; break;
            case 8: r.shootIgnoreTime = v; break;
            case 9: r.passIgnoreProbability = v; break;
            case 10: r.passIgnoreTime = v; break;
            case 11: r.followIgnoreProbability = v; break;
            case 12: r.followIgnoreTimeMin = v; break;
            case 13: r.followIgnoreTimeMax = v; break;
            case 14: r.reboundIgnoreProbability = v; break;
            case 15: r.reboundIgnoreTimeMin = v; break;
            case 16: r.reboundIgnoreTimeMax = v; break;
        }
    }

    /// <summary>Applies row <paramref name="round"/> (1-based) position by position; a row outside the table does nothing.</summary>
    public void Set_Difficult(Team enemyTeam, Team userTeam, int round)
    {
        if (Row(round) is not { } info) return;
        Set_TableInfo(info, enemyTeam.guard, userTeam.guard);
        Set_TableInfo(info, enemyTeam.forward, userTeam.forward);
        Set_TableInfo(info, enemyTeam.center, userTeam.center);
    }

    /// <summary>The computer side's values of that row for another side as well, when the AI plays both alike.</summary>
    public void Set_ComputerDifficult(Team team, int round)
    {
        if (Row(round) is not { } info) return;
        Set_TableInfo(info, team.guard, null);
        Set_TableInfo(info, team.forward, null);
        Set_TableInfo(info, team.center, null);
    }

    /// <summary>The user's values of that row for a side steered by a human, when two humans meet.</summary>
    public void Set_UserDifficult(Team team, int round)
    {
        if (Row(round) is not { } info) return;
        Set_TableInfo(info, null, team.guard);
        Set_TableInfo(info, null, team.forward);
        Set_TableInfo(info, null, team.center);
    }

    /// <summary>
    /// Loads on demand, so a team can be set up before OnFirstFrame has run. With 5 rows, rounds 1
    /// to 5 map to indexes 0 to 4, and 0 or 6 gives null.
    /// </summary>
    private DifficultTableInfo? Row(int round)
    {
        if (roundArray.Length == 0) Load_CSVTable();
        return round < 1 || round > roundArray.Length ? null : roundArray[round - 1];
    }

    /// <summary>
    /// A null player skips that side, which is how the one-sided setters reuse this. blockRange and
    /// shootUserProbability are overwritten, but the scaled values multiply, so applying a row
    /// twice squares its factors.
    /// </summary>
    public static void Set_TableInfo(DifficultTableInfo info, _PlayerInfo? enemyPlayer, _PlayerInfo? userPlayer)
    {
        if (enemyPlayer != null)
        {
            var p = enemyPlayer;
            p.blockRange = info.blockRange;
            p.blockProbability *= info.blockProbability;
            // Mirrored around 1 so that a larger table value means more frequent tries: 1.2 gives
            // a factor of 0.8. The value must stay below 2 for the interval to remain positive.
            p.stealTryIntervalTime *= 2f - info.stealInterval;
            p.stealSuccessProbability *= info.stealSuccess;
            if (p.movingControl != null)
            {
                p.movingControl.forwardSpeed *= info.speed;
                p.movingControl.dribbleSpeed *= info.speed;
            }
            p.shootProbability *= info.shootSuccess;
            p.aiDifficultData.CopyFrom(info);
            // The boxes under the player, inactive ones included, grow with the block range in X
            // and Z; their height stays.
            var boxes = new List<BoxCollider>();
            p.GameObject.GetAllInChildren(boxes, includeInactive: true);
            foreach (var box in boxes)
                box.Size = new System.Numerics.Vector3(box.Size.X * info.blockRange, box.Size.Y, box.Size.Z * info.blockRange);
        }
        if (userPlayer != null)
        {
            userPlayer.stealUserSuccessProbability *= info.userStealSuccess;
            userPlayer.shootUserProbability = info.userShootSuccess;
        }
    }

    public void Co_SetAbility(Team team, PlayerAbilityInfoSet set) => Set_PlayerAbilitySet(team, set);

    public static void Set_PlayerAbilitySet(Team team, PlayerAbilityInfoSet set)
    {
        foreach (var p in team.player)
        {
            if (!Team.IsActive(p)) continue;
            var info = p.playerPosition switch
            {
                PlayerPosition.GUARD => set.guard,
                PlayerPosition.FORWARD => set.forward,
                PlayerPosition.CENTER => set.center,
                _ => null,
            };
            if (info != null) Set_PlayerAbilityInfo(p, info);
        }
    }

    /// <summary>
    /// Level 0 gives the bare base; base 2 with amount 0.5 at level 3 gives 3.5.
    /// </summary>
    public static float Value(float baseValue, float amount, int level) => baseValue + amount * level;

    /// <summary>
    /// Speeds and the steal chance are added to, the other values are set anew. A difficulty row
    /// multiplies, so the order matters: speed 4 scaled by 1.5 and then raised by 1 is 7, the other
    /// way round 7.5.
    /// </summary>
    public static void Set_PlayerAbilityInfo(_PlayerInfo player, PlayerAbilityInfo info)
    {
        if (player.movingControl != null)
        {
            float speed = Value(info.speed, info.speedAmount, info.speedLevel);
            player.movingControl.forwardSpeed += speed;
            player.movingControl.dribbleSpeed += speed;
        }
        player.shootUserAbility = Value(info.shootSuccess, info.shootAmount, info.shootLevel);
        player.stealUserSuccessProbability += Value(info.stealSuccess, info.stealAmount, info.stealLevel);
        player.reboundUserRange = Value(info.reboundRange, info.reboundAmount, info.reboundLevel);
        player.blockRange = Value(info.blockRange, info.blockAmount, info.blockLevel);
        // Agility is a factor on the angle the player already has. The clamp keeps the result
        // under a half turn: 1.5 * 130 = 195 becomes 179.
        player.stealUserSuccessAngle = Math.Clamp(Value(info.agility, info.agilityAmount, info.agilityLevel) * player.stealUserSuccessAngle, 0f, MaxStealAngle);
    }
}
