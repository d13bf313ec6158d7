/*
 * Looks types up by the names that templates use, where a name may be cut short from the left as
 * long as it still fits only one type.
 */
namespace Orvin.Engine.Tests.Assets;

public sealed class TypeNamesTests
{
    /// <summary>
    /// "Twin" fits two nested classes and so gives null, while "Other.Twin" fits one.
    /// </summary>
    public static TheoryData<string, Type?> Names => new()
    {
        { "Mask", typeof(Engine.UI.Mask) },
        { "Twin", null },
        { "TypeNamesTests.Twin", typeof(Twin) },
        { "Other.Twin", typeof(Other.Twin) },
        { "Tests.Assets.TypeNamesTests.Other.Twin", typeof(Other.Twin) },
        { "NotAnObject", null },
        { "Nothing", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_bare_name_finds_its_one_engine_type_and_a_qualified_one_tells_twins_apart(string name, Type? found) =>
        Assert.Equal(found, TypeNames.Find(name));

    public sealed class Twin : Component;

    public sealed class NotAnObject;

    public static class Other
    {
        public sealed class Twin : Component;
    }
}
