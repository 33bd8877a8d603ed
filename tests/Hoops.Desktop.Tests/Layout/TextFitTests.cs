using Hoops.Desktop.Rendering;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.Options;
using Hoops.Game.Tests.Frontend;

namespace Hoops.Desktop.Tests.Layout;

/// <summary>
/// Every screen and popup, in every language the game speaks, at 1280 x 720 and at the smallest
/// window: each text fits its box, measured with the fonts the window draws with, and nothing
/// runs into a sibling it should stand beside. The screens are those the back walk opens, and the
/// states of some it opens in one state only.
/// </summary>
public class TextFitTests
{
    public static readonly string[] Languages = ["english", "French", "Spanish", "German", "Italian"];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var screen in BackWalkTests.Screens.Concat(ScreenTour.Extras))
            foreach (var language in Languages) data.Add(screen, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box_and_no_widget_runs_into_a_sibling(string screen, string language)
    {
        using var fonts = FontSet.LoadMetrics();
        Assert.True(fonts != null, "no sans font file on this machine (fc-match found none): the window's text cannot be measured");
        var settings = new MemorySettings();
        settings.SetString(OptionKeys.Language, language);
        using var f = new FrontendFixture(settings: settings);
        var faults = new List<string>();
        foreach (var state in ScreenTour.Walk(f, screen))
            faults.AddRange(LayoutFaults.Of(UiSystem.Of(f.Runtime), fonts!).Select(fault => $"{state}: {fault}"));
        Assert.True(faults.Count == 0, $"{faults.Count} layout faults in {language}:\n" + string.Join("\n", faults));
    }
}
