/*
 * Pins down the helper functions for nodes, vectors, arrays, lists, text formats, colours and
 * random draws by comparing them with small worked values. Tests that touch nodes or draw random
 * numbers build a GameFixture first, while the pure conversions run without one. Random results
 * are checked by property, such as range, distinctness or sorted content, and repeated many times
 * because a single draw proves little.
 */
using System.Numerics;
using FrameWork;
using Salon.Engine.Core;
using Salon.Engine.Graphics;
using Timer = FrameWork.Timer;

namespace Salon.Game.Tests.framework;

public class ExtendToolsTests
{
    private sealed class Holder : Behaviour { }

    /// <summary>
    /// The name lets a draw be compared by content; the weight comes from the base class.
    /// </summary>
    private sealed class Weighted : RandomObject
    {
        public string Name = "";
        public override string ToString() => Name;
    }

    [Fact]
    public void SetActive_ignores_missing_and_destroyed_nodes()
    {
        var g = new GameFixture();
        var node = g.Node("n");
        var behaviour = node.AddComponent<Holder>();
        // The cast chooses the Node overload, as a bare null would not say which one is meant.
        ExtendTools.SetActive((Node?)null, false);
        ((Component?)null).SetActive(false);

        behaviour.SetActive(false);
        Assert.False(node.ActiveSelf);

        EngineObject.Destroy(node);
        g.Frame();
        ExtendTools.SetActive(node, true);
        // Both the destroyed node and a component on it are tried: neither call may throw or
        // switch the node back on.
        behaviour.SetActive(true);
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void Coordinate_setters_change_only_the_given_components()
    {
        var g = new GameFixture();
        var node = g.Node("n");
        node.LocalPosition = new Vector3(1, 2, 3);
        // Arguments left out keep their current value, so x: 5 turns (1, 2, 3) into (5, 2, 3).
        node.SetLocalPosition(x: 5);
        Assert.Equal(new Vector3(5, 2, 3), node.LocalPosition);

        node.LocalEulerAngles = new Vector3(10, 20, 30);
        node.SetLocalAngles(z: 90);
        node.SetScale(y: 2);
        Assert.Equal(new Vector3(10, 20, 90), node.LocalEulerAngles);
        Assert.Equal(new Vector3(1, 2, 1), node.LocalScale);
        Assert.Equal(new Vector3(2, 3, 4), new Vector3(1, 2, 3).AddSelf(1, 1, 1));
    }

    [Fact]
    public void Geometry_helpers()
    {
        var g = new GameFixture();
        // The point lies one unit to the right of the centre (1, 1); a quarter turn about Z puts
        // it one unit above, at (1, 2).
        var p = ExtendTools.RotateRoundPoint(new Vector3(2, 1, 0), new Vector3(1, 1, 0), Vector3.UnitZ, 90);
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);

        var node = g.Node("n");
        node.Position = new Vector3(0, 3, 0);
        // The two points span the X axis, so the distance from (0, 3, 0) is its height, 3.
        Assert.Equal(3f, node.GetPointToLineDistance(new Vector3(-1, 0, 0), new Vector3(5, 0, 0)), 4);
        Assert.True(node.IsInCameraView());
        node.Position = new Vector3(0, 6, 0);
        Assert.False(node.IsInCameraView());
    }

    [Fact]
    public void Array_helpers_build_new_arrays_and_leave_the_input()
    {
        int[] a = [1, 2, 3];
        Assert.Equal(new[] { 1, 9, 2, 3 }, ExtendTools.Insert(a, 1, 9));
        // RemoveAt takes an index and Remove a value; here index 1 and value 2 name the same
        // element.
        Assert.Equal(new[] { 1, 3 }, ExtendTools.RemoveAt(a, 1));
        Assert.Equal(new[] { 1, 3 }, ExtendTools.Remove(a, 2));
        // A value that is not found returns the input array itself, so a caller that writes to the
        // result may be writing to the original.
        Assert.Same(a, ExtendTools.Remove(a, 7));
        Assert.Equal(new[] { 1, 2, 3 }, a);
        Assert.Throws<ArgumentOutOfRangeException>(() => ExtendTools.RemoveAt(a, 3));
        // The predicate gets the element and its index: 1+0, 2+1 and then 3+2 gives 5, hence index
        // 2.
        Assert.Equal(2, ExtendTools.FindIndex(a, (x, i) => x + i == 5));
        Assert.Equal(-1, ExtendTools.FindIndex(a, x => x > 5));
    }

    [Fact]
    public void List_map_drops_empty_results_but_the_indexed_form_keeps_all()
    {
        var words = new List<string> { "a", "", "b" };
        Assert.Equal(new[] { "A", "B" }, ExtendTools.Map(words, w => w.ToUpperInvariant()));
        // A result of false counts as empty and is dropped, like the empty string above. Where
        // such results matter, or positions must match the input, the indexed form is the one that
        // keeps them.
        Assert.Equal(new[] { true }, ExtendTools.Map(new List<int> { 0, 1 }, x => x == 1));
        Assert.Equal(new[] { "a0", "1", "b2" }, ExtendTools.Map(words, (w, i) => w + i));
    }

    /// <summary>
    /// 3725 seconds is 1 h 2 min 5 s. With the hour hidden it is left out and not folded into the
    /// minutes, giving "02:05" and not "62:05".
    /// </summary>
    [Theory]
    [InlineData(3725, false, true, "02:05")]
    [InlineData(3725, true, true, "01:02:05")]
    [InlineData(65, false, false, "1:5")]
    [InlineData(0, true, false, "0:0:0")]
    public void ToTimeString_formats(int seconds, bool showHour, bool showDouble, string expected) =>
        Assert.Equal(expected, ExtendTools.ToTimeString(seconds, showHour, showDouble));

    /// <summary>
    /// Six digits mean full alpha, and eight carry it in the last two: 80 hex is 128 of 255. A
    /// wrong length or a non-hex digit gives a colour with all four parts zero instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1, 0, 0, 1)]
    [InlineData("#00FF0080", 0, 1, 0, 128 / 255f)]
    [InlineData("white", 1, 1, 1, 1)]
    [InlineData("#12345", 0, 0, 0, 0)]
    [InlineData("zz0000", 0, 0, 0, 0)]
    public void ToColor_parses_hex_with_or_without_hash_and_names(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), ExtendTools.ToColor(text));

    [Fact]
    public void SetColor_int_form_divides_by_255()
    {
        // Integer arguments pick the 0 to 255 overload, so 51 becomes 0.2; the float argument
        // below is taken as it stands.
        var c = ExtendTools.SetColor(Color.White, g: 0, a: 51);
        Assert.Equal(new Color(1, 0, 1, 0.2f), c);
        Assert.Equal(new Color(1, 1, 0.5f, 1), ExtendTools.SetColor(Color.White, b: 0.5f));
    }

    [Fact]
    public void Random_index_list_is_ordered_when_it_covers_the_list_else_distinct()
    {
        _ = new GameFixture();
        var five = new List<int> { 9, 8, 7, 6, 5 };
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ExtendTools.GetRandomIndexList(five, 5));
        for (int i = 0; i < 20; i++)
        {
            var two = ExtendTools.GetRandomIndexList(five, 2);
            // Counting the distinct indices that lie within 0 to 4 tests both rules at once: a
            // repeat or a stray index brings the count below 2.
            Assert.Equal(2, two.Distinct().Count(x => x is >= 0 and < 5));
        }
        Assert.Equal(five.Order(), ExtendTools.RandomSortList(five).Order());
    }

    [Fact]
    public void Random_ranges_stay_inside_their_bounds()
    {
        _ = new GameFixture();
        for (int i = 0; i < 500; i++)
        {
            // The upper bound of RandomInt is exclusive, so (2, 4) yields 2 or 3. Equal bounds, as
            // in the last check, return that bound.
            Assert.InRange(ExtendTools.RandomInt(2, 4), 2, 3);
            Assert.InRange(ExtendTools.RandomFloat(-1f, 1f), -1f, 1f);
            Assert.Contains(ExtendTools.RandowSymbol(), new[] { -1, 1 });
        }
        Assert.Equal(3, ExtendTools.RandomInt(3, 3));
    }

    [Fact]
    public void Weighted_draw_never_picks_weight_zero_and_returns_the_list_when_count_covers_it()
    {
        var items = new List<Weighted>
        {
            new() { Name = "zero", Weight = 0 }, new() { Name = "a", Weight = 5 }, new() { Name = "b", Weight = 1 },
        };
        // A count equal to the list size, or zero, hands back the same list object, zero weights
        // included. Changing that result changes the source.
        Assert.Same(items, WeightRandom.GetRandomList(items, 3));
        Assert.Same(items, WeightRandom.GetRandomList(items, 0));
        Assert.Null(WeightRandom.GetRandomList<Weighted>(null, 1));
        for (int i = 0; i < 50; i++)
        {
            var two = WeightRandom.GetRandomList(items, 2)!;
            // Two picks without repetition from two weighted items must give both. Sorting removes
            // the random order of the draw.
            Assert.Equal(new[] { "a", "b" }, two.Select(x => x.Name).Order());
        }
        var onlyOne = new List<Weighted> { new() { Weight = 0 }, new() { Weight = 0 }, new() { Weight = 3 } };
        // Just one item has weight, so a second pick is impossible and the call throws instead of
        // returning a shorter list.
        Assert.Throws<ArgumentOutOfRangeException>(() => WeightRandom.GetRandomList(onlyOne, 2));
    }

    [Fact]
    public void KVPair_reads_as_braced_key_colon_value() =>
        Assert.Equal("{3:a}", new KVPair<int, string>(3, "a").ToString());
}
