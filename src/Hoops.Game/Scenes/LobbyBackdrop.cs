/*
 * Builds a static court scene under one root object, which Build returns so the caller can hold or
 * remove the camera and scenery together. The camera is placed first, the shared court builder
 * adds the floor, and one loop then makes both ends and both sides from primitives.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using static Hoops.Game.Scenes.SceneParts;

namespace Hoops.Game.Scenes;

/// <summary>The court behind the menus: floor and lines, two hoops, stands, and a camera high in a corner.</summary>
internal static class LobbyBackdrop
{
    public static readonly Vector3 CameraAt = new(-11f, 6.5f, -15f);
    public static readonly Vector3 LookAt = new(0f, 0.5f, 1.5f);
    public const float FieldOfView = 45f;

    private static readonly Material Steel = Mat("LobbySteel", new Rgba(0.3f, 0.32f, 0.38f));
    private static readonly Material Glass = Mat("LobbyGlass", new Rgba(0.9f, 0.95f, 1f, 0.45f));
    private static readonly Material Rim = Mat("LobbyRim", Rgba.FromBytes(240, 96, 24), ShadingMode.Toon);
    private static readonly Material Stands = Mat("LobbyStands", new Rgba(0.18f, 0.2f, 0.3f));

    public static GameObject Build(Runtime rt)
    {
        var root = rt.CreateObject("Lobby_Backdrop");
        var camera = rt.CreateObject("Lobby_Camera", root.Transform);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = CameraAt;
        // The aim is worked out from where the camera stands, so the position has to be set before
        // this call.
        camera.Transform.LookAt(LookAt);
        var cam = camera.Add<Camera>();
        cam.FieldOfView = FieldOfView;
        cam.ClearColor = Rgba.FromBytes(12, 14, 24);
        CourtBuilder.Build(rt, root.Transform);
        // One sign serves two axes: it picks the end along z for the hoop parts and the side along
        // x for the stand.
        foreach (float side in new[] { -1f, 1f })
        {
            // The pole stands 1.2 beyond the ring, clear of the board at 0.15 beyond it.
            float z = side * (CourtValues.HoopZ + 1.2f);
            // The centre height is half the height scale, 1.7 of 3.4, which rests the pole on the
            // floor.
            Shape(rt, "Pole", root.Transform, PrimitiveShape.Cylinder, Steel, new Vector3(0f, 1.7f, z), new Vector3(0.25f, 3.4f, 0.25f));
            Shape(rt, "Board", root.Transform, PrimitiveShape.Box, Glass, new Vector3(0f, 3.4f, side * (CourtValues.HoopZ + 0.15f)), new Vector3(1.8f, 1.05f, 0.05f));
            Shape(rt, "Ring", root.Transform, PrimitiveShape.Torus, Rim, new Vector3(0f, 3.05f, side * CourtValues.HoopZ), new Vector3(0.45f, 0.45f, 0.45f));
            Shape(rt, "Stand", root.Transform, PrimitiveShape.Box, Stands, new Vector3(side * 12.5f, 0.8f, 0f), new Vector3(3f, 1.6f, 30f));
        }
        return root;
    }
}
