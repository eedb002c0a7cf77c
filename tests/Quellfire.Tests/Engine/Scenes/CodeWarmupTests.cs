/*
 * Checks that CodeWarmup.CompileLoadedScenes compiles a component's methods ahead of use, even
 * when its object is switched off. The count of methods compiled on this thread must be the same
 * before and after the first Volley.
 */
using System.Runtime;

namespace Quellfire.Tests;

public sealed class CodeWarmupTests : EngineTest
{
    [Fact]
    public async Task AComponentsCodeAndItsLambdasAreCompiledBeforeTheirFirstUse()
    {
        var scene = new SceneObject("Map");
        var rifle = scene.AddChild("Rifle").Add<Marksman>();
        rifle.Object.Active = false;
        Scenes.Open(scene);

        await CodeWarmup.CompileLoadedScenes();

        // What the first shot runs compiles nothing more on the thread that fires it.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        // Both counts are read after the await, which may resume on another thread.
        var hits = rifle.Volley(7);
        Assert.Equal(before, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(49, hits);
    }

    private sealed class Marksman : Component
    {
        private int spread = 1;

        public int Volley(int rounds)
        {
            // The lambda uses a parameter and a field, so its body is a method of its own, on a
            // closure object, that must be compiled too.
            Func<int, int> square = round => round * rounds * spread;
            return square(rounds);
        }
    }
}
