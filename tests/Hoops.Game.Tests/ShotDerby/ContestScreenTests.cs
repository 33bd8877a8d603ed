/*
 * Plays the contest's screen through the real front end, pressing buttons by name and stepping
 * frames on a FrontendFixture. ToContest goes from the lobby into the contest, where the account's
 * tutorialComplete flag decides between the lesson and the item shop. ToContestAgain enters once
 * more from the contest menu and waits for a new game logic. Tests read the screen and the logic
 * through their static instances, which must be fetched anew after each entry.
 */
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.ShotDerby;
using Hoops.Game.Tests.Frontend;

namespace Hoops.Game.Tests.ShotDerby;

/// <summary>The contest's screen over a lesson and a game: boxes that take the keys, words clear of the captions, items kept until used.</summary>
public class ContestScreenTests
{
    private static UI_ShotDerbyIngame ToContest(FrontendFixture f, bool shop)
    {
        f.ToLobby();
        // Has to be set before the contest is opened: false leads to the lesson, true to the shop.
        f.Record.tutorialComplete = shop;
        f.Press("Button_ShotDerby");
        f.Press("Button_Start");
        // Both the player and the screen must exist before a test touches them; the extra second
        // lets the opening settle.
        f.Until(() => GameLogic_Shotderby.instance?.playerMe != null && UI_ShotDerbyIngame.instance != null, 15f, "the contest");
        f.Seconds(1f);
        return UI_ShotDerbyIngame.instance!;
    }

    [Fact]
    public void Behind_the_try_again_box_space_fills_no_gauge_and_enter_closes_the_box()
    {
        using var f = new FrontendFixture();
        var hud = ToContest(f, shop: false);
        var dribble = GameLogic_Shotderby.instance!.playerMe!.Get<PlayerDribble_Shotderby>()!;
        hud.root_TutorialPopup!.SetActive(true);
        var input = InputState.Of(f.Runtime);
        // Replaces the whole input frame with one where Space is held, and ten frames run with it
        // down.
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        input.Next.SetKey(Key.Space, true);
        f.Frames(10);
        Assert.False(dribble.isDown, "the gauge filled behind the box");
        // An empty frame releases Space, so that it is no longer held when Enter is pressed.
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        f.Frames(1);
        // Shown again so that the Enter check starts from an open box, whatever the frames with
        // Space did to it.
        hud.root_TutorialPopup.SetActive(true);
        f.Key(Key.Enter);
        Assert.False(hud.root_TutorialPopup.ActiveSelf);
    }

    [Fact]
    public void The_words_after_a_shot_stand_clear_of_the_captions_and_of_each_other()
    {
        using var f = new FrontendFixture();
        var hud = ToContest(f, shop: false);
        hud.root_Tutorial!.SetActive(true);
        // The widest word each banner shows.
        (UiSprite Banner, string Widest)[] words = [(hud.sprite_GoalType!, "clean Shot"), (hud.sprite_ShootBonus!, "bank shot Bonus")];
        foreach (var (banner, widest) in words)
        {
            banner.SpriteName = widest;
            // The size follows from the sprite, so the name has to be set first.
            banner.MakeNaturalSize();
            banner.GameObject.SetActive(true);
        }
        hud.sprite_MissItem!.GameObject.SetActive(true);
        // Bounds are read below, so the layout must run after the sprites are sized and shown.
        UiSystem.Of(f.Runtime).Layout();
        var captions = new[] { "label_Lesson", "label_Keys", "label_Time", "caption_Shot" }.Select(n => f.Runtime.Find(n)!.Get<UiWidget>()!).ToArray();
        var floating = words.Select(w => (UiWidget)w.Banner).Append(hud.sprite_MissItem).ToArray();
        foreach (var word in floating)
        {
            foreach (var caption in captions)
                Assert.False(Overlap(word.Bounds, caption.Bounds), $"{word.GameObject.Name} covers {caption.GameObject.Name}");
            // A word always overlaps itself, so that pair is let through.
            foreach (var other in floating)
                Assert.True(other == word || !Overlap(word.Bounds, other.Bounds), $"{word.GameObject.Name} covers {other.GameObject.Name}");
        }
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one spanning 0 to 10 and another 10 to 20 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinY < b.MaxY && b.MinY < a.MaxY;

    [Fact]
    public void A_bought_item_is_kept_through_the_shops_back_and_spent_once_its_game_starts()
    {
        using var f = new FrontendFixture();
        var hud = ToContest(f, shop: true);
        f.Record.Insert_Coin = 25_000;
        f.Press("button_Item1");
        f.Press("button_ItemBuy");
        f.Press("button_ItemPopupBuy");
        // The item costs 10,000, taken from 25,000 at the purchase; the same balance is checked
        // again after re-entry, so it is not charged twice.
        Assert.Equal(15_000, f.Record.Insert_Coin);
        f.Press("button_ItemBack");
        f.Until(() => UI_ShotDerby.instance is { IsActiveAndEnabled: true }, 15f, "the contest menu");

        hud = ToContestAgain(f);
        Assert.True(GameLogic_Shotderby.instance!.HasItem(1));
        // An item already held cannot be bought again.
        Assert.False(hud.button_ItemTime!.Interactable);
        Assert.Equal(15_000, f.Record.Insert_Coin);
        f.Press("button_ItemStart");
        f.Seconds(1f);
        // One second has run since the start, so the clock stands a little under the longer time
        // the item gives.
        Assert.InRange(GameLogic_Shotderby.instance!.remainTime, GameLogic_Shotderby.TimeItemTime - 2f, GameLogic_Shotderby.TimeItemTime);

        // Spent: the next game's shop offers it again.
        GameLogic_Shotderby.instance!.Result_Mode();
        f.Until(() => UI_ShotDerby.instance is { IsActiveAndEnabled: true }, 15f, "the contest menu");
        ToContestAgain(f);
        Assert.False(GameLogic_Shotderby.instance!.HasItem(1));
        Assert.True(UI_ShotDerbyIngame.instance!.button_ItemTime!.Interactable);
    }

    private static UI_ShotDerbyIngame ToContestAgain(FrontendFixture f)
    {
        // Taken before the press, because the earlier game's logic may still be the current
        // instance; without the comparison the wait could end on it.
        var before = GameLogic_Shotderby.instance;
        f.Press("Button_Start");
        f.Until(() => GameLogic_Shotderby.instance is { } now && now != before && now.playerMe != null
            && UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "the shop again");
        f.Frames(2);
        return UI_ShotDerbyIngame.instance!;
    }
}
