using System.Numerics;

namespace Quorvane.Game.Scenes;

/// <summary>
/// Where things stand on the plant's floor. Bays sit side by side towards -x, one per production line: the line runs up
/// the bay along +z and ends at the entrance of its parking lot, whose cars leave by the street along the top.
/// The lot's drive paths (entrance at lot x 1.5, street lanes at lot z 19.5 and 23.5) fix the lot's own layout.
/// </summary>
internal static class FloorLayout
{
    public const float BayWidth = 9f;
    public const int PlacesPerRoom = 3;
    public const float RoomWidth = BayWidth * PlacesPerRoom;

    // Lot-local layout.
    public const float LaneX = 1.5f;
    public const float SpaceX = 5.2f;
    public const float FirstSpaceZ = 1.5f;
    public const float SpaceSpacing = 3f;
    public const int SpacesPerLot = 6;
    public const int PeoplePerLot = 4;
    public const float LotLeft = -0.6f;
    public const float LotRight = 8.1f;
    public const float LotBottom = -3.5f;
    public const float LotTop = 18.5f;

    // Line-local layout (the line's point parent stands at lot x 1.3, so cars at offset 0.2 ride the lane's x).
    public const float LineX = 1.3f;
    public const float StartZ = -20f;
    public static readonly float[] StationZ = [-16.5f, -13f, -9.5f, -6f];
    public const float EndZ = -3.2f;
    public const float StandX = -1.9f;

    // The building: the lines' hall from z -23 to the lots' bottom edge.
    public const float HallBottom = -23f;
    public const float HallTop = -1f;

    // The street along the top.
    public const float StreetZ = 21.5f;
    public const float StreetHalfWidth = 4f;
    public const float StreetLeft = -175f;
    public const float StreetRight = 40f;

    public static float LotX(int conveyer) => -BayWidth * conveyer;

    /// <summary>Room j's origin: the middle of its three bays in x, and 10 below the far wall's middle in z.</summary>
    public static Vector3 RoomOrigin(int room) =>
        new(LotX(room * PlacesPerRoom) + (LotLeft + LotRight) / 2f - BayWidth, 0f, (HallBottom + LotTop) / 2f - 10f);
}
