/*
 * Exercises random picks, shifts and shuffles on lists and arrays. A ScriptedRandom supplies the
 * draws where the exact result matters, and its Bounds and Draws then show how the source was
 * asked. Where the real source is used, the tests check only what holds for any draw.
 */
using tarnel.Core.Runtime;
using Tarnel.Core.Tests.Support;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class CollectionExtTests
{
    [Fact]
    public void GetRandom_of_nothing_is_the_default_and_draws_nothing()
    {
        // Has no scripted values, as an empty collection has to return before it asks for a draw.
        var random = new ScriptedRandom();
        Assert.Null(new List<string>().GetRandom());
        Assert.Equal(0, Array.Empty<int>().GetRandom());
        Assert.Null(new List<string>().GetRandom(random));
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void GetRandom_draws_an_index_below_the_count()
    {
        var random = new ScriptedRandom(2, 0);
        string[] items = ["a", "b", "c"];

        Assert.Equal("c", items.GetRandom(random));
        Assert.Equal("a", items.GetRandom(random));
        // The bound is the count itself, 3, which is exclusive, so the last index drawn can be 2.
        Assert.Equal([3, 3], random.Bounds);
    }

    [Fact]
    public void GetRandom_with_the_own_source_gives_elements_of_the_list()
    {
        var list = new List<int> { 4, 5, 6 };
        for (var i = 0; i < 50; i++) Assert.Contains(list.GetRandom(), list);
        Assert.Equal(9, new[] { 9 }.GetRandom());
    }

    /// <summary>
    /// Freed places take the default, 0 for int. A shift by 5 equals the length and is still
    /// allowed; it clears everything.
    /// </summary>
    public static TheoryData<int, bool, int[]> Shifts => new()
    {
        { 2, true, [3, 4, 5, 0, 0] },
        { 2, false, [0, 0, 1, 2, 3] },
        { 0, true, [1, 2, 3, 4, 5] },
        { 1, false, [0, 1, 2, 3, 4] },
        { 4, true, [5, 0, 0, 0, 0] },
        { 5, false, [0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void Shifts_move_elements_and_clear_the_freed_places(int by, bool left, int[] expected)
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        var array = new[] { 1, 2, 3, 4, 5 };

        // The list overloads change the list in place and also return it, so the same instance is
        // expected back.
        var returned = left ? list.ShiftLeft(by) : list.ShiftRight(by);
        if (left) array.ShiftLeft(by);
        else array.ShiftRight(by);

        Assert.Same(list, returned);
        Assert.Equal(expected, list);
        Assert.Equal(expected, array);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_shift_beyond_the_collection_is_refused_and_moves_nothing(int by)
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        var array = new[] { 1, 2, 3, 4, 5 };

        Assert.Throws<ArgumentOutOfRangeException>(() => list.ShiftLeft(by));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.ShiftRight(by));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.ShiftLeft(by));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.ShiftRight(by));
        // The refusal has to come before the first element moves, or a caught exception would
        // leave half-shifted data.
        Assert.Equal([1, 2, 3, 4, 5], list);
        Assert.Equal([1, 2, 3, 4, 5], array);
    }

    [Fact]
    public void Shuffle_swaps_each_place_from_the_back_with_a_drawn_one()
    {
        var random = new ScriptedRandom(0, 2, 1);
        string[] items = ["a", "b", "c", "d"];

        items.Shuffle(random);

        // n = 4 swaps 0 and 3, n = 3 swaps 2 with itself, n = 2 swaps 1 with itself.
        Assert.Equal(["d", "b", "c", "a"], items);
        // The bound shrinks with the unsettled front part and stops at 2, since a single remaining
        // element has nothing to swap with.
        Assert.Equal([4, 3, 2], random.Bounds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_of_a_short_array_draws_nothing(int length)
    {
        var random = new ScriptedRandom();
        var items = Enumerable.Range(7, length).ToArray();

        items.Shuffle(random);

        Assert.Equal(Enumerable.Range(7, length), items);
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        var items = Enumerable.Range(0, 20).ToArray();
        // Sorting the result reveals a lost or doubled element whatever order the seed gives.
        items.Shuffle(new Random(3));
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
    }
}
