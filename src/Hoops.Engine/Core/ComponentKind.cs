using System.Reflection;

namespace Hoops.Engine.Core;

/// <summary>
/// Which per-tick callbacks a component type overrides, worked out once per type so that the
/// loop skips the empty ones without asking again.
/// </summary>
internal sealed class ComponentKind
{
    private static readonly Dictionary<Type, ComponentKind> Cache = new();

    public bool HasStep { get; private init; }
    public bool HasFrame { get; private init; }
    public bool HasLateFrame { get; private init; }

    public static ComponentKind Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var kind)) return kind;
            kind = new ComponentKind
            {
                HasStep = Overrides(type, "OnStep"),
                HasFrame = Overrides(type, "OnFrame"),
                HasLateFrame = Overrides(type, "OnLateFrame"),
            };
            Cache[type] = kind;
            return kind;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
