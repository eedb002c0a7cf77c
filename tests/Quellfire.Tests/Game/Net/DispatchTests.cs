using System.Collections;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class DispatchTests : EngineTest
{
    private readonly List<string> ran = [];

    public DispatchTests() => TimeManager.EnsureIn(Scenes.Active);

    [Fact]
    public void Follow_ups_run_in_the_same_frame_and_a_failure_only_delays_the_rest()
    {
        TimeManager.AddExecuteOnMainThread(() => ran.Add("held"));
        TimeManager.ExecuteOnMainThread(() => TimeManager.ExecuteOnMainThread(() => ran.Add("follow-up")));
        Step();
        TimeManager.ExecuteOnMainThread(() => throw new InvalidOperationException());
        TimeManager.ExecuteOnMainThread(() => ran.Add("behind"));
        Step();
        Assert.Equal(["follow-up"], ran);
        Assert.Single(TakeErrors());

        Step();
        TimeManager.RunExecuteOnMainThread();
        TimeManager.RunExecuteOnMainThread();
        Assert.Equal(["follow-up", "behind", "held"], ran);
    }

    [Fact]
    public void A_routine_can_be_stopped_before_its_frame_has_come()
    {
        var stopped = Note("stopped");
        TimeManager.StartRoutine(stopped);
        TimeManager.StartRoutine(Note("kept"));
        TimeManager.StopRoutine(stopped);
        Step(3);
        Assert.Equal(["kept"], ran);

        IEnumerator Note(string name)
        {
            yield return Wait.Frame;
            ran.Add(name);
        }
    }

    [Fact]
    public void The_energy_reminder_is_for_the_last_missing_point_and_only_while_the_game_is_away()
    {
        var reminders = new LocalNotifications();
        Services.Notifications = reminders;
        ConfigDataHelper.SetSharedData(new()
        {
            FeatureConfig = new() { E_LPopupEnergy = true, NtfEnerg = true },
            EnergyConfig = new() { Max = 10, Time = 60 },
        });
        TextTables.Use();
        SceneObject.Create("Reminders").Add(new NotificationManager())
            .ShowEnergyCountDown(new() { Amount = 7, LastTimeGetEnergy = RequestResponeHandler.UtcNow.AddSeconds(-20) });

        Loop.NotifyFocus(false);
        Assert.Equal(160, reminders.Scheduled[NotificationManager.Ntf_Energy_Id].Delay.TotalSeconds);
        Loop.NotifyFocus(true);
        Assert.Empty(reminders.Scheduled);
        ConfigDataHelper.SetSharedData(null);
    }
}
