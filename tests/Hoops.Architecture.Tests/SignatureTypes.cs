/*
 * Flattens a decoded signature into the handles of the types it names. The metadata decoder calls
 * these methods from the inside out: leaves give one handle or none, and composite types join or
 * pass on what their parts gave. Repeated handles are kept, and the joined sequences are evaluated
 * lazily.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Hoops.Architecture.Tests;

/// <summary>Decodes a signature into the type definitions and references it names, generic arguments included; its shape is dropped.</summary>
internal sealed class SignatureTypes : ISignatureTypeProvider<IEnumerable<EntityHandle>, object?>
{
    /// <summary>
    /// One instance can serve every decode, since it holds no state.
    /// </summary>
    public static readonly SignatureTypes Instance = new();

    private static readonly IEnumerable<EntityHandle> None = [];

    public IEnumerable<EntityHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
    public IEnumerable<EntityHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [handle];
    /// <summary>
    /// A specification is itself a signature, so it is decoded again with this same provider until
    /// only definitions and references remain.
    /// </summary>
    public IEnumerable<EntityHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    /// <summary>
    /// Dictionary&lt;string, List&lt;Foo&gt;&gt; gives the handles of Dictionary, List and Foo; the
    /// string, a primitive, adds nothing.
    /// </summary>
    public IEnumerable<EntityHandle> GetGenericInstantiation(IEnumerable<EntityHandle> genericType, ImmutableArray<IEnumerable<EntityHandle>> typeArguments) =>
        genericType.Concat(typeArguments.SelectMany(a => a));
    public IEnumerable<EntityHandle> GetFunctionPointerType(MethodSignature<IEnumerable<EntityHandle>> signature) =>
        signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(p => p));
    /// <summary>
    /// The modifier is a named type as well, so it counts as a use.
    /// </summary>
    public IEnumerable<EntityHandle> GetModifiedType(IEnumerable<EntityHandle> modifier, IEnumerable<EntityHandle> unmodifiedType, bool isRequired) =>
        modifier.Concat(unmodifiedType);

    /// <summary>
    /// Arrays, references, pointers and pinned locals name no type beyond their element.
    /// </summary>
    public IEnumerable<EntityHandle> GetSZArrayType(IEnumerable<EntityHandle> elementType) => elementType;
    public IEnumerable<EntityHandle> GetArrayType(IEnumerable<EntityHandle> elementType, ArrayShape shape) => elementType;
    public IEnumerable<EntityHandle> GetByReferenceType(IEnumerable<EntityHandle> elementType) => elementType;
    public IEnumerable<EntityHandle> GetPointerType(IEnumerable<EntityHandle> elementType) => elementType;
    public IEnumerable<EntityHandle> GetPinnedType(IEnumerable<EntityHandle> elementType) => elementType;

    public IEnumerable<EntityHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
    /// <summary>
    /// A type parameter names no concrete type; the context is not read, so it may be null.
    /// </summary>
    public IEnumerable<EntityHandle> GetGenericMethodParameter(object? genericContext, int index) => None;
    public IEnumerable<EntityHandle> GetGenericTypeParameter(object? genericContext, int index) => None;
}
