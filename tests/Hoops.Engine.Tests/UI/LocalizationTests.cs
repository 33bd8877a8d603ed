/*
 * Checks text lookup by language and the label that shows a looked-up text. The first test uses a
 * bare LocalizationTable, while the second uses the one owned by the runtime's UiSystem, which the
 * label listens to. Label texts are read without a tick, so changes have to arrive at once.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Engine.Tests.UI;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps other members' messages
/// out of the captured list.
/// </summary>
[Collection("Diagnostics sink")]
public class LocalizationTests
{
    [Fact]
    public void A_text_falls_back_to_the_fallback_language_then_to_its_key()
    {
        var table = new LocalizationTable();
        table.Set("english", "PLAY", "Play");
        table.Set("english", "BACK", "Back");
        table.Set("korean", "PLAY", "플레이");
        table.Language = "korean";
        Assert.Equal(("플레이", "Back", "MISSING"), (table.Get("PLAY"), table.Get("BACK"), table.Get("MISSING")));

        var lines = new List<string>();
        using (Diagnostics.Capture(lines))
        {
            table.Language = "Korean";          // names match exactly: this is not "korean"
            Assert.Equal("Play", table.Get("PLAY"));
            // Setting the unknown language and looking up a key together report one line, not one
            // each.
            Assert.Single(lines);
        }
    }

    [Fact]
    public void A_localised_label_follows_the_language_while_shown()
    {
        var rt = new Runtime();
        var table = UiSystem.Of(rt).Localization;
        table.Set("english", "SOON", "COMMING SOON");
        table.Set("French", "SOON", "BIENTÔT");
        var label = UiWidget.Create<UiLabel>(rt.CreateObject("canvas").Transform, "msg", Vector2.Zero, new Vector2(300, 40));
        var localised = label.GameObject.Add<UiLocalizedLabel>();
        localised.Key = "SOON";
        Assert.Equal("COMMING SOON", label.Text);
        table.Language = "French";
        Assert.Equal("BIENTÔT", label.Text);
        // While hidden the label misses the switch to english and keeps its French text; showing
        // it again must refresh it.
        label.GameObject.SetActive(false);
        table.Language = "english";
        Assert.Equal("BIENTÔT", label.Text);
        label.GameObject.SetActive(true);
        Assert.Equal("COMMING SOON", label.Text);
    }
}
