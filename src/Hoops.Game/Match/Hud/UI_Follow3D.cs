using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Game.Match.Cameras;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// A screen label kept over a point of the 3D scene, placed after all other per-frame work so it
/// sees where players and cameras ended up this frame. A point behind the camera is not shown.
/// </summary>
public class UI_Follow3D : Component
{
    public Transform? followTrans;
    public GameObject? gameCam;
    public Vector3 targetPosOffset;
    /// <summary>Layout units the label stands above its projected point, whatever the camera's distance.</summary>
    public float screenLift;
    public UiLabel? label;
    public Sequence? coAutoDisable;

    /// <summary>Set when a <see cref="FloatingTextStack"/> places this label, after the point is projected, to keep it clear of others.</summary>
    public bool placedByStack;

    private UiCanvas? _canvas;
    private RenderWorld? _world;

    protected override void OnCreated() => label ??= Get<UiLabel>();

    protected override void OnLateFrame()
    {
        if (!placedByStack) Place();
    }

    /// <summary>Where the label stands on the layout (reference units, origin in the middle).</summary>
    public Vector2 LayoutPoint { get; private set; }

    /// <summary>Puts the label over its point; false when there is nothing to follow.</summary>
    public bool Place()
    {
        // A runtime nobody watches has no picture to place labels on.
        if (gameCam == null || followTrans == null || !(_world ??= RenderWorld.Of(Runtime)).Watched) return false;
        var camera = PictureCamera.For(gameCam, Runtime);
        if (camera == null) return false;
        var viewport = camera.WorldToViewportPoint(followTrans.Position + targetPosOffset);
        if (label != null) label.Enabled = viewport.Z > 0f;
        MoveTo(UiScaler.ViewportToUi(new Vector2(viewport.X, viewport.Y)) + new Vector2(0f, screenLift));
        return true;
    }

    public void MoveTo(Vector2 layoutPoint)
    {
        LayoutPoint = layoutPoint;
        _canvas ??= GetInParent<UiCanvas>();
        var local = new Vector3(layoutPoint, 0f);
        Transform.Position = _canvas != null ? _canvas.Transform.TransformPoint(local) : local;
    }

    public void Set_Info(Transform? ft, GameObject? gc)
    {
        followTrans = ft;
        gameCam = gc;
        ClearCoroutine();
    }

    public void Set_InfoText(Transform? ft, GameObject? gc, string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        Set_Info(ft, gc);
        if (label != null) label.Text = text;
    }

    public void Auto_Disable(float time)
    {
        ClearCoroutine();
        coAutoDisable = StartSeq(Co_AutoDisable(time));
    }

    public void ClearCoroutine()
    {
        StopSeq(coAutoDisable);
        coAutoDisable = null;
    }

    private IEnumerator Co_AutoDisable(float time)
    {
        yield return new WaitSeconds(time);
        coAutoDisable = null;
        GameObject.SetActive(false);
    }
}
