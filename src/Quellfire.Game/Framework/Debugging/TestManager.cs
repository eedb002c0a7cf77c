/*
 * Survives scene changes and, after each load outside the three excluded scenes, looks up the
 * scene's UITime and listens to its timer. The first tick then calls SocketO_AddMoreTime with five
 * seconds, and a flag ignores later ticks until the next such load. The simulated headshot is a
 * separate coroutine that this class does not start itself.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>A probe that cuts every battle down to its last seconds.</summary>
public sealed class TestManager : Component
{
    private const int SecondsLeft = 5;

    private static TestManager? _testManager;

    private bool receiveUITimeEvent;
    private UITime? uITime;

    public static TestManager? Instance => SceneSingleton.Find(ref _testManager);

    /// <summary>Pretends, after a moment, that the local player has been shot in the head.</summary>
    public static IEnumerator SendHealthChangedAsync()
    {
        yield return Wait.Seconds(2);
        GameClient.Instance!.OnHealthChanged.Publish(new(isLocal: true, shooterId: 2, victimId: 1, currentHealth: -1, DamageSlot.Head));
        yield return Wait.Frame;
    }

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name is not (SceneNames.Permission or SceneNames.Intro or SceneNames.Feature))
        {
            Handle_TEST1();
        }
    }

    private void Handle_TEST1()
    {
        // Reset before the search, so that the first tick of the new scene counts again.
        receiveUITimeEvent = false;
        uITime = Scenes.Find<UITime>();
        if (uITime is null)
        {
            Log.Error("Không tìm thấy UITime ở hàm Handle_TEST1");
            return;
        }

        uITime.SocketO_Timer.AddListener(OnTimerChanged);
        Log.Info("Đã tìm thấy UITime ở hàm Handle_TEST1");
    }

    private void OnTimerChanged(int timer)
    {
        if (receiveUITimeEvent)
        {
            return;
        }

        // Set before the call below, so a tick raised from within that call returns early instead
        // of recursing.
        receiveUITimeEvent = true;
        // The timer found at load may have been destroyed since, which a plain null check could
        // miss.
        if (uITime.Exists())
        {
            uITime.SocketO_AddMoreTime.Call(SecondsLeft);
        }
        else
        {
            Log.Error("Không tìm thấy UITime ở hàm OnTimerChanged");
        }
    }
}
