/*
 * Tests the trail of fading body copies behind a boosting player. Boosting() creates a player,
 * gives him a small two-part model through Dress, makes him the user-controlled player and turns
 * the booster on; each test then runs time on and looks at the result. The copies are found as
 * root objects by name and count as shown while their renderer is enabled, so hidden ones waiting
 * for reuse are still in the list.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Control;

public class BoosterEffectTests
{
    private static readonly Rgba Jersey = new(0.9f, 0.1f, 0.1f);

    /// <summary>Gives a player a model: an animation control over a body of two parts, a torso and an arm.</summary>
    private static PlayerAnimationControl Dress(Runtime rt, _PlayerInfo p)
    {
        PlayerAnimationControl control = null!;
        rt.Build(() =>
        {
            var model = rt.CreateObject("Model", p.Transform);
            var body = rt.CreateObject("body_obj", model.Transform);
            var skin = body.Add<SkinnedMesh>();
            // One material serves both parts, so a tint applied to it by mistake would show on the
            // player's own body.
            var material = new Material(Jersey);
            var torso = rt.CreateObject("torso", body.Transform);
            torso.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            skin.AddPart(torso.Add<MeshRenderer>().Set(PrimitiveShape.Box, material));
            // Child of the torso with an offset and a turn of its own, so its world pose depends
            // on both. With the torso at 1.2 and 0.1 more, it sits 1.3 above the body's origin.
            var arm = rt.CreateObject("arm", torso.Transform);
            arm.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0f);
            arm.Transform.LocalRotation = Rotations.Euler(0f, 0f, 40f);
            skin.AddPart(arm.Add<MeshRenderer>().Set(PrimitiveShape.Box, material));
            control = model.Add<PlayerAnimationControl>();
            // The afterimage is made from this object, so it has to be set before the booster goes
            // on.
            control.body_obj = body;
        });
        p.animationControl = control;
        return control;
    }

    private static List<GameObject> Copies(Runtime rt) =>
        rt.Scenes.Active.RootObjects.Where(o => o.Name == "BoosterAfterimage").ToList();

    /// <summary>
    /// Judges the whole copy by its first renderer.
    /// </summary>
    private static bool Shown(GameObject copy) => copy.GetInChildren<MeshRenderer>()!.Enabled;

    private static (ControlFixture F, _PlayerInfo P, PlayerAnimationControl Model) Boosting()
    {
        var f = new ControlFixture();
        var p = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.GUARD);
        var model = Dress(f.Runtime, p);
        f.Run(0.02f);
        // The booster acts on the player under user control, so control is given before it is
        // switched on.
        f.South.Change_UserInput(p);
        f.South.BoosterOn();
        return (f, p, model);
    }

    [Fact]
    public void The_trail_leaves_a_fading_copy_every_few_hundredths_and_keeps_about_five()
    {
        var (f, p, model) = Boosting();
        p.movingControl!.MoveTo(p.Transform.Position + new Vector3(0f, 0f, 8f));
        f.Run(1f);
        var effect = p.boosterEffect!;
        // A range rather than a fixed number, because the count shifts as one copy fades out and
        // the next appears.
        Assert.InRange(effect.VisibleCount, 4, 5);

        var shown = Copies(f.Runtime).Where(Shown).ToList();
        var alphas = shown.Select(c => c.GetInChildren<MeshRenderer>()!.SharedMaterial.Color.A).ToList();
        // The lower bound rejects copies that are shown though fully faded; the upper one is the
        // alpha of the afterimage tint.
        Assert.All(alphas, a => Assert.InRange(a, 0.001f, 0.2f));
        // Different alphas at one moment show that the copies fade by age and not all together.
        Assert.True(alphas.Distinct().Count() > 1);
        // The copies trail behind along the run, and the player's own body keeps its colours.
        Assert.All(shown, c => Assert.True(c.GetInChildren<MeshRenderer>()!.Transform.Position.Z < p.Transform.Position.Z + 1e-3f));
        var own = model.body_obj!.GetInChildren<MeshRenderer>()!.SharedMaterial;
        Assert.Equal(Jersey, own.Color);
        Assert.False(own.ForceTransparent);
    }

    [Fact]
    public void A_copy_takes_the_pose_of_the_body_it_was_made_from()
    {
        var (f, _, model) = Boosting();
        f.Run(0.1f);
        // Single requires exactly one shown copy after this short run. The player stands still, so
        // the body is still in the pose that was copied.
        var copy = Copies(f.Runtime).Single(Shown);
        var parts = copy.GetInChildren<SkinnedMesh>()!.Parts;
        var source = model.body_obj!.GetInChildren<SkinnedMesh>()!.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.Equal(source[i].Transform.Position, parts[i].Transform.Position);
            // A dot product near 1 means equal rotations; 0.9999 allows about 1.6 degrees.
            Assert.True(Quaternion.Dot(source[i].Transform.Rotation, parts[i].Transform.Rotation) > 0.9999f);
        }
    }

    [Fact]
    public void Copies_are_reused_and_all_go_once_the_booster_is_off()
    {
        var (f, p, _) = Boosting();
        f.Run(1f);
        // Counts hidden copies too, so an unchanged number after two more seconds means that old
        // ones are reused.
        int made = Copies(f.Runtime).Count;
        f.Run(2f);
        Assert.Equal(made, Copies(f.Runtime).Count);

        f.South.BoosterOff();
        f.Run(0.32f);
        Assert.Equal(0, p.boosterEffect!.VisibleCount);
        // Checked again later to make sure that no new copy appears after the trail has gone.
        f.Run(0.5f);
        Assert.Equal(0, p.boosterEffect.VisibleCount);
    }

    [Fact]
    public void Switching_control_while_boosting_moves_the_trail_to_the_new_player()
    {
        var (f, guard, _) = Boosting();
        var center = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.CENTER);
        // The new player needs a body before control passes to him, since his trail is copied from
        // it.
        Dress(f.Runtime, center);
        f.Run(0.5f);
        f.South.Change_UserInput(center);
        f.Run(0.5f);
        // Half a second is longer than the 0.32 s in which a trail is expected to vanish, so the
        // guard must have none left.
        Assert.Equal(0, guard.boosterEffect!.VisibleCount);
        Assert.InRange(center.boosterEffect!.VisibleCount, 4, 5);
        Assert.False(guard.boosterEffect.Enabled);
    }
}
