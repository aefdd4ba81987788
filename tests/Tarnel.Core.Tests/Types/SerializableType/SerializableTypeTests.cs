/*
 * Checks SerializableType, which stores a type as two strings, its full name and its assembly's
 * full name, and turns them back into a Type in Get. Get keeps its answer, even a null one, until
 * Set or OnBeforeSerialize makes it look again. Two tests overwrite the private strings by
 * reflection to imitate stored data that no longer matches the loaded types.
 */
using System.Reflection;
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.Types.SerializableType;

using SerializableType = tarnel.Core.Runtime.SerializableType;

public class SerializableTypeTests
{
    [Fact]
    public void A_stored_type_resolves_to_itself()
    {
        var stored = new SerializableType(typeof(GUIDField));

        Assert.Same(typeof(GUIDField), stored.Get());
        Assert.Same(typeof(GUIDField), (Type?)stored);
        Assert.Equal("tarnel.Core.Runtime.GUIDField", stored.TypeString);
        Assert.Equal(typeof(GUIDField).Assembly.FullName, stored.AssemblyString);
        Assert.Equal($"SerializableType asm {typeof(GUIDField).Assembly.FullName} t tarnel.Core.Runtime.GUIDField", stored.ToString());
        Assert.Same(typeof(Component), SerializableType.Component.Get());
    }

    [Fact]
    public void Set_switches_to_another_type()
    {
        var stored = new SerializableType(typeof(GUIDField));
        // Resolving once fills the kept answer, so the last assertion shows that Set replaces it.
        Assert.Same(typeof(GUIDField), stored.Get());

        Assert.Same(stored, stored.Set(typeof(GameObject)));

        Assert.Same(typeof(GameObject), stored.Get());
    }

    [Fact]
    public void A_type_that_is_gone_gives_none_until_the_field_is_stored_again()
    {
        var stored = new SerializableType(typeof(GUIDField));
        // Get has not run yet, so its first lookup sees this name; the type given to the
        // constructor must not count as an answer already found.
        SetStoredTypeName(stored, "tarnel.Core.Runtime.RemovedType");

        Assert.Null(stored.Get());

        // The answer is kept: even a name that resolves again is not looked up until the field is stored.
        SetStoredTypeName(stored, "tarnel.Core.Runtime.GUIDField");
        Assert.Null(stored.Get());
        stored.OnBeforeSerialize();
        Assert.Same(typeof(GUIDField), stored.Get());
    }

    [Fact]
    public void A_library_that_is_not_loaded_is_not_loaded_for_a_stored_name()
    {
        var stored = new SerializableType(typeof(GUIDField));
        typeof(SerializableType).GetField("_assembly", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(stored, "Quorvane.Unknown, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
        // Drops any kept answer, so Get has to work from the assembly name just written.
        stored.OnBeforeSerialize();

        Assert.Null(stored.Get());
        // Compares the simple name only, so the assembly would be found whatever its version.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Quorvane.Unknown");
    }

    // Stands for data stored under a type name that has since changed.
    private static void SetStoredTypeName(SerializableType stored, string name) =>
        typeof(SerializableType).GetField("_type", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(stored, name);
}
