namespace Hoops.Architecture.Tests;

/// <summary>A top-level type as compiled: the assembly that defines it, its namespace and its name.</summary>
internal sealed record CodeType(string Assembly, string Namespace, string Name)
{
    public string FullName => Namespace.Length == 0 ? Name : Namespace + "." + Name;
}

/// <summary>One type naming another anywhere in its metadata or code; nested and compiler-made types speak for the top-level type that holds them.</summary>
internal sealed record TypeUse(CodeType User, CodeType Used);

/// <summary>What one or more assemblies hold: their top-level types, and every use of a type by another.</summary>
internal sealed record CompiledTypes(IReadOnlyList<CodeType> Types, IReadOnlyList<TypeUse> Uses);
