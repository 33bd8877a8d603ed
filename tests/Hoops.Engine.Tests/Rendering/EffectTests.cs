/*
 * Drives particle, trail and blob shadow effects on a bare Runtime and checks their state. Time
 * passes only through rt.Tick, so particle and point ages follow exactly from the number of 0.02 s
 * steps. The shadow test needs no ticks, since Footprint answers from the current position.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Tests.Rendering;

public class EffectTests
{
    [Fact]
    public void Particles_emit_while_playing_live_out_after_stop_and_clear_at_once()
    {
        var rt = new Runtime();
        var fx = rt.CreateObject("fx").Add<ParticleEffect>();
        fx.EmissionRate = 50f;
        fx.Lifetime = 0.5f;
        fx.Burst = 5;
        fx.Play();
        Assert.Equal(5, fx.Count);

        // Ten steps make 0.2 s, well under the 0.5 s lifetime, so the burst of 5 is still alive
        // beside the new particles.
        for (int i = 0; i < 10; i++) rt.Tick(0.02f);
        Assert.Equal(5 + 10, fx.Count); // one per 0.02 s at 50/s; none has aged out yet
        // Flying up the cone; the newest one was only just born at the emitter.
        Assert.All(fx.Particles[..^1].ToArray(), p => Assert.True(p.Position.Y > 0f));

        fx.Stop();
        Assert.False(fx.IsPlaying);
        // Thirty steps make 0.6 s, which outlasts the 0.5 s lifetime of even the youngest
        // particle.
        for (int i = 0; i < 30; i++) rt.Tick(0.02f);
        Assert.Equal(0, fx.Count);

        fx.Play();
        // Clear empties the pool but leaves the effect playing, whereas Stop ends emission and
        // lets live particles age out.
        fx.Clear();
        Assert.Equal(0, fx.Count);
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void Particle_pool_never_grows_and_non_looping_effects_end_by_themselves()
    {
        var rt = new Runtime();
        var fx = rt.CreateObject("fx").Add<ParticleEffect>();
        fx.Capacity = 8;
        fx.Burst = 20;
        fx.Looping = false;
        fx.Duration = 0.1f;
        fx.Play();
        // The burst of 20 is cut to the capacity of 8.
        Assert.Equal(8, fx.Count);
        // These 0.2 s run past the 0.1 s duration, so the effect ends with no call to Stop.
        for (int i = 0; i < 10; i++) rt.Tick(0.02f);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Trail_keeps_recent_spaced_points_and_drops_faded_ones()
    {
        var rt = new Runtime();
        var ball = rt.CreateObject("ball");
        var trail = ball.Add<TrailEffect>();
        trail.Lifetime = 0.1f;
        trail.Play();
        for (int i = 0; i < 4; i++)
        {
            ball.Transform.Position = new Vector3(i, 0f, 0f);
            rt.Tick(0.02f);
        }
        Assert.Equal(4, trail.Count);
        // Index 0 is the newest point, the ball's last position.
        Assert.Equal(new Vector3(3f, 0f, 0f), trail[0].Position);

        rt.Tick(0.02f); // not moved: no new point
        Assert.Equal(4, trail.Count);

        trail.Stop();
        // Another 0.2 s passes, twice the 0.1 s lifetime, so the points fade although the trail
        // has stopped.
        for (int i = 0; i < 10; i++) rt.Tick(0.02f);
        Assert.Equal(0, trail.Count);
    }

    [Fact]
    public void Blob_shadow_shrinks_and_fades_with_height()
    {
        var rt = new Runtime();
        var ball = rt.CreateObject("ball");
        var shadow = ball.Add<BlobShadow>();
        ball.Transform.Position = new Vector3(1f, 0f, 2f);
        var low = shadow.Footprint();
        ball.Transform.Position = new Vector3(1f, 2f, 2f);
        var high = shadow.Footprint();
        ball.Transform.Position = new Vector3(1f, 10f, 2f);
        var gone = shadow.Footprint();

        // The centre follows the ball in x and z but stays at y = 0.01, whatever the ball's
        // height.
        Assert.Equal(new Vector3(1f, 0.01f, 2f), high.Centre);
        Assert.True(low.Alpha > high.Alpha && high.Alpha > 0f);
        Assert.True(low.Radius > high.Radius);
        Assert.Equal(0f, gone.Alpha);
    }
}
