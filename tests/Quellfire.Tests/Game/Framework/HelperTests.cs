/*
 * Pins down the small helpers the game leans on: time texts, random draws, lookups, collections,
 * callback waits, angles and the export of map houses. The tests are independent of each other,
 * and most compare a helper's result with values worked out by hand. Where chance is involved,
 * they draw often enough, or allow a wide enough range, that a correct helper practically can't
 * fail.
 */
using Morvane.Utils;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class HelperTests : EngineTest
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>
    /// A bound itself still belongs to the smaller unit: 30 days read as 30d, and one second more
    /// as a month. At exactly 60 s the text is therefore 0s, not 60s. A time in the future counts
    /// as 0s, and the first month or year has a wording of its own only near its start, as 45 days
    /// give 1 months.
    /// </summary>
    [Theory]
    [InlineData(-Hour, "0s ago")]
    [InlineData(59, "59s ago")]
    [InlineData(Minute, "0s ago")]
    [InlineData(90, "1m ago")]
    [InlineData(150, "2m ago")]
    [InlineData(Hour, "1m ago")]
    [InlineData(3 * Hour, "3h ago")]
    [InlineData(Day, "an h ago")]
    [InlineData(36 * Hour, "yesterday")]
    [InlineData(45 * Day, "1 months ago")]
    [InlineData(400 * Day, "1 years ago")]
    [InlineData(30 * Day, "30d ago")]
    [InlineData(30 * Day + 1, "a month ago")]
    [InlineData(75 * Day, "2 months ago")]
    [InlineData(365 * Day + 1, "a year ago")]
    [InlineData(800 * Day, "2 years ago")]
    public void TimeAgoChangesUnitExactlyAtEachBound(int seconds, string text) =>
        Assert.Equal(text, RequestResponeHandler.UtcNow.AddSeconds(-seconds).TimeAgo());

    [Fact]
    public void TimesAreWrittenAndConverted()
    {
        // Negative time shows as zero, and minutes run on past the hour: 6000 s are 100 minutes.
        Assert.Equal(["00:00", "01:01", "100:00"], new[] { -61, 61, 6000 }.Select(MVF_Helper.UpdateLevelTimer));
        // The odd second is dropped, and so is the fraction of 1.9 s below: both are cut, not
        // rounded.
        Assert.Equal("1D 1H 1M", MVF_Helper.GetTimeFormat(Day + Hour + Minute + 1));
        Assert.Equal(1, MVF_Helper.UnixTimestampFromDateTime(DateTime.UnixEpoch.AddSeconds(1.9)));
        Assert.Equal(new DateTime(1970, 1, 2), MVF_Helper.TimeFromUnixTimestamp(Day));
    }

    /// <summary>
    /// The count is held between zero and one less than the length, so 5 wanted out of 5 give 4,
    /// and a single element can't be picked at all.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(5, 5, 4)]
    [InlineData(5, 9, 4)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(5, -1, 0)]
    public void PickRandomGivesDistinctElementsButNeverAllOfThem(int length, int wanted, int expected)
    {
        int[] values = [.. Enumerable.Range(0, length)];
        var picked = values.PickRandom(wanted);
        Assert.Equal(expected, picked.Count);
        Assert.Equal(expected, picked.Distinct().Count());
        // The source has to keep its order, so the picking must not shuffle the caller's array.
        Assert.Equal(Enumerable.Range(0, length), values);
    }

    /// <summary>
    /// The weights add up to 0.5, and the missing 0.5 goes to index 0, which makes its chance 0.7,
    /// or about 1400 of 2000 draws. The range allows 80 either way, nearly four standard
    /// deviations. Scaling the weights to a sum of 1 would give only about 800. The entry of weight
    /// zero must never come up.
    /// </summary>
    [Fact]
    public void AWeightedDrawGivesTheShortfallToTheFirstEntry()
    {
        float[] weights = [0.2f, 0, 0.3f];
        var draws = Enumerable.Range(0, 2000).Select(_ => weights.Random()).ToList();
        Assert.DoesNotContain(1, draws);
        Assert.InRange(draws.Count(index => index == 0), 1320, 1480);
    }

    [Fact]
    public void LookupsFindTheLastEntryNotAboveTheValue()
    {
        float[] bounds = [0, 10, 20];
        // This lookup gives an index, and -1 below the first bound; a value equal to a bound, such
        // as 20, already belongs to it.
        Assert.Equal([-1, 1, 2], new float[] { -1, 15, 20 }.Select(value => bounds.Random(value)));
        // This one gives the element itself from an unsorted list, and falls back to the lowest,
        // 10, for a seed below them all.
        Assert.Equal([10, 20, 30], new[] { 5, 25, 30 }.Select(seed => new List<int> { 30, 10, 20 }.FindTierOf(seed, (a, b) => a - b)));
    }

    [Fact]
    public void CollectionsAreSearchedReplacedAndShuffledWithoutLosingAnElement()
    {
        var byKey = new Dictionary<string, int> { ["b"] = 2, ["a"] = 1, ["c"] = 2 };
        // Both b and c hold 2, and the key added first is expected.
        Assert.Equal("b", byKey.FindKeyByValue(2));
        Assert.Equal("the value is not found in the dictionary", Assert.Throws<KeyNotFoundException>(() => byKey.FindKeyByValue(3)).Message);
        Assert.Equal("dictionary", Assert.Throws<ArgumentNullException>(() => ((IDictionary<string, int>)null!).FindKeyByValue(1)).ParamName);

        List<int> replaced = [], added = [];
        // Only ReplaceOrAdd may grow a list in which nothing matches.
        replaced.Replace(_ => true, 1);
        added.ReplaceOrAdd(_ => true, 1);
        Assert.Empty(replaced);
        Assert.Equal([1], added);

        int[] sequence = [1, 2, 3, 4, 5];
        // Passed as a plain sequence, the array is shuffled into a new result and stays as it was,
        // unlike the in-place shuffle of an array.
        Assert.Equal(sequence, RandomExtensions.Shuffle(sequence.AsEnumerable()).Order());
        Assert.Equal([1, 2, 3, 4, 5], sequence);
        // Equal bounds leave nothing to draw from, and the minimum is given.
        Assert.Equal(3, RandomExtensions.Random(3, 3));
    }

    [Fact]
    public void AnInPlaceShuffleReachesEveryOrderAndADrawStaysBelowTheMaximum()
    {
        var orders = new HashSet<string>();
        // Three elements have six orders, and the chance that 600 fair shuffles miss one of them
        // is negligible.
        for (var i = 0; i < 600; i++)
        {
            int[] three = [1, 2, 3];
            three.Shuffle();
            orders.Add(string.Join("", three));
        }

        ((int[]?)null).Shuffle();
        // The maximum is exclusive, so only 1 and 2 may come up.
        var draws = Enumerable.Range(0, 200).Select(_ => RandomExtensions.Random(1, 3)).ToHashSet();
        var pairs = new Dictionary<int, string> { [1] = "a", [2] = "b", [3] = "c" };

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Order());
        Assert.Equal([1, 2], draws.Order());
        Assert.Equal(pairs.OrderBy(pair => pair.Key), pairs.Shuffle().OrderBy(pair => pair.Key));
    }

    [Fact]
    public void ACopiedDictionaryKeepsItsComparisonAndRoomAndALayerReachesTheWholeTree()
    {
        var original = new Dictionary<string, Copyable>(64, StringComparer.OrdinalIgnoreCase) { ["a"] = new() };
        var copy = MVF_Helper.CloneDictionaryCloningValues(original);
        Assert.Equal((original.Capacity, original.Comparer), (copy.Capacity, copy.Comparer));
        // Looking up A finds the entry a only because the copy kept the comparer that ignores
        // case, and the value itself must be a clone.
        Assert.NotSame(original["a"], copy["A"]);

        var root = new SceneObject("Root");
        var grandchild = root.AddChild("Child", Vector3.Zero).AddChild("Grandchild", Vector3.Zero);
        MV_Extension.SetLayerRecursively(root, 5);
        Assert.Equal((5, 5), (root.Layer, grandchild.Layer));
    }

    [Fact]
    public void AWaitForACallbackThatCameAtOnceIsOverBeforeItIsWaitedFor()
    {
        // The callback comes while the constructor is still running, so the result has to be kept
        // from then on.
        var wait = new WaitForCallback<string>(done => done("result"));
        Assert.False(wait.keepWaiting);
        Assert.Equal("result", wait.Result);
        Assert.True(new WaitForCallback<string>(_ => { }).keepWaiting);
    }

    [Fact]
    public void ARoutineGoesStraightOnPastACallbackThatCameAtOnceAndWaitsForOneThatComesLater()
    {
        var owner = SceneObject.Create("owner").Add<Owner>();
        Action<string>? later = null;
        var trail = "";
        // The start itself runs the routine up to its first real wait, so the first result is
        // there before any step. The second wait holds through a step, and its late callback only
        // marks it as over: the routine goes on at the next step.
        owner.StartRoutine(Waiting());
        Assert.Equal("now", trail);
        Step();
        Assert.Equal("now", trail);
        later!("late");
        Step();
        Assert.Equal("now late", trail);

        System.Collections.IEnumerator Waiting()
        {
            var atOnce = new WaitForCallback<string>(done => done("now"));
            yield return atOnce;
            trail += atOnce.Result;
            var waited = new WaitForCallback<string>(done => later = done);
            yield return waited;
            trail += " " + waited.Result;
        }
    }

    /// <summary>
    /// Key 2 sums to 1 + 3 = 4. The keys of the first dictionary keep their places, and the new key
    /// 5 follows them, although it comes first in the second.
    /// </summary>
    [Fact]
    public void MergeAddsUpAndKeepsTheOrderOfKeys() => Assert.Equal(
        [new(2, 4), new(1, 2), new(5, 1)], new Dictionary<int, int> { [2] = 1, [1] = 2 }.Merge(new() { [5] = 1, [2] = 3 }).ToList());

    /// <summary>
    /// Angles beyond half a turn count as negative, and the result is brought back to between 0 and
    /// 360. So 350 is taken as -10, lies within the limits and stays 350, while 200 is taken as
    /// -160 and rises to the minimum, 0.
    /// </summary>
    [Theory]
    [InlineData(10, -30, 30, 10)]
    [InlineData(40, -30, 30, 30)]
    [InlineData(-40, -30, 30, 330)]
    [InlineData(350, -30, 30, 350)]
    [InlineData(100, 0, 90, 90)]
    [InlineData(200, 0, 90, 0)]
    [InlineData(-85, -80, 80, 280)]
    public void ClampAngleWorksAcrossZero(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, S_MathHelper.ClampAngle(angle, min, max));

    [Fact]
    public void AnEnumerationIsReadByNameOrNumberOfAMemberOnly()
    {
        Assert.Equal([DayOfWeek.Tuesday, DayOfWeek.Friday], new object[] { "Tuesday", 5 }.Select(MVF_Helper.Convert<DayOfWeek>));
        // A plain cast would accept 9, although no day has that number.
        Assert.Throws<ArgumentException>(() => MVF_Helper.Convert<DayOfWeek>(9));
        Assert.Throws<ArgumentException>(() => MVF_Helper.Convert<DayOfWeek>("Someday"));
    }

    [Fact]
    public void ADirectionIsTheForwardVectorTurnedAboutZThenYThenX()
    {
        // The turn about z leaves the forward vector alone, 90 degrees about y bring it to the x
        // axis, and the turn about x can't move it from there. With x turned first, the upward
        // part would not be zero.
        var direction = S_MathHelper.GetDirectionFromDegreesAngle(new Vector3(30, 90, 45));
        Assert.Equal(1, direction.X, 5);
        Assert.Equal(0, direction.Y, 5);
        Assert.Equal(0, direction.Z, 5);

        // The turn about z is part of it: one that is no number leaves none in the sideways and upward parts.
        var unknownRoll = S_MathHelper.GetDirectionFromDegreesAngle(new Vector3(0, 0, float.NaN));
        Assert.True(float.IsNaN(unknownRoll.X) && float.IsNaN(unknownRoll.Y));
    }

    [Fact]
    public void AHouseExportsEmptySpawnListsButNoEmptyDestinations()
    {
        var hide = new SceneObject("Hide") { LocalPosition = new Vector3(5, 0, 0) };
        hide.AddChild("Look", new Vector3(0, 0, 2));

        // Empty spawn points stay an empty list, but empty destinations become null, as does the
        // attack point that was never set.
        var house = new MapHousePosition { SpawnPoints = [], BotDestinations = [], HidePoints = [hide] }.ToMapHouse();

        Assert.True(house is { SpawnPoints: [], LookPositions: [], BotDestinations: null, AttackPoint: null });
        // The look point is exported in world space: its own offset (0, 0, 2) added to its
        // parent's (5, 0, 0).
        Assert.Equal(new Vector3(5, 0, 2), house.HouseHidePositions![0].LookPositions![0].ToVector3());
    }

    [Fact]
    public void AMissingWidgetIsReportedAndDoesNotThrow()
    {
        MVF_Helper.SetText(null, "text");
        Assert.Equal(["SetText extension error !"], TakeErrors());
    }

    private sealed class Copyable : ICloneable
    {
        public object Clone() => new Copyable();
    }

    private sealed class Owner : Component;
}
