using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Game.Match;

/// <summary>
/// The dressing a stage scene gives the court: floor texture and colour, the scenery of both
/// ends (shown and hidden with the court assignment) and the sky.
/// </summary>
public class CourtInfo : Component
{
    public GameObject? root_South;
    public GameObject? root_North;
    public string? tex_Court;
    public Rgba courtColor = Rgba.White;
    public Material? skyboxMat;
    /// <summary>Everything of the stage that may stand between the camera and the play.</summary>
    public GameObject[] scenery = [];

    protected override void OnCreated()
    {
        var inPlay = InPlayManager.Instnace;
        if (!Presence.Exists(inPlay) || root_South == null || root_North == null) return;
        inPlay!.Get<ISceneryFade>()?.Hold(scenery);
        if (inPlay!.deActive_South != null) root_South.Transform.SetParent(inPlay.deActive_South.Transform);
        if (inPlay.deActive_North != null) root_North.Transform.SetParent(inPlay.deActive_North.Transform);
        if (tex_Court != null && inPlay.fieldMat != null)
        {
            var floor = inPlay.fieldMat.Material;
            floor.SetTexture(Material.MainTexture, tex_Court);
            floor.Color = courtColor;
        }
        if (skyboxMat != null && inPlay.gameViewCamera?.Get<Camera>() is { } camera) camera.ClearColor = skyboxMat.Color;
    }
}
