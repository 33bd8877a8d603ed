using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Tests.Control;

/// <summary>
/// The on-screen pad on a canvas, with the hub and a sound manager, driven by pointer and key
/// frames as the host writes them; every event reaching the hub's listeners is noted.
/// </summary>
internal sealed class PadFixture
{
    public const float Frame = 0.02f;

    public readonly Runtime Runtime = new();
    public readonly InputState Input;
    public readonly List<(Vector3 Dir, bool Pressed)> Moves = new();
    public readonly List<UIEventEnum_Action> Actions = new();
    public readonly List<string> Log = new();
    public UI_GameEvent Hub = null!;
    public VirtualPad Pad = null!;
    public Input_Manager Manager = null!;
    public Sound_Manager Sound = null!;

    /// <summary>Booster sounds started so far (the only effect the pad plays).</summary>
    public int BoosterSounds => ((SilentAudioBackend)AudioSystem.Of(Runtime).Backend).History
        .Count(p => p.ClipName == nameof(SoundClipType.SoundClipType_Bosster));
    private readonly int _width, _height;
    private readonly HashSet<Key> _keys = new();

    public PadFixture(int width = 1280, int height = 720, bool withHub = true)
    {
        _width = width;
        _height = height;
        // The hub is one per process: one left by an earlier test must not stand in for a missing one.
        if (!withHub) UI_GameEvent.Instance = null;
        Input = InputState.Of(Runtime);
        UiSystem.Of(Runtime);
        Runtime.Build(() =>
        {
            if (withHub) Hub = Runtime.CreateObject("UI_GameEvent").Add<UI_GameEvent>();
            var soundObj = Runtime.CreateObject("Sound");
            Sound = soundObj.Add<Sound_Manager>();
            Sound.source_Effect = Runtime.CreateObject("source_Effect", soundObj.Transform).Add<AudioSource>();
            var booster = SoundClipType.SoundClipType_Bosster;
            Sound.soundInfoList.Add(new SoundClipInfo { clipType = booster, clip = new AudioClip(booster.ToString(), new short[100], 1000) });
            var canvas = Runtime.CreateObject("Canvas").Add<UiCanvas>();
            Pad = VirtualPad.Build(canvas.Transform);
            Manager = Runtime.CreateObject("Input_Manager").Add<Input_Manager>();
            Manager.virtualPad = Pad.Root;
        });
        if (withHub)
        {
            Hub.RegisterDelegate_Move((d, pressed) => Moves.Add((d, pressed)));
            Hub.RegisterDelegate_Action(Actions.Add);
        }
        Tick();
    }

    public Joystick Stick => new(Pad.Joystick);

    /// <summary>The stick centre on this screen, in pixels from the bottom-left.</summary>
    public Vector2 StickCentreOnScreen => UiSystem.Of(Runtime).Scaler.UiToScreen(
        VirtualPad.StickCentre - new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight) * 0.5f);

    public float Scale => UiSystem.Of(Runtime).Scaler.Scale;

    public void Tick(Vector2? pointer = null)
    {
        ref var next = ref Input.Next;
        next = new InputFrame { ScreenWidth = _width, ScreenHeight = _height };
        foreach (var k in _keys) next.SetKey(k, true);
        if (pointer is { } p) next.AddPointer(new PointerSample(0, p.X, p.Y, true));
        using var _ = Diagnostics.Capture(Log);
        Runtime.Tick(Frame);
    }

    /// <summary>Presses at a point, holds for <paramref name="frames"/> frames, then lifts.</summary>
    public void Tap(Vector2 at, int frames = 1)
    {
        for (int i = 0; i < frames; i++) Tick(at);
        Tick();
    }

    public void Hold(Key key) => _keys.Add(key);
    public void Lift(Key key) => _keys.Remove(key);

    public void Run(float seconds, Vector2? pointer = null)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Tick(pointer);
    }

    /// <summary>Where a button sits on this screen.</summary>
    public Vector2 OnScreen(UiWidget button) => UiSystem.Of(Runtime).Scaler.UiToScreen(button.DrawPosition);

    public readonly record struct Joystick(UI_JoyStick Control)
    {
        public Vector2 Handle => new(Control.handle!.Transform.LocalPosition.X, Control.handle.Transform.LocalPosition.Y);
    }
}
