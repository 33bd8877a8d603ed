using Hoops.Architecture.Tests.Fixture.Used;
using Hoops.Architecture.Tests.Fixture.Users;

namespace Hoops.Architecture.Tests;

public class AssemblyReaderTests
{
    private static readonly Lazy<CompiledTypes> ThisAssembly = new(() => AssemblyReader.Read(typeof(AssemblyReaderTests).Assembly.Location));

    public static TheoryData<Type, Type> EachWayOfNamingAType => new()
    {
        { typeof(CallsStatic), typeof(CalledStatic) },
        { typeof(Constructs), typeof(Constructed) },
        { typeof(ReadsField), typeof(ReadField) },
        { typeof(HasField), typeof(FieldType) },
        { typeof(Derives), typeof(BaseType) },
        { typeof(Implements), typeof(Implemented) },
        { typeof(InstantiatesGeneric), typeof(GenericArgument) },
        { typeof(Marked), typeof(MarkAttribute) },
        { typeof(MakesLambda), typeof(InLambda) },
        { typeof(Iterates), typeof(InIterator) },
        { typeof(Catches), typeof(Caught) },
        { typeof(TakesToken), typeof(TokenOf) },
        { typeof(Fixture.Users.Tests), typeof(Tested) },
        { typeof(Outer), typeof(InNested) },
    };

    // Each user names one type of the other namespace, and only that one: the reader must find
    // exactly it, however it is named, and credit it to the top-level type.
    [Theory, MemberData(nameof(EachWayOfNamingAType))]
    public void Finds_the_one_type_a_fixture_user_names(Type user, Type used)
    {
        var found = ThisAssembly.Value.Uses
            .Where(u => u.User.FullName == user.FullName && u.Used.Namespace == used.Namespace)
            .Select(u => u.Used.FullName);
        Assert.Equal([used.FullName], found);
    }
}
