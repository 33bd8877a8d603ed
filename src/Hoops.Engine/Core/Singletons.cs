namespace Hoops.Engine.Core;

/// <summary>
/// The game's <c>instance</c> properties read and write through here: the object lives in the
/// registry of the runtime current on this thread, so two games in one process never see each
/// other's. With no current runtime a read answers null, as a missing object does.
/// </summary>
public static class Singletons
{
    public static T? Get<T>() where T : Component => Runtime.Current?.Registry.Get<T>();

    /// <summary>Registers in the object's own runtime; clearing (null) acts on the current one.</summary>
    public static void Set<T>(T? value) where T : Component => (value?.Runtime ?? Runtime.Current)?.Registry.Set(value);
}
