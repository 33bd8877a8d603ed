namespace Hoops.Engine.Core;

/// <summary>
/// The rule of the game's persistent singletons: the first live copy in a runtime keeps the
/// place and survives scene replaces; a second copy switches itself off and destroys itself at
/// once, so nothing in the new scene finds it. Copies in other runtimes are no rivals: each
/// runtime keeps its own in its registry.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>True when <paramref name="self"/> takes the place; false when it was a second copy and is gone.</summary>
    public static bool Claim<T>(T self) where T : Component
    {
        var registry = self.Runtime.Registry;
        var current = registry.Get<T>();
        if (Presence.Exists(current) && current != self)
        {
            self.Enabled = false;
            self.GameObject.SetActive(false);
            self.Runtime.Destroy(self.GameObject);
            return false;
        }
        registry.Set(self);
        self.Runtime.MakePersistent(self.GameObject);
        return true;
    }

    /// <summary>Gives the place up when <paramref name="self"/> holds it.</summary>
    public static void Release<T>(T self) where T : Component
    {
        var registry = self.Runtime.Registry;
        if (registry.Get<T>() == self) registry.Set<T>(null);
    }
}
