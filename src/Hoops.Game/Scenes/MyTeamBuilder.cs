/*
 * Builds three linked screens for training the player's team and connects their components to each
 * other. Build makes the my-team page with a card per role, then calls SkillUp for the page of one
 * player, which in turn calls Progress for the window that plays out a try. Each step passes its
 * component down, so every later screen can refer back to the one that opened it, and the earlier
 * one stores what it gets back. Abilities and roles are handled by index throughout, so the arrays
 * of bars, handlers and pictures must keep the same order as Abilities.Names and Roles. Bars start
 * with no width and most labels empty, to be filled by the components.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Sound;
using static Hoops.Game.Scenes.MenuWidgets;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// The my-team screen with its three cards, the skill-up screen of one player and the try's
/// progress screen, all hidden until the first main menu's MY TEAM opens them.
/// </summary>
internal static class MyTeamBuilder
{
    public static readonly Vector2 CardSize = new(360f, 470f);
    /// <summary>
    /// Cards are 360 wide, so centres 400 apart leave a gap of 40 and put the three at x -400, 0
    /// and 400.
    /// </summary>
    public const float CardSpacing = 400f;
    public const float CardY = -15f;
    public const float TitleY = 262f;
    /// <summary>
    /// The left end of a card's bars, not their centre. The ability names span x -170 to -90 and so
    /// end exactly where the bars begin.
    /// </summary>
    public const float CardBarX = -90f;
    public const float SkillBarX = -150f;
    public static readonly Vector2 PictureSize = new(260f, 360f);
    /// <summary>
    /// The centre of the progress bar; Progress and Sign both place their parts from it, so the
    /// result signs move along with the bar.
    /// </summary>
    public static readonly Vector2 ProgressBarAt = new(0f, -75f);
    public const float ProgressBarHeight = 34f;
    public static readonly Rgba North = Rgba.FromBytes(60, 130, 245);
    public static readonly Rgba South = Rgba.FromBytes(235, 64, 52);
    public static readonly Rgba Track = new(1f, 1f, 1f, 0.15f);
    /// <summary>
    /// The order guard, forward, center is relied on elsewhere: Build pairs it by index with the
    /// skill-up handlers and the info fields, and Pictures repeats it for each side.
    /// </summary>
    private static readonly (PlayerPosition Position, string Title)[] Roles =
        [(PlayerPosition.GUARD, "GUARD"), (PlayerPosition.FORWARD, "FORWARD"), (PlayerPosition.CENTER, "CENTER")];

    public static UI_MyTeam Build(Transform canvas, GameObject lobby, GameObject? menuBar)
    {
        var root = Page(canvas, "UI_MyTeam", "MY TEAM", TitleY);
        var myTeam = root.Add<UI_MyTeam>();
        myTeam.root_Lobby = lobby;
        myTeam.root_FirstMain = menuBar;
        var cards = new UIInfo_MyTeamPlayer[3];
        // Same order as Roles. Swapping two entries would make one role's card open another role's
        // training.
        Action[] skillUps = [myTeam.ButtonDelegate_SkillGuard, myTeam.ButtonDelegate_SkillForward, myTeam.ButtonDelegate_SkillCenter];
        for (int i = 0; i < 3; i++)
            cards[i] = Card(root.Transform, Roles[i].Title, new Vector2((i - 1) * CardSpacing, CardY), skillUps[i]);
        (myTeam.info_Guard, myTeam.info_Forward, myTeam.info_Center) = (cards[0], cards[1], cards[2]);
        myTeam.label_TrainingCoin = TrainingCoins(root.Transform);
        Button(root.Transform, "Button_Back", new Vector2(-520f, -305f), new Vector2(160f, 56f), "BACK", myTeam.ButtonDelegate_Back, Grey);
        Scope(root, myTeam.ButtonDelegate_Back);
        Button(root.Transform, "Button_Reset", new Vector2(520f, -305f), new Vector2(200f, 56f), "RESET ALL", myTeam.ButtonDelegate_Reset, Red, 26f);
        // RESET ALL only leads to this question. ButtonDelegate_ResetYes hangs on the RESET answer
        // alone, so progress is not wiped by a single press.
        myTeam.root_ResetPopup = PopupBuilder.Question(root.Transform, "root_ResetPopup", "RESET ALL PROGRESS ?",
            "Coins, trained levels and beaten countries\nall go back to the start.",
            ("RESET", myTeam.ButtonDelegate_ResetYes, Red), ("CANCEL", myTeam.ButtonDelegate_ResetNo, Grey));

        // The skill-up page is a child of the canvas, not of this page, so it can be shown while
        // the my-team page is hidden.
        var skillUp = SkillUp(canvas, myTeam);
        myTeam.root_SkillUp = skillUp;
        root.SetActive(false);
        return myTeam;
    }

    private static UiLabel TrainingCoins(Transform parent) =>
        Label(parent, "label_TrainingCoin", new Vector2(0f, -305f), new Vector2(520f, 40f), 26f, "");

    private static UIInfo_MyTeamPlayer Card(Transform parent, string title, Vector2 at, Action skillUp)
    {
        var panel = Panel(parent, "Card_" + title, at, CardSize, Window);
        var card = panel.GameObject.Add<UIInfo_MyTeamPlayer>();
        var t = panel.Transform;
        Label(t, "Role", new Vector2(0f, 205f), new Vector2(CardSize.X, 40f), 32f, title);
        // The red and the blue portrait lie on the same spot and both are left active here. The
        // card component gets both so that it can show the side that applies.
        card.sprite_Red = Portrait(t, "sprite_Red", new Vector2(0f, 135f), new Vector2(120f, 90f), South);
        card.sprite_Blue = Portrait(t, "sprite_Blue", new Vector2(0f, 135f), new Vector2(120f, 90f), North);
        // Filled in the order of Abilities.Names and then handed out by fixed index: speed, block,
        // steal, shoot, rebound, agility. Reordering the names would put bars beside the wrong
        // captions, and fewer than six abilities would fail on the index.
        var bars = new UiSprite[Abilities.Count];
        for (int i = 0; i < Abilities.Count; i++)
        {
            // Rows run down from 64 in steps of 44, so the sixth is at -156, just above the SKILL
            // UP button at -205.
            float y = 64f - i * 44f;
            Label(t, "Name_" + Abilities.Names[i], new Vector2(-130f, y), new Vector2(80f, 26f), 20f, Abilities.Names[i], TextAlign.Left);
            bars[i] = Bar(t, "sprite_" + Abilities.Names[i], new Vector2(CardBarX, y), 10 * UIInfo_MyTeamPlayer.CellWidth, 14f, Gold);
            // Sits 18 under its bar. With a width of 240 and its centre 120 to the right of
            // CardBarX, the text begins flush with the bar.
            card.label_PerLevel[i] = Label(t, "PerLevel_" + Abilities.Names[i], new Vector2(CardBarX + 120f, y - 18f), new Vector2(240f, 18f), 14f, "", TextAlign.Left);
        }
        (card.sprite_Speed, card.sprite_Block, card.sprite_Steal, card.sprite_Shoot, card.sprite_Rebound, card.sprite_Agility) =
            (bars[0], bars[1], bars[2], bars[3], bars[4], bars[5]);
        Button(t, "Button_Skill" + title, new Vector2(0f, -205f), new Vector2(220f, 46f), "SKILL UP", skillUp, Orange, 26f);
        return card;
    }

    /// <summary>A bar of cells growing rightwards from <paramref name="at"/>, on a track as long as the strongest ability.</summary>
    private static UiSprite Bar(Transform parent, string name, Vector2 at, float trackLength, float height, Rgba color)
    {
        // The track is placed by its centre, so half its length is added to make it begin at the
        // given point. One 200 long starting at x -90 is centred at 10.
        var track = Sprite(parent, "Track", at + new Vector2(trackLength / 2f, 0f), new Vector2(trackLength, height), MenuSprites.Fill, Track);
        track.Depth = -1;
        var bar = Sprite(parent, name, at, new Vector2(0f, height), MenuSprites.Fill, color);
        // With the pivot on the left edge, a change of width moves only the right end. A centred
        // pivot would let the bar spread both ways and slip off the start of its track.
        bar.Pivot = new Vector2(0f, 0.5f);
        return bar;
    }

    private static GameObject Portrait(Transform parent, string name, Vector2 at, Vector2 size, Rgba color)
    {
        // The figure is sized from the height alone, so it keeps its proportions in any frame:
        // 49.5 by 67.5 on a card, 198 by 270 in a full picture.
        var back = Panel(parent, name, at, size, color.WithAlpha(0.35f));
        Sprite(back.Transform, "Person", new Vector2(0f, size.Y * 0.08f), new Vector2(size.Y * 0.55f, size.Y * 0.75f), MenuSprites.Person, color);
        return back.GameObject;
    }

    /// <summary>The six player pictures, north guard, forward, center then south: each hidden until shown by its index.</summary>
    private static GameObject?[] Pictures(Transform parent, Vector2 at)
    {
        // The index encodes side and role together: 0 to 2 are north, 3 to 5 south, and the
        // remainder by 3 is the role. Index 4 is the south forward. Whoever shows a picture must
        // use the same numbering.
        var pictures = new GameObject?[6];
        for (int i = 0; i < 6; i++)
        {
            bool north = i < 3;
            var picture = Portrait(parent, "Picture_" + i, at, PictureSize, north ? North : South);
            Label(picture.Transform, "Role", new Vector2(0f, -PictureSize.Y / 2f + 30f), new Vector2(PictureSize.X, 36f), 30f, Roles[i % 3].Title);
            picture.SetActive(false);
            pictures[i] = picture;
        }
        return pictures;
    }

    private static UI_SkillUp SkillUp(Transform canvas, UI_MyTeam myTeam)
    {
        var root = Page(canvas, "UI_SkillUp", "SKILL UP", TitleY);
        var skillUp = root.Add<UI_SkillUp>();
        skillUp.root_Myteam = myTeam;
        var t = root.Transform;
        skillUp.sprite_CardArray = Pictures(t, new Vector2(-430f, 10f));
        // Two bars per ability share one left edge and one height. The blue bar is the player's
        // own strength and the gold one the trained levels, so gold is visible where it reaches
        // beyond blue.
        var bases = new UiSprite[Abilities.Count];
        var strengths = new UiSprite[Abilities.Count];
        // One handler per ability, in the order of Abilities.Names, because the loop below pairs
        // the buttons with them by index.
        Action[] tries = [skillUp.ButtonDelegate_SpeedTry, skillUp.ButtonDelegate_BlockTry, skillUp.ButtonDelegate_StealTry,
            skillUp.ButtonDelegate_ShootTry, skillUp.ButtonDelegate_ReboundTry, skillUp.ButtonDelegate_AgilityTry];
        Label(t, "ChanceHead", new Vector2(300f, 205f), new Vector2(120f, 24f), 18f, "CHANCE");
        // A try is paid for: its price stands over the buttons before one is pressed.
        Label(t, "CostHead", new Vector2(440f, 205f), new Vector2(180f, 24f), 18f, "COST " + FrontRecord.Coins(SkillUpRules.TryCost));
        for (int i = 0; i < Abilities.Count; i++)
        {
            // Rows are 64 apart, from 165 down to -155, which leaves 16 between TRY buttons that
            // are 48 high.
            float y = 165f - i * 64f;
            Label(t, "Name_" + Abilities.Names[i], new Vector2(-200f, y), new Vector2(110f, 32f), 26f, Abilities.Names[i], TextAlign.Left);
            strengths[i] = Bar(t, "sprite_" + Abilities.Names[i] + "2", new Vector2(SkillBarX, y), 10 * UI_SkillUp.CellWidth, 26f, Gold);
            bases[i] = Sprite(t, "sprite_" + Abilities.Names[i], new Vector2(SkillBarX, y), new Vector2(0f, 26f), MenuSprites.Fill, Blue);
            bases[i].Pivot = new Vector2(0f, 0.5f);
            skillUp.label_Chance[i] = Label(t, "Chance_" + Abilities.Names[i], new Vector2(300f, y), new Vector2(100f, 32f), 26f, "");
            Button(t, "Button_" + Abilities.Names[i] + "Try", new Vector2(440f, y), new Vector2(130f, 48f), "TRY", tries[i], Orange, 26f);
        }
        (skillUp.sprite_Speed, skillUp.sprite_Block, skillUp.sprite_Steal, skillUp.sprite_Shoot, skillUp.sprite_Rebound, skillUp.sprite_Agility) =
            (bases[0], bases[1], bases[2], bases[3], bases[4], bases[5]);
        (skillUp.sprite_Speed2, skillUp.sprite_Block2, skillUp.sprite_Steal2, skillUp.sprite_Shoot2, skillUp.sprite_Rebound2, skillUp.sprite_Agility2) =
            (strengths[0], strengths[1], strengths[2], strengths[3], strengths[4], strengths[5]);
        Label(t, "Legend", new Vector2(120f, -230f), new Vector2(640f, 26f), 20f, "Blue: the player's own  ·  Gold: trained levels");
        skillUp.label_TrainingCoin = TrainingCoins(t);
        Button(t, "Button_Back", new Vector2(-520f, -305f), new Vector2(160f, 56f), "BACK", skillUp.ButtonDelegate_Back, Grey);
        Scope(root, skillUp.ButtonDelegate_Back);

        // Taken from the same rule as the COST heading, so the price in both questions agrees with
        // the one over the buttons.
        string cost = FrontRecord.Coins(SkillUpRules.TryCost);
        // The confirming handler takes no ability, so the screen has to remember which TRY button
        // was pressed before this question came up.
        skillUp.root_PopupCoinWill = PopupBuilder.Question(t, "root_PopupCoinWill", "TRY A SKILL UP ?", $"One try costs {cost} training coins,\nwhether it succeeds or not.",
            ("TRY", skillUp.ButtonDelegate_PopupTry, Orange), ("BACK", skillUp.ButtonDelegate_PopupBack, Grey));
        skillUp.root_PopupCoinScarce = PopupBuilder.Question(t, "root_PopupCoinScarce", "NOT ENOUGH COINS", $"A try needs {cost} training coins.\nMission rewards bring them.",
            ("OK", skillUp.ButtonDelegate_PopupCheck, Blue));
        // Built last because the progress window needs the finished skillUp component to refer
        // back to.
        skillUp.skillUpProgress = Progress(canvas, skillUp);
        root.SetActive(false);
        return skillUp;
    }

    private static UI_SkillUpProgress Progress(Transform canvas, UI_SkillUp skillUp)
    {
        var (root, window) = Modal(canvas, "UI_SkillUpProgress", new Vector2(760f, 560f), "TRAINING");
        var progress = root.Add<UI_SkillUpProgress>();
        progress.root_SkillUp = skillUp;
        // The skill-up's sounds are the match sound's; the menus have none of their own for it.
        SoundSetup.AddMatchSound(root, SoundBank.Shared, Account_Manager.instance?.settings ?? new MemorySettings());
        progress.sprite_CharacterArray = Pictures(window, new Vector2(0f, 112f));
        // Shrinks the 260 by 360 pictures to 143 by 198, so that at y 112 they end above the
        // ability's name at -25. Scaling the holder shrinks the figure and the role caption with
        // it.
        foreach (var picture in progress.sprite_CharacterArray) picture!.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        progress.label_Ability = Label(window, "label_Ability", new Vector2(0f, -25f), new Vector2(600f, 36f), 30f, "");
        // The black bar is placed by its centre but the orange one by its left edge, so the start
        // is half the bar's width to the left. The orange bar then grows over the black one from
        // end to end.
        var left = ProgressBarAt - new Vector2(UI_SkillUpProgress.BarWidth / 2f, 0f);
        progress.sprite_ProgressBlack = Sprite(window, "sprite_ProgressBlack", ProgressBarAt, new Vector2(UI_SkillUpProgress.BarWidth, ProgressBarHeight), MenuSprites.Fill, Rgba.Black);
        progress.sprite_Progress = Sprite(window, "sprite_Progress", left, new Vector2(0f, ProgressBarHeight), MenuSprites.Fill, Orange);
        progress.sprite_Progress.Pivot = new Vector2(0f, 0.5f);
        progress.sprite_Success = Sign(window, "sprite_Success", MenuSprites.Check, "SUCCESS !", Green);
        progress.sprite_Fail = Sign(window, "sprite_Fail", MenuSprites.Cross, "FAILED", Red);
        // The component keeps the button's game object and not the widget, because it shows or
        // hides it as a whole.
        progress.button_Check = Button(window, "button_Check", new Vector2(0f, -222f), new Vector2(200f, 60f), "OK", progress.ButtonDelegate_Close, Blue).GameObject;
        return progress;
    }

    /// <summary>
    /// Success and failure use the same place, 65 below the bar, so both start hidden and only the
    /// result that applies should be shown. The icon ends at x -98 and the text begins at -90, so
    /// they stay apart.
    /// </summary>
    private static GameObject Sign(Transform window, string name, string icon, string text, Rgba color)
    {
        var sign = Group(window, name, ProgressBarAt + new Vector2(0f, -65f));
        Sprite(sign.Transform, "Icon", new Vector2(-130f, 0f), new Vector2(64f, 64f), icon, Rgba.White);
        Label(sign.Transform, "Text", new Vector2(40f, 0f), new Vector2(260f, 60f), 48f, text).Color = color;
        sign.SetActive(false);
        return sign;
    }
}
