/*
 * Walks an assembly's metadata and lists its top-level types together with the top-level types
 * each one uses. For every type definition it first gathers raw metadata handles, from
 * declarations and from method bodies, and then resolves each handle to the types it names.
 * Resolving is recursive, because a member leads to its parent and a generic instance to a
 * signature holding further handles. Nested types are folded into their outermost type on both
 * sides of a use, so a type can also show up as using itself.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Hoops.Architecture.Tests;

/// <summary>
/// Reads a compiled assembly for every type each of its types names: base type, interfaces,
/// constraints, attributes, the signatures of fields, methods, properties and events, and in each
/// method body its locals, caught exceptions and the operands of its instructions. A member used
/// in code counts as a use of the type that declares it.
/// </summary>
internal sealed class AssemblyReader
{
    private readonly PEReader _pe;
    private readonly MetadataReader _md;
    private readonly string _assembly;

    private AssemblyReader(PEReader pe)
    {
        _pe = pe;
        _md = pe.GetMetadataReader();
        _assembly = _md.GetString(_md.GetAssemblyDefinition().Name);
    }

    /// <summary>
    /// The queries are lazy and read through the PEReader, so each ends in ToList before the
    /// reader, and the file stream it owns, is closed on return.
    /// </summary>
    public static CompiledTypes Read(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var reader = new AssemblyReader(pe);
        var types = reader._md.TypeDefinitions.ToList();
        return new CompiledTypes(
            types.Select(reader.TopLevel).Distinct().ToList(),
            types.SelectMany(t => reader.NamedBy(t).Select(used => new TypeUse(reader.TopLevel(t), used))).Distinct().ToList());
    }

    private IEnumerable<CodeType> NamedBy(TypeDefinitionHandle handle) =>
        HandlesNamedBy(_md.GetTypeDefinition(handle)).SelectMany(TypesOf).Distinct();

    /// <summary>
    /// Gathers handles without resolving them or removing repeats; NamedBy does both afterwards.
    /// </summary>
    private IEnumerable<EntityHandle> HandlesNamedBy(TypeDefinition type)
    {
        var handles = new List<EntityHandle>();
        if (!type.BaseType.IsNil) handles.Add(type.BaseType);
        handles.AddRange(type.GetInterfaceImplementations().Select(i => _md.GetInterfaceImplementation(i).Interface));
        handles.AddRange(Constraints(type.GetGenericParameters()));
        handles.AddRange(Attributes(type.GetCustomAttributes()));

        foreach (var field in type.GetFields().Select(_md.GetFieldDefinition))
        {
            // Decoding a signature yields the handles of the types inside it, so a field of a
            // generic type can add several.
            handles.AddRange(field.DecodeSignature(SignatureTypes.Instance, null));
            handles.AddRange(Attributes(field.GetCustomAttributes()));
        }
        foreach (var property in type.GetProperties().Select(_md.GetPropertyDefinition))
        {
            handles.AddRange(Named(property.DecodeSignature(SignatureTypes.Instance, null)));
            handles.AddRange(Attributes(property.GetCustomAttributes()));
        }
        foreach (var e in type.GetEvents().Select(_md.GetEventDefinition))
        {
            handles.Add(e.Type);
            handles.AddRange(Attributes(e.GetCustomAttributes()));
        }
        foreach (var method in type.GetMethods().Select(_md.GetMethodDefinition))
        {
            handles.AddRange(Named(method.DecodeSignature(SignatureTypes.Instance, null)));
            handles.AddRange(Attributes(method.GetCustomAttributes()));
            handles.AddRange(method.GetParameters().SelectMany(p => Attributes(_md.GetParameter(p).GetCustomAttributes())));
            handles.AddRange(Constraints(method.GetGenericParameters()));
            // A zero address means there is no IL body to read, as with abstract and interface
            // methods; their signatures have already been added above.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
            // The locals are kept as one signature handle, which TypesOf later decodes through
            // StandaloneTypes.
            if (!body.LocalSignature.IsNil) handles.Add(body.LocalSignature);
            // Only catch clauses carry a type; finally, fault and filter regions have a nil one.
            handles.AddRange(body.ExceptionRegions.Where(r => !r.CatchType.IsNil).Select(r => r.CatchType));
            handles.AddRange(MethodBodyTokens.Of(body));
        }
        return handles;
    }

    private static IEnumerable<EntityHandle> Named(MethodSignature<IEnumerable<EntityHandle>> signature) =>
        signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(p => p));

    /// <summary>
    /// An attribute is recorded by its constructor, whose declaring type is the attribute class.
    /// The arguments given to the attribute are not examined.
    /// </summary>
    private IEnumerable<EntityHandle> Attributes(CustomAttributeHandleCollection attributes) =>
        attributes.Select(a => _md.GetCustomAttribute(a).Constructor);

    private IEnumerable<EntityHandle> Constraints(GenericParameterHandleCollection parameters) =>
        parameters.SelectMany(p => _md.GetGenericParameter(p).GetConstraints())
            .Select(c => _md.GetGenericParameterConstraint(c).Type);

    /// <summary>The top-level types a handle names: a type itself, the types in a signature, the declaring type of a member.</summary>
    private IEnumerable<CodeType> TypesOf(EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => [TopLevel((TypeDefinitionHandle)handle)],
        HandleKind.TypeReference => [TopLevel((TypeReferenceHandle)handle)],
        HandleKind.TypeSpecification => _md.GetTypeSpecification((TypeSpecificationHandle)handle)
            .DecodeSignature(SignatureTypes.Instance, null).SelectMany(TypesOf),
        HandleKind.FieldDefinition => [TopLevel(_md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())],
        HandleKind.MethodDefinition => [TopLevel(_md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())],
        HandleKind.MemberReference => TypesOf(_md.GetMemberReference((MemberReferenceHandle)handle).Parent),
        HandleKind.MethodSpecification => MethodInstance(_md.GetMethodSpecification((MethodSpecificationHandle)handle)),
        HandleKind.StandaloneSignature => StandaloneTypes(_md.GetStandaloneSignature((StandaloneSignatureHandle)handle)),
        _ => [],
    };

    /// <summary>
    /// A call to a generic method counts for the type declaring the method and for its type
    /// arguments: Store.Get&lt;Item&gt;() names both Store and Item.
    /// </summary>
    private IEnumerable<CodeType> MethodInstance(MethodSpecification instantiation) =>
        TypesOf(instantiation.Method).Concat(instantiation.DecodeSignature(SignatureTypes.Instance, null).SelectMany(a => a).SelectMany(TypesOf));

    /// <summary>
    /// Besides locals, a standalone signature can describe the target of an indirect call, in which
    /// case its return and parameter types count.
    /// </summary>
    private IEnumerable<CodeType> StandaloneTypes(StandaloneSignature signature) =>
        (signature.GetKind() == StandaloneSignatureKind.LocalVariables
            ? signature.DecodeLocalSignature(SignatureTypes.Instance, null).SelectMany(l => l)
            : Named(signature.DecodeMethodSignature(SignatureTypes.Instance, null)))
        .SelectMany(TypesOf);

    /// <summary>
    /// Climbs to the outermost type before reading the name, since metadata gives a nested type no
    /// namespace of its own: a use inside N.Outer.Inner is reported as N.Outer.
    /// </summary>
    private CodeType TopLevel(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        while (type.GetDeclaringType() is { IsNil: false } outer) type = _md.GetTypeDefinition(outer);
        return new CodeType(_assembly, _md.GetString(type.Namespace), Readable(_md.GetString(type.Name)));
    }

    /// <summary>
    /// A nested type's reference has its enclosing type's reference as scope, so the loop climbs
    /// until the scope is something else.
    /// </summary>
    private CodeType TopLevel(TypeReferenceHandle handle)
    {
        var type = _md.GetTypeReference(handle);
        while (type.ResolutionScope.Kind == HandleKind.TypeReference) type = _md.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
        // Only an assembly reference names another assembly; with any other scope the type is
        // counted under the assembly being read.
        string assembly = type.ResolutionScope.Kind == HandleKind.AssemblyReference
            ? _md.GetString(_md.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name)
            : _assembly;
        return new CodeType(assembly, _md.GetString(type.Namespace), Readable(_md.GetString(type.Name)));
    }

    /// <summary>A generic type's name without its arity mark.</summary>
    private static string Readable(string name) => name.IndexOf('`') is var tick and > 0 ? name[..tick] : name;
}
