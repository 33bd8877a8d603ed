// Types for the reader's fixture: each is named by exactly one user, in one way only.
namespace Hoops.Architecture.Tests.Fixture.Used;

public static class CalledStatic { public static int Value() => 1; }
public sealed class Constructed;
public static class ReadField { public static int Count = 1; }
public sealed class FieldType;
public class BaseType;
public interface Implemented;
public sealed class GenericArgument;
[AttributeUsage(AttributeTargets.All)] public sealed class MarkAttribute : Attribute;
public sealed class InLambda;
public static class InIterator { public static int Count = 1; }
public sealed class Caught : Exception;
public sealed class TokenOf;
public sealed class Tested;
public sealed class InNested;
