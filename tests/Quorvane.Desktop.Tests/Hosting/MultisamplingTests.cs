/*
 * Checks that multisampling is wanted only with a render node present, LIBGL_ALWAYS_SOFTWARE not
 * switched on, and GALLIUM_DRIVER not naming a software renderer, in either letter case.
 */
using Quorvane.Desktop;

namespace Quorvane.Desktop.Tests.Hosting;

public class MultisamplingTests
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(null, null, false, false)]
    [InlineData("1", null, true, false)]
    [InlineData("true", null, true, false)]
    [InlineData("0", null, true, true)]
    [InlineData("false", null, true, true)]
    [InlineData(null, "llvmpipe", true, false)]
    [InlineData(null, "LLVMPIPE", true, false)]
    [InlineData(null, "softpipe", true, false)]
    [InlineData(null, "radeonsi", true, true)]
    public void Only_a_gpu_gets_multisampling(string? alwaysSoftware, string? driver, bool renderNode, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = alwaysSoftware, ["GALLIUM_DRIVER"] = driver };
        // The lookup goes through a delegate, so the result does not depend on the variables of
        // the machine running the test.
        Assert.Equal(expected, Multisampling.Wanted(name => environment.GetValueOrDefault(name), renderNode));
    }
}
