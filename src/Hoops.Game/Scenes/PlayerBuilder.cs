using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Game.Control;
using Hoops.Game.Match;
using static Hoops.Game.Match.StateDictionary;
using static Hoops.Game.Scenes.CourtValues;

namespace Hoops.Game.Scenes;

/// <summary>One match player: movement, info hub, input bridge, blocking boxes and the selection marker.</summary>
internal static class PlayerBuilder
{
    public const string PlayerTag = BasketBall.PlayerTag;

    private static readonly Material MarkerMat = SceneParts.Mat("SelectedPlayer", new Rgba(1f, 0.92f, 0.2f, 0.8f), ShadingMode.Unlit);

    public static Material SelectionMaterial => MarkerMat;

    public static _PlayerInfo Build(Runtime rt, TeamID teamID, PlayerPosition position, Vector3 at)
    {
        var obj = rt.CreateObject($"{teamID}_{position}");
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotations.LookRotation(VectorMath.Horizontal(-at) == Vector3.Zero ? Vector3.UnitZ : VectorMath.Horizontal(-at));
        obj.Add<PlayerMovingControl>();
        var info = obj.Add<_PlayerInfo>();
        info.teamID = teamID;
        info.playerPosition = position;
        var input = obj.Add<Player_InputController>();
        info.inputController = input;

        foreach (float x in new[] { -BlockBoxSide, BlockBoxSide })
        {
            var block = rt.CreateObject("BlockBox", obj.Transform);
            block.Tag = PlayerTag;
            var box = block.Add<BoxCollider>();
            box.Size = BlockBoxSize;
            box.Center = new Vector3(x, BlockBoxHeight, BlockBoxForward);
            box.Enabled = false;
        }

        var marker = SceneParts.Shape(rt, "SelectedEffect", obj.Transform, PrimitiveShape.Disc, MarkerMat,
            new Vector3(0f, SelectionMarkerHeight, 0f), new Vector3(SelectionMarkerSize, 1f, SelectionMarkerSize));
        marker.SetActive(false);
        return info;
    }
}
