/*
 * Checks what searches by type, name and tag find, and in which order, in a small tree that
 * BuildScene makes anew for each test case. Each Mark carries a number, so a result can be written
 * as a row of numbers and compared with the expected text. Searches by the interface IMarked must
 * give the same as those by the class Mark.
 */
namespace Quellfire.Tests;

public sealed class SearchTests : EngineTest
{
    private interface IMarked
    {
        int Number { get; }
    }

    /// <summary>
    /// Kept: k(0). Scene: a(1, 2 destroyed) with a1 off (3) and a2(4) holding a21(5); b off (6). Parents come before their children,
    /// the kept objects before the scene's, each object's components in their order.
    /// </summary>
    [Theory]
    [InlineData(false, "0 1 4 5")]
    [InlineData(true, "0 1 3 4 5 6")]
    public void SearchesGoDepthFirstFromTheKeptRootsAndLeaveOutWhatIsDestroyedOrSwitchedOff(bool includeInactive, string expected)
    {
        var (kept, a, b) = BuildScene();
        Assert.Equal(expected, Numbers(Scenes.FindAll<Mark>(includeInactive)));
        Assert.Equal(expected, Numbers(Scenes.FindAll<IMarked>(includeInactive)));
        // This form of the search adds to the list it is given, so the 9 has to stay in front.
        var listed = new List<IMarked> { new Mark { Number = 9 } };
        Scenes.FindAll(listed, includeInactive);
        Assert.Equal($"9 {expected}", Numbers(listed));
        Assert.Equal(0, Scenes.Find<IMarked>(includeInactive)?.Number);

        // Takes out k and b, which lie outside a: "0 1 3 4 5 6" becomes "1 3 4 5".
        var inA = string.Join(' ', expected.Split(' ').Where(number => number is not "0" and not "6"));
        Assert.Equal(inA, Numbers(a.FindAllInChildren<Mark>(includeInactive)));
        // A search from an object includes it, switched off or not.
        Assert.Equal("6", Numbers(b.FindAllInChildren<Mark>(includeInactive)));
        Assert.Equal("0", Numbers(kept.FindAllInChildren<IMarked>(includeInactive)));
    }

    [Fact]
    public void NameAndTagSearchesFindTheFirstActiveObjectDepthFirst()
    {
        var (kept, a, _) = BuildScene();
        // A second a21, directly under a and after a2. Depth first, the one inside a2 is reached
        // earlier, so the search by name must return that one.
        var second = SceneObject.Create("a21", a);
        (kept.Tag, a.Tag, second.Tag) = ("Town", "Town", "Town");

        Assert.Same(a.FindChild("a2/a21"), Scenes.FindByName("a21"));
        // Both a1 and b are switched off, and a search by name passes over them.
        Assert.Null(Scenes.FindByName("a1"));
        Assert.Null(Scenes.FindByName("b"));
        Assert.Same(kept, Scenes.FindByTag("Town"));
        Assert.Equal([kept, a, second], Scenes.FindAllByTag("Town"));
    }

    private static (SceneObject Kept, SceneObject A, SceneObject B) BuildScene()
    {
        var kept = Marked(SceneObject.Create("k"), 0);
        kept.KeepAcrossScenes();
        var a = Marked(SceneObject.Create("a"), 1, 2);
        // Removes mark 2 at once. The tests search without a step in between, so a delayed Destroy
        // would leave it to be found.
        a.Components.OfType<Mark>().Last().DestroyNow();
        Marked(SceneObject.Create("a1", a), 3).Active = false;
        // Reads from the inside out: a2 is made under a and gets 4, then a21 is made under a2 and
        // gets 5.
        Marked(SceneObject.Create("a21", Marked(SceneObject.Create("a2", a), 4)), 5);
        var b = Marked(SceneObject.Create("b"), 6);
        b.Active = false;
        return (kept, a, b);
    }

    private static SceneObject Marked(SceneObject target, params int[] numbers)
    {
        // The marks are added in the order given, which is the order searches must keep within one
        // object.
        foreach (var number in numbers)
        {
            target.Add(new Mark { Number = number });
        }

        return target;
    }

    private static string Numbers(IEnumerable<IMarked> found) => string.Join(' ', found.Select(mark => mark.Number));

    private sealed class Mark : Component, IMarked
    {
        public int Number { get; init; }
    }
}
