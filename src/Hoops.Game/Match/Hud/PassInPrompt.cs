using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// While the user's player holds a ball out of play (the pass-in after a basket or a violation),
/// the only thing he can do is pass: a prompt over him says how, and the pad's controls that
/// cannot act then are dimmed.
/// </summary>
public class PassInPrompt : Component
{
    public const string Text = "PASS IN\nA / S";
    public const float DimAlpha = 0.3f;

    public InPlayManager? inPlay;
    public UI_Follow3D? prompt;
    /// <summary>The pad's controls that do nothing during a pass-in: the stick, shoot, booster.</summary>
    public UiWidget[] idleDuringPassIn = [];

    private Rgba[] _colors = [];
    private bool _shown;

    public _PlayerInfo? Passer { get; private set; }

    protected override void OnFrame()
    {
        var holder = inPlay?.ballOwner;
        bool show = holder != null && holder.curUserInput && inPlay!.ball is { state: BallState.OUT_OF_PLAY }
            && inPlay.root_InGameUI?.root_Result is not { ActiveSelf: true };
        if (show && holder != Passer && prompt != null) prompt.Set_InfoText(holder!.headBone ?? holder.Transform, inPlay!.gameViewCamera, Text);
        Passer = show ? holder : null;
        if (show == _shown) return;
        _shown = show;
        prompt?.GameObject.SetActive(show);
        Dim(show);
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
