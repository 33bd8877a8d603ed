// Users for the reader's fixture, each naming one type of the other namespace in one way only.
using Hoops.Architecture.Tests.Fixture.Used;

namespace Hoops.Architecture.Tests.Fixture.Users;

public static class CallsStatic { public static int Run() => CalledStatic.Value() + 1; }
public static class Constructs { public static object Run() => new Constructed(); }
public static class ReadsField { public static int Run() => ReadField.Count + 1; }
/// <summary>
/// Only the field's signature names the type; no instruction does.
/// </summary>
public sealed class HasField { public FieldType? Field; }
public sealed class Derives : BaseType;
public sealed class Implements : Implemented;
/// <summary>
/// The argument appears only inside the signature of the constructed list type.
/// </summary>
public static class InstantiatesGeneric { public static int Run() => new List<GenericArgument>().Count; }
[Mark] public sealed class Marked;
/// <summary>
/// The lambda's body is compiled into a nested class, so the use must be traced back to this type.
/// </summary>
public static class MakesLambda { public static Func<object> Run() => () => new InLambda(); }
/// <summary>
/// The body moves into a nested state machine.
/// </summary>
public static class Iterates { public static IEnumerable<int> Run() { yield return InIterator.Count; } }
public static class Catches
{
    /// <summary>
    /// The caught type stands in the method's exception table, not in an instruction.
    /// </summary>
    public static bool Run(Action action)
    {
        try { action(); }
        catch (Caught) { return false; }
        return true;
    }
}
public static class TakesToken { public static Type Run() => typeof(TokenOf); }
public static class Tests { public static bool Run(object value) => value is Tested; }
/// <summary>
/// Inner's use must be credited to Outer.
/// </summary>
public static class Outer { public sealed class Inner { public InNested? Field; } }
