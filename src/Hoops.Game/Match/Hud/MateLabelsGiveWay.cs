using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Game.Match.Cameras;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// The team-mates' position names (GUARD, CENTER, FORWARD) give way to the action: each fades
/// while it would cover the ball, a hoop, the user's own player (with the mark over his head) or
/// another label in the picture (a pass letter, a word over a player, the pass-in prompt, another
/// name), and comes back once clear.
/// </summary>
public class MateLabelsGiveWay : Component
{
    public const float FadedAlpha = 0.15f;
    /// <summary>Alpha change per second, either way.</summary>
    public const float FadeRate = 6f;
    /// <summary>A name's room on the layout: per character, and its height.</summary>
    public const float CharWidth = 12f, LabelHeight = 26f;
    /// <summary>The room kept around the ball's and the hoops' points.</summary>
    public const float BallRoom = 30f, HoopRoom = 55f;
    /// <summary>The user's player on the layout: half his width, and the room above his head his mark takes.</summary>
    public const float UserHalfWidth = 22f, UserMarkRoom = 50f;
    /// <summary>How far above his feet his head is, for a player whose head bone is missing.</summary>
    public const float UserHeadHeight = 1.9f;

    public InPlayManager? inPlay;
    public UI_Follow3D[] names = [];
    /// <summary>Labels the names must not cover; a name is also kept off the other names.</summary>
    public UI_Follow3D[] others = [];

    private RenderWorld? _world;

    protected override void OnLateFrame()
    {
        if (inPlay == null || !(_world ??= RenderWorld.Of(Runtime)).Watched) return;
        var camera = PictureCamera.For(inPlay.gameViewCamera, Runtime);
        if (camera == null) return;
        for (int i = 0; i < names.Length; i++)
        {
            var name = names[i];
            if (name.label == null || !name.GameObject.ActiveInHierarchy) continue;
            bool covers = Covers(camera, name, i);
            var c = name.label.Color;
            float a = MoveToward(c.A, covers ? FadedAlpha : 1f, FadeRate * Time.UnscaledDelta);
            if (a != c.A) name.label.Color = c.WithAlpha(a);
        }
    }

    private bool Covers(Camera camera, UI_Follow3D name, int index)
    {
        var box = Box(name);
        if (inPlay!.ball != null && Near(camera, inPlay.ball.Transform.Position, box, BallRoom)) return true;
        if (inPlay.northGoal != null && Near(camera, inPlay.northGoal.Transform.Position, box, HoopRoom)) return true;
        if (inPlay.southGoal != null && Near(camera, inPlay.southGoal.Transform.Position, box, HoopRoom)) return true;
        if (CoversUser(camera, box)) return true;
        for (int i = 0; i < others.Length; i++)
            if (others[i].GameObject.ActiveInHierarchy && Overlap(box, Box(others[i]))) return true;
        for (int i = 0; i < names.Length; i++)
            if (i != index && names[i].GameObject.ActiveInHierarchy && Overlap(box, Box(names[i]))) return true;
        return false;
    }

    private bool CoversUser(Camera camera, UiRect box)
    {
        var team = inPlay!.userTeam;
        if (team == null || !team.isUserTeam) return false;
        foreach (var p in team.player)
        {
            if (!p.curUserInput) continue;
            var head = p.headBone?.Position ?? p.Transform.Position + new Vector3(0f, UserHeadHeight, 0f);
            return PlayerOnLayout.Box(camera, p.Transform.Position, head, UserHalfWidth, 0f, UserMarkRoom, out var body) && Overlap(box, body);
        }
        return false;
    }

    private static UiRect Box(UI_Follow3D follow)
    {
        int chars = Math.Max(1, follow.label?.Text.Length ?? 1);
        var half = new Vector2(chars * CharWidth, LabelHeight) / 2f;
        var at = follow.LayoutPoint;
        return new UiRect(at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y);
    }

    private static bool Near(Camera camera, Vector3 world, UiRect box, float room)
    {
        var v = camera.WorldToViewportPoint(world);
        if (v.Z <= 0f) return false;
        var p = UiScaler.ViewportToUi(new Vector2(v.X, v.Y));
        return Overlap(box, new UiRect(p.X - room, p.Y - room, p.X + room, p.Y + room));
    }

    public static bool Overlap(UiRect a, UiRect b) => a.MinX < b.MaxX && a.MaxX > b.MinX && a.MinY < b.MaxY && a.MaxY > b.MinY;

    private static float MoveToward(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);
}
