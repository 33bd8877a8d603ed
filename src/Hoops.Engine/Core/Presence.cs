namespace Hoops.Engine.Core;

/// <summary>
/// The one "is it there" test: a destroyed object or component reads as missing, though the C#
/// reference still points at it.
/// </summary>
public static class Presence
{
    public static bool Exists(GameObject? obj) => obj is { IsDestroyed: false };
    public static bool Exists(Component? component) => component is { IsDestroyed: false };
    public static bool Exists(Transform? transform) => transform is { GameObject.IsDestroyed: false };
}
