using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// While the user's player holds a ball out of play (the pass-in after a basket or a violation)
/// and the buttons take presses, the only thing he can do is pass: a prompt over him says how,
/// the pad's controls that cannot act then are dimmed, and a banner the prompt would run into
/// stands aside, above or below it.
/// </summary>
public class PassInPrompt : Component
{
    public const string Text = "PASS IN\nA / S";
    public const float DimAlpha = 0.3f;

    public InPlayManager? inPlay;
    public UI_Follow3D? prompt;
    /// <summary>The pad's controls that do nothing during a pass-in: the stick, shoot, booster.</summary>
    public UiWidget[] idleDuringPassIn = [];
    /// <summary>The banners that give way to the prompt (children of the layout's centre).</summary>
    public UiWidget[] banners = [];
    /// <summary>A banner making way goes no higher than this (its top edge, on the layout): the score bar is above.</summary>
    public float bannerCeiling = float.MaxValue;
    /// <summary>The room the prompt's two lines take on the layout, around its point.</summary>
    public static readonly Vector2 PromptSize = new(220f, 90f);
    /// <summary>Where a banner may stand instead of its own place: this far up, else this far down.</summary>
    public const float BannerUp = 120f, BannerDown = -230f;

    private Rgba[] _colors = [];
    private Vector2[] _bannerHomes = [];
    private bool _shown;

    public _PlayerInfo? Passer { get; private set; }

    protected override void OnFrame()
    {
        var holder = inPlay?.ballOwner;
        // Between quarters the buttons take no presses: no prompt then, as a pass cannot be made.
        bool show = holder != null && holder.curUserInput && inPlay!.ball is { state: BallState.OUT_OF_PLAY }
            && inPlay.root_InGameUI?.root_Result is not { ActiveSelf: true }
            && UI_GameEvent.Instance is { enableEvent: true };
        if (show && holder != Passer && prompt != null) prompt.Set_InfoText(holder!.headBone ?? holder.Transform, inPlay!.gameViewCamera, Text);
        Passer = show ? holder : null;
        if (show && prompt != null && prompt.Place()) ClearBanners(prompt.LayoutPoint);
        else if (_shown && !show) ClearBanners(null);
        if (show == _shown) return;
        _shown = show;
        prompt?.GameObject.SetActive(show);
        Dim(show);
    }

    /// <summary>Each banner at its own place, unless that runs into the prompt at <paramref name="promptAt"/>.</summary>
    private void ClearBanners(Vector2? promptAt)
    {
        if (_bannerHomes.Length != banners.Length)
        {
            _bannerHomes = new Vector2[banners.Length];
            for (int i = 0; i < banners.Length; i++)
                _bannerHomes[i] = new Vector2(banners[i].Transform.LocalPosition.X, banners[i].Transform.LocalPosition.Y);
        }
        for (int i = 0; i < banners.Length; i++)
        {
            var home = _bannerHomes[i];
            var at = home;
            var size = banners[i].Size;
            if (promptAt is { } p && Overlaps(home, size, p))
            {
                var up = home + new Vector2(0f, BannerUp);
                at = !Overlaps(up, size, p) && up.Y + size.Y / 2f <= bannerCeiling ? up : home + new Vector2(0f, BannerDown);
            }
            var t = banners[i].Transform;
            if (t.LocalPosition.X != at.X || t.LocalPosition.Y != at.Y) t.LocalPosition = new Vector3(at, t.LocalPosition.Z);
        }
    }

    public static bool Overlaps(Vector2 bannerAt, Vector2 bannerSize, Vector2 promptAt)
    {
        var reach = (bannerSize + PromptSize) / 2f;
        return MathF.Abs(bannerAt.X - promptAt.X) < reach.X && MathF.Abs(bannerAt.Y - promptAt.Y) < reach.Y;
    }

    private void Dim(bool dim)
    {
        if (_colors.Length != idleDuringPassIn.Length) _colors = new Rgba[idleDuringPassIn.Length];
        for (int i = 0; i < idleDuringPassIn.Length; i++)
        {
            var widget = idleDuringPassIn[i];
            if (dim)
            {
                _colors[i] = widget.Color;
                widget.Color = widget.Color.WithAlpha(DimAlpha);
            }
            else widget.Color = _colors[i];
        }
    }
}
