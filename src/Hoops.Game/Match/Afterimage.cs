using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Game.Match;

/// <summary>
/// One pooled booster afterimage: a copy of a body's parts (meshes only: no bones, hands,
/// shadow or ball) coloured by the afterimage tint, placed over the body's pose when shown.
/// </summary>
internal sealed class Afterimage
{
    private readonly MeshRenderer[] _parts;
    private readonly Material[] _materials;
    private readonly Rgba[] _colors;
    private float _shownAt;

    private Afterimage(GameObject root, SkinnedMesh source, MeshRenderer[] parts, Material[] materials)
    {
        Root = root;
        Source = source;
        _parts = parts;
        _materials = materials;
        _colors = new Rgba[materials.Length];
        for (int i = 0; i < materials.Length; i++) _colors[i] = materials[i].Color;
    }

    public GameObject Root { get; }
    public SkinnedMesh Source { get; }
    public bool InUse { get; private set; }

    public static Afterimage Build(Runtime runtime, SkinnedMesh source)
    {
        var root = runtime.CreateObject("BoosterAfterimage");
        var parts = new MeshRenderer[source.Parts.Count];
        SkinnedMesh skin = null!;
        PlayerAnimationControl control = null!;
        runtime.Build(() =>
        {
            var body = runtime.CreateObject("body_obj", root.Transform);
            skin = body.Add<SkinnedMesh>();
            for (int i = 0; i < parts.Length; i++)
            {
                var from = source.Parts[i];
                var part = runtime.CreateObject(from.GameObject.Name, body.Transform).Add<MeshRenderer>();
                part.Set(from.Mesh, from.SharedMaterial);
                skin.AddPart(part);
                parts[i] = part;
            }
            // A dummy control, so the copy takes the afterimage colouring and nothing else.
            control = root.Add<PlayerAnimationControl>();
            control.isBoosterEffectDummyAnim = true;
            control.body_obj = body;
        });
        control.BoosterEffect_ColorChange();
        var materials = new Material[skin.Materials.Count];
        for (int i = 0; i < materials.Length; i++) materials[i] = skin.Materials[i];
        var copy = new Afterimage(root, source, parts, materials);
        copy.SetShown(false);
        return copy;
    }

    public void Show(SkinnedMesh body, float now)
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            var from = body.Parts[i].Transform;
            var to = _parts[i].Transform;
            to.SetPositionAndRotation(from.Position, from.Rotation);
            to.LocalScale = from.LossyScale;
        }
        _shownAt = now;
        InUse = true;
        Fade(now);
        SetShown(true);
    }

    // The parts' renderers are switched rather than the object: activating a tree allocates.
    private void SetShown(bool shown)
    {
        foreach (var part in _parts) part.Enabled = shown;
    }

    /// <summary>Thins the copy with its age and puts it away once its time is up.</summary>
    public void Fade(float now)
    {
        if (!InUse) return;
        float left = 1f - (now - _shownAt) / BoosterEffect.Lifetime;
        if (left <= 1e-4f)
        {
            InUse = false;
            SetShown(false);
            return;
        }
        for (int i = 0; i < _materials.Length; i++) _materials[i].Color = _colors[i].WithAlpha(_colors[i].A * left);
    }
}
