/*
 * Checks Optional, a value with an Enabled flag that starts as true. It converts to bool by the
 * flag and to its value type by the value, and IfEnabled runs its action only while the flag is
 * set.
 */
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.Types;

public class OptionalTests
{
    [Fact]
    public void A_new_optional_is_enabled_with_its_value()
    {
        var optional = new Optional<int>(7);
        var calls = new List<int>();

        optional.IfEnabled(calls.Add);

        Assert.True(optional);
        Assert.Equal(7, (int)optional);
        Assert.Equal([7], calls);
    }

    [Fact]
    public void A_disabled_optional_keeps_its_value_and_skips_the_action()
    {
        var optional = new Optional<string>("kept") { Enabled = false };
        var called = false;

        optional.IfEnabled(_ => called = true);
        // This conversion ignores the flag, so a caller that cares must test it separately.
        string value = optional;

        Assert.False(optional);
        Assert.Equal("kept", value);
        Assert.False(called);
    }
}
