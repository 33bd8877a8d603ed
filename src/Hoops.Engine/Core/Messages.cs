/*
 * Delivers a named call to a game object's live components, without the caller knowing their
 * types. Send asks Resolve for a delegate per component type; on a miss Build finds the method and
 * has WithoutArgument or WithArgument wrap it in a uniform signature. Methods that return an
 * enumerator are started as sequences on the receiving component instead of being called and
 * forgotten.
 */
using System.Reflection;

namespace Hoops.Engine.Core;

/// <summary>
/// Calls methods by name. Each (type, name) is looked up by reflection once and kept as a
/// delegate, so a repeated message costs a dictionary look-up and a call.
/// </summary>
internal static class Messages
{
    /// <summary>
    /// A null value is a stored answer too: the type has no matching method, so it is not searched
    /// again.
    /// </summary>
    private static readonly Dictionary<(Type, string), Action<Component, object?>?> Cache = new();

    public static void Send(GameObject target, string method, object? argument)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // An earlier receiver may have destroyed this component during the same send.
            if (c.IsDestroyed) continue;
            Resolve(c.GetType(), method)?.Invoke(c, argument);
        }
    }

    public static Action<Component, object?>? Resolve(Type type, string method)
    {
        // The cache is static, so runtimes ticking on different threads share it.
        lock (Cache)
        {
            if (Cache.TryGetValue((type, method), out var invoker)) return invoker;
            invoker = Build(type, method);
            Cache[(type, method)] = invoker;
            return invoker;
        }
    }

    private static Action<Component, object?>? Build(Type type, string name)
    {
        // Walks from the concrete type upward, so the most derived match wins. Private methods of
        // base classes are found only because each level is asked for its own declarations.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != typeof(void) && m.ReturnType != typeof(System.Collections.IEnumerator)) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 0)
                    return (Action<Component, object?>)typeof(Messages).GetMethod(nameof(WithoutArgument), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(t).Invoke(null, [m])!;
                // Overloads with two or more parameters are passed over and the search goes on.
                if (parameters.Length == 1)
                    return (Action<Component, object?>)typeof(Messages).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!
                        .MakeGenericMethod(t, parameters[0].ParameterType).Invoke(null, [m])!;
            }
        }
        return null;
    }

    private static Action<Component, object?> WithoutArgument<T>(MethodInfo m) where T : Component
    {
        if (m.ReturnType == typeof(System.Collections.IEnumerator))
        {
            var start = m.CreateDelegate<Func<T, System.Collections.IEnumerator>>();
            return (c, _) => c.StartSeq(start((T)c));
        }
        var call = m.CreateDelegate<Action<T>>();
        return (c, _) => call((T)c);
    }

    private static Action<Component, object?> WithArgument<T, TArg>(MethodInfo m) where T : Component
    {
        if (m.ReturnType == typeof(System.Collections.IEnumerator))
        {
            var start = m.CreateDelegate<Func<T, TArg, System.Collections.IEnumerator>>();
            // An argument that is null or of another type becomes the parameter's default: a boxed
            // int 3 sent to a float parameter arrives as 0.
            return (c, a) => c.StartSeq(start((T)c, a is TArg t ? t : default!));
        }
        var call = m.CreateDelegate<Action<T, TArg>>();
        return (c, a) => call((T)c, a is TArg t ? t : default!);
    }
}
