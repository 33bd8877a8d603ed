using Hoops.Engine.Core;

namespace Hoops.Game.Sound;

/// <summary>
/// The match's sound effects. Only the effect request is here so far: it reaches the live
/// manager, which notes the latest one; without a manager nothing happens.
/// </summary>
public class Sound_Manager : Component
{
    public static Sound_Manager? instance;

    public SoundClipType lastEffect;
    public int effectCount;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public static void PlaySound_Effect(SoundClipType type)
    {
        if (Presence.Exists(instance)) instance!._PlaySound_Effect(type);
    }

    public void _PlaySound_Effect(SoundClipType type)
    {
        lastEffect = type;
        effectCount++;
    }
}
