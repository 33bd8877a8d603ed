namespace Hoops.Engine.Core;

/// <summary>
/// The rule of the game's persistent singletons: the first live copy in a runtime keeps the
/// place and survives scene replaces; a second copy switches itself off and destroys itself at
/// once, so nothing in the new scene finds it. Copies in other runtimes (tests running several
/// games in one process) are no rivals.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>True when <paramref name="self"/> takes the place; false when it was a second copy and is gone.</summary>
    public static bool Claim(Component self, Component? current)
    {
        if (Presence.Exists(current) && current != self && current!.Runtime == self.Runtime)
        {
            self.Enabled = false;
            self.GameObject.SetActive(false);
            self.Runtime.Destroy(self.GameObject);
            return false;
        }
        self.Runtime.MakePersistent(self.GameObject);
        return true;
    }
}
