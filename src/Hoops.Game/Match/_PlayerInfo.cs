using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Control;

namespace Hoops.Game.Match;

/// <summary>
/// The hub of one match player. So far: identity, the links the animation control and the
/// hands use, and installing a model.
/// </summary>
public class _PlayerInfo : Component
{
    public StateDictionary.PlayerPosition playerPosition = StateDictionary.PlayerPosition.NONE;
    public StateDictionary.TeamID teamID;
    public BasketBall? ball;
    public AISystem? aiSystem;
    public PlayerMovingControl? movingControl;
    public PlayerAnimationControl? animationControl;
    public GameObject? leftHand, rightHand;
    public Transform? headBone;

    protected override void OnCreated() => movingControl ??= Get<PlayerMovingControl>();

    public void Set_PlayerModel(StateDictionary.PlayerModelType modelType) =>
        Install(Player_ModelResources.Get_PlayerModel(modelType));

    public void Set_PlayerModel_New(StateDictionary.Player_Country country, StateDictionary.PlayerPosition position) =>
        Install(Player_ModelResources.Get_PlayerModel_New(country, position));

    public void Set_PlayerModel(string resourceName) => Install(Player_ModelResources.LoadModel(resourceName));

    private void Install(Template? model)
    {
        if (model != null) Set_PlayerModelInit(model);
    }

    /// <summary>Replaces the current model by a new one made from the template, under this player.</summary>
    public void Set_PlayerModelInit(Template model)
    {
        if (Presence.Exists(animationControl)) Runtime.DestroyImmediate(animationControl!.GameObject);
        var obj = Runtime.Instantiate(model, Transform);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        headBone = Player_ModelResources.FindChild_Recur("Bip001 HeadNub", obj.Transform);
        animationControl = obj.Get<PlayerAnimationControl>();
        if (animationControl != null && !string.IsNullOrEmpty(animationControl.Str_Idle_Pose))
            animationControl.getAnimator()?.Play(animationControl.Str_Idle_Pose);
    }
}
