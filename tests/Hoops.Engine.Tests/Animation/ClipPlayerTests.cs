/*
 * Checks the clip player on a stand with one moving bar: playing by name or by default, holding
 * the end of a one-shot and firing clip events. Both clips are added before the first request, and
 * the runtime's ticks then carry the playing clip along.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Animation;

public class ClipPlayerTests
{
    [Fact]
    public void Plays_clips_by_name_or_the_default_holds_a_one_shot_and_fires_its_events()
    {
        var runtime = new Runtime();
        var stand = runtime.CreateObject("Stand");
        var bar = runtime.CreateObject("Bar", stand.Transform).Transform;
        var shake = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var player = stand.Add<ClipPlayer>();
        var events = stand.Add<EventRecorder>();
        player.AddClip(new AnimationClip("Net", 0.5f, loop: false,
            tracks: [new BoneTrack("Bar", new BoneKey(0f, Quaternion.Identity, Vector3.Zero), new BoneKey(1f, Quaternion.Identity, new Vector3(0f, -0.2f, 0f)))]));
        player.AddClip(new AnimationClip("Ring_Hard", 0.4f, loop: false,
            tracks: [new BoneTrack("Bar", new BoneKey(0f, Quaternion.Identity), new BoneKey(0.5f, shake), new BoneKey(1f, Quaternion.Identity))],
            events: [new AnimationEvent(0.5f, "Hit")]));

        // An unknown name gives false and starts nothing.
        Assert.False(player.Play("Ring_Missing"));
        Assert.False(player.IsPlaying);

        // Without a name the player takes Net, the first of the two clips added.
        Assert.True(player.Play());
        for (int i = 0; i < 50; i++) runtime.Tick(0.02f);
        Assert.Equal("Net", player.Current!.Name);
        Assert.False(player.IsPlaying);
        // 50 frames make 1 s, twice the clip's length, so the bar rests at the last key's offset.
        Assert.Equal(-0.2f, bar.LocalPosition.Y, 4);

        Assert.True(player.Play("Ring_Hard"));
        for (int i = 0; i < 10; i++) runtime.Tick(0.02f);
        // Ten frames make 0.2 s, half of the 0.4 s clip, where the key with the full turn lies.
        AnimatorFixture.AssertRotation(shake, bar.LocalRotation, 1e-3f);
        for (int i = 0; i < 40; i++) runtime.Tick(0.02f);
        Assert.Equal(1, events.Count("Hit"));
        AnimatorFixture.AssertRotation(Quaternion.Identity, bar.LocalRotation);
    }
}
