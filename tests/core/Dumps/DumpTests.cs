/*
 * Checks the text dumps of collections and objects: their format, their limits and their handling
 * of failing members. ToStringExt uses default settings, while the ExtensionsHelper methods also
 * accept a type flag or a depth. The private classes at the end supply awkward shapes: an object
 * that contains itself, one that creates new children at each read, a very long chain and a
 * densely linked grid.
 */
using Common.Extensions;

namespace Tresk.Core.Tests;

public class DumpTests
{
    [Fact]
    public void Collections_nest_and_may_show_their_types()
    {
        Dictionary<string, object?> map = new() { ["a"] = new List<object> { "", 2 }, ["b"] = null };

        Assert.Equal("{a=[, 2], b=null}", map.ToStringExt());
        Assert.Equal(
            "{(String)a=(List`1)[(String), (Int32)2], (String)b=(Object)null}", ExtensionsHelper.DictionaryToString(map, true));
    }

    [Fact]
    public void Only_a_value_inside_itself_is_cut_short()
    {
        int[] shared = [1];
        // The same array twice is no cycle. Only a value still being written further out, like the
        // list inside its own dictionary, turns into "...".
        List<object> list = [shared, shared];
        list.Add(new Dictionary<int, object> { [0] = list });

        Assert.Equal("[[1], [1], {0=...}]", list.ToStringExt());
        Assert.Equal("Loop\nAll=[Loop\nAll=[...]\n]\n", new Loop().ToStringExt());
    }

    [Fact]
    public void A_web_of_objects_is_cut_to_a_bounded_depth_and_length()
    {
        // Each read yields a new Spawner, so recognising repeated objects cannot end this dump; a
        // nesting limit has to. Eight objects and eight lists make sixteen levels, the same number
        // at which the chain below stops.
        Assert.Equal(
            string.Concat(Enumerable.Repeat("Spawner\nSpawned=[", 8)) + "..." + string.Concat(Enumerable.Repeat("]\n", 8)),
            new Spawner().ToStringExt());
        var chain = Enumerable.Range(0, 10_000).Aggregate(new Chain(), (next, _) => new Chain { Next = next });
        // The limit holds even when a depth of 10,000 is asked for.
        Assert.Equal(
            string.Concat(Enumerable.Repeat("Chain\nNext=", 16)) + "..." + new string('\n', 16),
            ExtensionsHelper.ObjectToString(chain, 10_000));

        // Paths through a grid multiply at each step, so depth alone would not bound the text. It
        // is cut at 65,536 characters, plus three for the dots.
        Assert.All([5, 60], side => Assert.InRange(Cell.Grid(side)[side + 1].ToStringExt().Length, 1000, 65_536 + 3));
        string numbers = Enumerable.Range(0, 100_000).ToList().ToStringExt();
        Assert.Equal((65_536 + 3, "[0, 1, 2, ", "..."), (numbers.Length, numbers[..10], numbers[^3..]));
    }

    [Fact]
    public void Members_are_shown_to_the_depth_asked_and_a_failing_one_is_logged() => Launch.Run(app =>
    {
        var plane = new Plane { Wingman = new() };

        // At the default depth the wingman is just its type name, while the array is still written
        // out. The throwing getter reads as null and logs one error. Static, obsolete and indexed
        // members are left out.
        Assert.Equal(
            $"Plane\nAmmo=[1, 2]\nPilot=\nWingman={typeof(Plane)}\nNode=null\nBroken=null\nLabel=own\n", plane.ToStringExt());
        Assert.Single(app.TakeErrors());
        Assert.Contains("Wingman=Plane\nAmmo=[1, 2]\nPilot=\nWingman=null\n", ExtensionsHelper.ObjectToString(plane, 2));
        // Depth 2 also opens the wingman, whose own Broken getter fails as well.
        Assert.Equal(2, app.TakeErrors().Length);
        // Passing a type instead of an instance dumps its static members.
        Assert.Equal("Plane\n_instance=\nInstance=\n", ExtensionsHelper.ObjectToString(typeof(Plane)));
    });

    [Fact]
    public void Values_with_a_text_of_their_own_keep_it() => Launch.Run(_ =>
    {
        var scene = new SceneObject("plane");
        Assert.Equal($"[own, {scene.ToStringExt()}, []]", new object[] { new Overloaded(), scene, new AnimationCurve() }.ToStringExt());
    });

    private sealed class Plane
    {
        public static Plane? _instance = null;
        public int[] Ammo = [1, 2];
        public string? Pilot = null;
        public Plane? Wingman;
        public SceneNode? Node = null;

        [Obsolete("Stays out of dumps.")]
        public int Old = 1;

        public static Plane? Instance => _instance;

        public int Broken => throw new InvalidOperationException();

        public Overloaded Label => new();

        public int this[int index] => index;
    }

    private sealed class Spawner
    {
        /// <summary>
        /// A new object at each read means no instance ever repeats.
        /// </summary>
        public List<Spawner> Spawned => [new()];
    }

    private sealed class Chain
    {
        public Chain? Next;
    }

    private sealed class Cell
    {
        public List<Cell> Neighbours = [];

        public int Index { get; init; }

        public static Cell[] Grid(int side)
        {
            var cells = Enumerable.Range(0, side * side).Select(index => new Cell { Index = index }).ToArray();
            foreach (var cell in cells)
            {
                int row = cell.Index / side, column = cell.Index % side;
                // Links cells whose row and column distances add up to 1. With side 5, cell 6 gets
                // 1, 5, 7 and 11.
                cell.Neighbours.AddRange(cells.Where(other =>
                    Math.Abs((other.Index / side) - row) + Math.Abs((other.Index % side) - column) == 1));
            }

            return cells;
        }
    }

    private sealed class Loop
    {
        public List<Loop> All => [this];
    }

    private sealed class Overloaded
    {
        public override string ToString() => "own";

        /// <summary>
        /// This overload makes a lookup of ToString by name alone ambiguous; the dump must still
        /// use the one without parameters.
        /// </summary>
        public string ToString(string format) => format;
    }
}
