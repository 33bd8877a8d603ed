/*
 * Compares the README's controls table with the default key map, so changing a binding or an
 * action's name without updating the table fails. Rows finds and splits the table, and the test
 * then looks up a row for each GameAction.
 */
using Hoops.Engine.Core;
using Hoops.Game.Options;

namespace Hoops.Game.Tests.Control;

/// <summary>The README's controls table names the key map's defaults, so what players read matches what the game does.</summary>
public class ControlsTableTests
{
    private static string[][] Rows()
    {
        // Climbs from the test's output folder until a folder holds README.md.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "README.md"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var lines = File.ReadAllLines(Path.Combine(dir!.FullName, "README.md"));
        int start = Array.FindIndex(lines, l => l.StartsWith("| action | keyboard | gamepad |", StringComparison.Ordinal));
        Assert.True(start >= 0, "no controls table in the README");
        // Skips the heading and its rule, then stops at the first line without a leading pipe.
        return lines.Skip(start + 2).TakeWhile(l => l.StartsWith('|'))
            .Select(l => l.Trim('|').Split('|').Select(c => c.Trim()).ToArray()).ToArray();
    }

    [Fact]
    public void Every_action_has_a_row_naming_its_default_key_and_pad_buttons()
    {
        var map = KeyMap.Of(new Runtime());
        var rows = Rows();
        foreach (var action in Enum.GetValues<GameAction>())
        {
            string name = KeyNames.Of(action);
            // Move actions without a row of their own share the first "MOVE " row.
            var row = rows.FirstOrDefault(r => r[0].StartsWith(name, StringComparison.Ordinal))
                ?? rows.FirstOrDefault(r => r[0].StartsWith("MOVE ", StringComparison.Ordinal) && name.StartsWith("MOVE ", StringComparison.Ordinal));
            Assert.True(row != null, $"no row for {name}");
            // The key must equal a whole entry in the cell, not part of one.
            Assert.Contains(map.KeyName(action), row![1].Split(new[] { " / ", ", " }, StringSplitOptions.None));
            foreach (var slot in Enum.GetValues<PadSlot>())
                if (slot.Action() == action) Assert.Contains(map.PadName(slot), row[2]);
        }
    }
}
