/*
 * Assembles one player as a scene object, placed at the given spot and turned toward the court's
 * origin. The info component ties the parts together, holding the shared AI template, team,
 * position and input controller. The selection marker hangs under the player and starts hidden.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;
using Hoops.Engine.Rendering;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>One match player: walking agent, movement, info hub, AI machine, input bridge and the selection marker; the model brings its block box.</summary>
internal static class PlayerBuilder
{
    /// <summary>
    /// One material shared by the markers of the players built here, so changing it recolours them
    /// together.
    /// </summary>
    private static readonly Material MarkerMat = SceneParts.Mat("SelectedPlayer", new Rgba(1f, 0.92f, 0.2f, 0.8f), ShadingMode.Unlit);

    public static Material SelectionMaterial => MarkerMat;

    public static _PlayerInfo Build(Runtime rt, TeamID teamID, PlayerPosition position, Vector3 at)
    {
        var obj = rt.CreateObject($"{teamID}_{position}");
        obj.Transform.Position = at;
        // Looks from the spot toward the origin, with height left out. A spot on the origin gives
        // a zero direction, which has no heading, so +Z stands in.
        obj.Transform.Rotation = Rotations.LookRotation(VectorMath.Horizontal(-at) == Vector3.Zero ? Vector3.UnitZ : VectorMath.Horizontal(-at));
        obj.Add<NavAgent>();
        obj.Add<PlayerMovingControl>();
        var info = obj.Add<_PlayerInfo>();
        info.aiSystemTemplate = AITemplate.Template;
        info.teamID = teamID;
        info.playerPosition = position;
        var input = obj.Add<Player_InputController>();
        info.inputController = input;

        var marker = SceneParts.Shape(rt, "SelectedEffect", obj.Transform, PrimitiveShape.Disc, MarkerMat,
            new Vector3(0f, SelectionMarkerHeight, 0f), new Vector3(SelectionMarkerSize, 1f, SelectionMarkerSize));
        marker.SetActive(false);
        input.selectedSprite = marker;
        return info;
    }
}
