/*
 * Checks that the four type lookups, for program classes, enums, input events and serializable
 * types, each answer only for their own kind of type. The same names are put to several of them:
 * LoginStatus is found as a class but refused by the other three. A miss differs by lookup, being
 * an exception, null or false.
 */
namespace Game.Tests.framework.util;

public class TypeRegistryTests
{
    [Fact]
    public void One_scan_serves_four_lookups_that_each_keep_their_own_set()
    {
        Assert.Equal(typeof(LoginStatus), ProgramClasses.Find<IApplicationStatus>(nameof(LoginStatus)));
        // FieldType is known to the enum lookup, so asking for any object still does not let an
        // enum through as a class.
        Assert.Throws<ArgumentException>(() => ProgramClasses.Find<object>(nameof(FieldType)));
        Assert.Throws<ArgumentException>(() => ProgramClasses.Find<object>("File"));

        Assert.Equal(typeof(FieldType), EnumTypes.Resolve(nameof(FieldType)));
        Assert.Equal(typeof(Engine.SystemLanguage), EnumTypes.Resolve(nameof(Engine.SystemLanguage)));
        Assert.Null(EnumTypes.Resolve(nameof(LoginStatus)));
        // DayOfWeek is an enum too, but it belongs to the platform and is not listed.
        Assert.Null(EnumTypes.Resolve(nameof(DayOfWeek)));

        Assert.True(InputEventRegistry.TryGetEventType(nameof(InputUIOnClickEvent), out var click));
        Assert.Equal(typeof(InputUIOnClickEvent), click);
        Assert.False(InputEventRegistry.TryGetEventType(nameof(LoginStatus), out _));
        Assert.False(InputEventRegistry.TryGetEventType(nameof(InputUIEventBase), out _));

        // Serializable types answer to the full name as well as the short one.
        Assert.Equal(typeof(InputUIOnClickEvent), SerializableTypes.Resolve(typeof(InputUIOnClickEvent).FullName));
        Assert.Equal(typeof(InputUIOnClickEvent), SerializableTypes.Resolve(nameof(InputUIOnClickEvent)));
        Assert.Null(SerializableTypes.Resolve(nameof(LoginStatus)));
        Assert.Null(SerializableTypes.Resolve("System.IO.File"));
    }
}
