/*
 * Checks the two vector helpers behind rotations: normalising with a zero result for very short
 * input, and building a look rotation from a forward and an up. Expected axes are worked out here
 * with plain vector arithmetic, then compared with the unit axes turned by the returned
 * quaternion.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Core;

public class OrientationTests
{
    /// <summary>
    /// The cut-off lies between the second and third rows: a length of 1e-5 gives zero, 2e-5
    /// already gives a unit vector.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1e-5f, 0f, 0f, 0f)]
    [InlineData(0f, 2e-5f, 0f, 1f)]
    [InlineData(3f, 4f, 0f, 1f)]
    public void Normalized_gives_length_one_or_zero_for_a_vector_too_short_to_point(float x, float y, float z, float expectedLength)
    {
        var result = Orientation.Normalized(new Vector3(x, y, z));

        Assert.Equal(expectedLength, result.Length(), 5);
        if (expectedLength > 0f) Assert.Equal(Vector3.Normalize(new Vector3(x, y, z)), result);
    }

    [Fact]
    public void LookRotation_turns_z_onto_forward_and_y_towards_up()
    {
        // Up is neither unit length nor square to forward: the rotation keeps forward and bends up square to it.
        var forward = new Vector3(1f, 2f, -2f);
        var up = new Vector3(0f, 5f, 1f);

        var rotation = Orientation.LookRotation(forward, up);

        var f = Vector3.Normalize(forward);
        // Removing up's part along f leaves the square part: f is (1, 2, -2) / 3, the dot product
        // 8/3, the remainder (-8, 29, 25) / 9.
        var squareUp = Vector3.Normalize(up - Vector3.Dot(up, f) * f);
        AssertNear(f, Vector3.Transform(Vector3.UnitZ, rotation));
        AssertNear(squareUp, Vector3.Transform(Vector3.UnitY, rotation));
        AssertNear(Vector3.Cross(squareUp, f), Vector3.Transform(Vector3.UnitX, rotation));
    }

    [Fact]
    public void LookRotation_without_forward_is_no_turn()
    {
        Assert.Equal(Quaternion.Identity, Orientation.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 1f, 0f)]
    public void LookRotation_with_no_usable_up_still_turns_z_onto_forward(float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);

        // Neither up leaves anything once its part along forward is removed, so the rotation needs
        // another way to choose its roll; only the z axis is checked.
        foreach (var up in new[] { Vector3.Zero, forward * 3f })
        {
            var rotation = Orientation.LookRotation(forward, up);

            Assert.Equal(1f, rotation.Length(), 5);
            AssertNear(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, rotation));
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{actual} instead of {expected}");
}
