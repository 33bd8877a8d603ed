using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>
/// Straight into a single match without the menus: the scene controller the lobby would leave
/// behind, and a starter that begins the match once the match scene has had its first frame,
/// the way the team selection would (the user south, the default countries and difficulty).
/// </summary>
public sealed class QuickMatch : Component
{
    /// <summary>Call before loading the match scene.</summary>
    public static void Prepare(Runtime rt) => HeadlessMatch.CreateSceneControl(rt).GameObject.Add<QuickMatch>();

    protected override void OnFirstFrame() => StartSeq(Co_StartWhenLoaded());

    private IEnumerator Co_StartWhenLoaded()
    {
        while (!Presence.Exists(InPlayManager.Instnace)) yield return null;
        yield return null; // the match scene's own first frame comes first
        HeadlessMatch.StartSingle(InPlayManager.Instnace!);
        Runtime.Destroy(this);
    }
}
