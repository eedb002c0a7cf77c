/*
 * Checks how pooled objects are handed out, taken back and replaced, and how the pool itself is
 * found in the scene. The constructor adds a pool for each test, and the tests reach it through
 * ObjectPool.Instance, so a pool must exist before Pool is used. Time passes only through Run and
 * Step.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ObjectPoolTests : EngineTest
{
    public ObjectPoolTests() => AddObjectPool();

    private static ObjectPool Pool => ObjectPool.Instance!;

    [Fact]
    public void TheLongestWaitingGoesOutFirstAndADestroyedOneIsReplaced()
    {
        var template = Effect(waitTime: 0);
        var parent = SceneObject.Create("Parent");
        Assert.True(Pool.AddToPool(template, 3, parent));
        SceneObject[] made = [.. parent.Children];
        Assert.All(made, item => Assert.False(item.Active));
        // Destroys the middle one while it waits. The pops then give the first, a newly made
        // object in place of the destroyed one, and the third, in the order of waiting.
        made[1].DestroyNow();

        Assert.Same(made[0], Pool.PopFromPool(template, false, true, null));
        Assert.DoesNotContain(Pool.PopFromPool(template, false, true, null), made);
        Assert.Same(made[2], Pool.PopFromPool(template, false, true, null));
        Assert.True(made[0] is { Active: true, Parent: null });
    }

    [Fact]
    public void AnEffectReturnsByItselfAndAnEarlierOutingDoesNotCutTheNextShort()
    {
        var template = Effect(waitTime: 1);
        var effect = Pool.PopFromPool(template, false, true, null)!;
        Run(0.6f);
        SceneObject? returning = effect;
        Pool.PushToPool(ref returning, true, null);
        Assert.Same(effect, Pool.PopFromPool(template, false, true, null));

        // The first outing began 1.2 seconds ago, but the second only 0.6, so a timer left over
        // from the first would wrongly end it here. The next 0.6 seconds pass the second outing's
        // own limit of 1.
        Run(0.6f);
        Assert.True(effect.Active);
        Run(0.6f);
        Assert.Same(effect, Assert.Single(Pool.FindInContainer(template)!));

        Pool.ReleasePool();
        Step();
        Assert.False(effect.Exists());
    }

    [Fact]
    public void AnObjectThatIsNoPoolItemIsNeitherMadeNorKept()
    {
        var plain = new SceneObject("Plain");
        Assert.Null(Pool.PopFromPool(plain, false, true, null));
        // With the third argument false, an empty pool answers null instead of making an object.
        Assert.Null(Pool.PopFromPool(Effect(waitTime: 0), false, false, null));
        var parent = SceneObject.Create("Parent");
        Assert.False(Pool.AddToPool(plain, 2, parent));
        Assert.Empty(parent.Children);
        Assert.False(Pool.AddToPool(Effect(waitTime: 0), 0, parent));

        var stranger = SceneObject.Create("Stranger");
        // The push clears the variable it is given, so a second one is needed to look at the
        // object afterwards.
        var reference = stranger;
        Pool.PushToPool(ref reference, true, null);
        Assert.True(stranger.Active && reference is null);
    }

    [Fact]
    public void ThePoolIsTheOneThatTheSceneCarriesAndNoneIsMadeWhereItCarriesNone()
    {
        var first = Pool;
        first.Object.DestroyNow();
        Assert.Null(ObjectPool.Instance);

        var next = AddObjectPool();
        Assert.Same(next, Pool);
        Assert.Single(Scenes.FindAll<ObjectPool>());
    }

    private static SceneObject Effect(float waitTime) => new SceneObject("Spark").Add(new ObjectPool_Effect { waitTime = waitTime }).Object;
}
