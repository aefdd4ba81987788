/*
 * Checks Encapsulates by running each row of a case table against one fixed box.
 */
using System.Numerics;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class BoundsExtTests
{
    /// <summary>
    /// Extents count as half sizes, so this box reaches from -2 to 2 on each axis.
    /// </summary>
    private static readonly (Vector3 Center, Vector3 Extents) Box = (new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f));

    /// <summary>
    /// Centre 1 with extents 1 ends at 2, on the face, and is inside; centre 1.5 ends at 2.5 and is
    /// not.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Cases => new()
    {
        { new Vector3(0.5f, 0f, 0f), new Vector3(1f, 1f, 1f), true },
        { new Vector3(1f, 1f, 1f), new Vector3(1f, 1f, 1f), true },
        { new Vector3(1.5f, 0f, 0f), new Vector3(1f, 1f, 1f), false },
        { new Vector3(-1.5f, 0f, 0f), new Vector3(1f, 1f, 1f), false },
        { new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2.5f), false },
        { new Vector3(0f, 0f, 0f), new Vector3(3f, 3f, 3f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Encapsulates_needs_both_corners_inside_faces_included(Vector3 center, Vector3 extents, bool expected)
    {
        Assert.Equal(expected, Box.Encapsulates((center, extents)));
    }
}
