/*
 * Covers work queued on the main thread, routines, and the local reminders for energy, rank resets
 * and returning players. The dispatch tests queue actions on TimeManager, advance frames with Step
 * and compare the order noted in a list. The reminder tests install a fresh LocalNotifications and
 * shared configuration, trigger the scheduling and read the Scheduled table by id. They set the
 * shared configuration back to null at the end, because it is static.
 */
using System.Collections;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class DispatchTests : EngineTest
{
    private readonly List<string> ran = [];

    public DispatchTests() => TimeManager.EnsureIn(Scenes.Active);

    [Fact]
    public void FollowUpsRunInTheSameFrameAndAFailureOnlyDelaysTheRest()
    {
        // Goes into a separate queue that Step does not run. It waits for RunExecuteOnMainThread
        // below, which is why "held" comes last although it was queued first.
        TimeManager.AddExecuteOnMainThread(() => ran.Add("held"));
        TimeManager.ExecuteOnMainThread(() => TimeManager.ExecuteOnMainThread(() => ran.Add("follow-up")));
        Step();
        TimeManager.ExecuteOnMainThread(() => throw new InvalidOperationException());
        // The failing action ends the work of this frame, so "behind" has to wait for the next
        // Step instead of being lost.
        TimeManager.ExecuteOnMainThread(() => ran.Add("behind"));
        Step();
        Assert.Equal(["follow-up"], ran);
        Assert.Single(TakeErrors());

        Step();
        TimeManager.RunExecuteOnMainThread();
        // The second call must add nothing: the first one has already emptied the queue, so "held"
        // appears once.
        TimeManager.RunExecuteOnMainThread();
        Assert.Equal(["follow-up", "behind", "held"], ran);
    }

    [Fact]
    public void ARoutineCanBeStoppedBeforeItsFrameHasCome()
    {
        var stopped = Note("stopped");
        TimeManager.StartRoutine(stopped);
        TimeManager.StartRoutine(Note("kept"));
        TimeManager.StopRoutine(stopped);
        // A clock stops its countdown before it has ever started one; that must not hold back what is queued behind it.
        TimeManager.StopRoutine(null);
        TimeManager.ExecuteOnMainThread(() => ran.Add("behind"));
        Step();
        // The kept routine is still waiting for its frame here. It shows up after the next two
        // steps, and the stopped one does not.
        Assert.Equal(["behind"], ran);
        Assert.Empty(TakeErrors());
        Step(2);
        Assert.Equal(["behind", "kept"], ran);

        // An iterator body does not run until it is first advanced, and the yield puts the note a
        // frame later still.
        IEnumerator Note(string name)
        {
            yield return Wait.Frame;
            ran.Add(name);
        }
    }

    [Fact]
    public void TheEnergyReminderIsForTheLastMissingPointAndOnlyWhileTheGameIsAway()
    {
        var reminders = new LocalNotifications();
        Services.Notifications = reminders;
        ConfigDataHelper.SetSharedData(new()
        {
            FeatureConfig = new() { E_LPopupEnergy = true, NtfEnerg = true },
            EnergyConfig = new() { Max = 10, Time = 60 },
        });
        TextTables.Use();
        // Three points are missing at 60 s each, and 20 s of the first have passed: 3 * 60 - 20 =
        // 160 s until the last point.
        SceneObject.Create("Reminders").Add(new NotificationManager())
            .ShowEnergyCountDown(new() { Amount = 7, LastTimeGetEnergy = RequestResponeHandler.UtcNow.AddSeconds(-20) });

        // Losing focus stands for the player leaving the game and schedules the reminder.
        // Regaining it cancels it.
        Loop.NotifyFocus(false);
        Assert.Equal(160, reminders.Scheduled[NotificationManager.Ntf_Energy_Id].Delay.TotalSeconds);
        Loop.NotifyFocus(true);
        Assert.Empty(reminders.Scheduled);
        ConfigDataHelper.SetSharedData(null);
    }

    /// <summary>
    /// The fields are second, minute, hour, day, month, weekday and an optional year. Five or eight
    /// fields give null, as do years that are already over. A step such as 2031/2 starts at 2031,
    /// and a list such as 2026,2028 still allows the remaining day of 2026.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 * * MON", "2027-01-04")]
    [InlineData("0 30 6 1 1 ? 2030", "2030-01-01 06:30")]
    [InlineData("0 0 0 1 * ? 2027/2", "2027-01-01")]
    [InlineData("0 0 0 1 * ? 2031/2", "2031-01-01")]
    [InlineData("0 0 0 * * ? 2026,2028", "2026-12-31")]
    [InlineData("0 0 0 1 1 ? 2026,2028-2029", "2028-01-01")]
    [InlineData("0 0 0 1 1 ? *", "2027-01-01")]
    [InlineData("0 0 0 1 1 ? 2020-2026", null)]
    [InlineData("0 0 0 1 1 ? 1900", null)]
    [InlineData("0 0 0 1 1 ? 2030 5", null)]
    [InlineData("0 0 1 1 ?", null)]
    public void AScheduleFiresNextWithinTheYearsItNames(string expression, string? next)
    {
        // A Wednesday close to the year's end, so the next Monday, 4 January, already lies in the
        // next year.
        var now = new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);
        // The appended Z makes the expected time UTC, like the zero offset of the starting time.
        Assert.Equal(next is null ? null : DateTimeOffset.Parse(next + "Z"), NotificationManager.CronNextSchedule(expression, now));
    }

    [Theory]
    [InlineData("0 0 0 1 1 ? 2099", true)]
    [InlineData("0 0 0 1 1 ? 1999", false)]
    [InlineData("not a schedule", false)]
    public void TheRankResetReminderIsSentForTheNextResetAndAnImpossibleOneSendsNoneQuietly(string expression, bool sent)
    {
        var reminders = new LocalNotifications();
        Services.Notifications = reminders;
        ConfigDataHelper.SetSharedData(new() { TopRewardConfig = new() { CronTrigger = expression } });
        TextTables.Use();

        SceneObject.Create("Reminders").Add(new NotificationManager()).ShowLeaderboardCountDown();
        Step();

        Assert.Equal(sent, reminders.Scheduled.TryGetValue(NotificationManager.Ntf_Leaderboard_Id, out var reminder));
        // The delay is given a lower bound of 70 * 365 = 25,550 days instead of an exact value.
        // The first operand guards the null reminder when none was sent.
        Assert.True(!sent || (reminder!.Delay > TimeSpan.FromDays(365 * 70) && reminder.Message == NtfMessage.ntf_mes_6));
        Assert.Empty(TakeErrors());
        ConfigDataHelper.SetSharedData(null);
    }

    [Fact]
    public void AReminderThatCannotBeMadeEndsTheRenewalQuietlyAndLeavesTheRestAsTheyWere()
    {
        var reminders = new LocalNotifications();
        Services.Notifications = reminders;
        // Reminders from an earlier renewal, which show afterwards what was replaced, removed or
        // left alone.
        reminders.Send(new(2, TimeSpan.FromMinutes(1), "old", "two"));
        reminders.Send(new(3, TimeSpan.FromMinutes(1), "old", "three"));
        // Has no title or message. The lists below hold one entry each, so whichever pick is made,
        // the outcome is certain.
        var unnamed = new Records.Notification { Id = 1, Minutes = 5 };
        ConfigDataHelper.SetSharedData(new()
        {
            NotificationConfig = new()
            {
                Notifications = [unnamed, new() { Id = 2 }, null!, new() { Id = 3, Title = "t", Message = "ntf_mes_3", Minutes = 9 }],
                Titles = ["Come back"],
                Messages = ["ntf_mes_2"],
            },
        });
        TextTables.Use();

        C_DownloadData.HandleNtf();
        Step();

        // The chosen texts are written into the configuration record itself, the message as its
        // key.
        Assert.Equal(("Come back", "ntf_mes_2"), (unnamed.Title, unnamed.Message));
        // Five minutes become 300 s, and the scheduled message is the text behind the key.
        Assert.Equal((300d, NtfMessage.ntf_mes_2), (reminders.Scheduled[1].Delay.TotalSeconds, reminders.Scheduled[1].Message));
        // The old reminder with id 2 is gone without a successor, while id 3 still carries its
        // earlier message.
        Assert.False(reminders.Scheduled.ContainsKey(2));
        Assert.Equal("three", reminders.Scheduled[3].Message);
        ConfigDataHelper.SetSharedData(null);
    }
}
