using System.Collections;

namespace Quellfire.Game;

public static partial class ConfigDataHelper
{
    public static readonly Wait WaitForOneSeConds = Wait.Seconds(1);

    /// <summary>Raised with the energy count-down's text on each tick, so that the energy popup can mirror the top bar.</summary>
    public static event Action<string>? OnCountDownChange;

    /// <summary>Cleared while a video's status occupies the text that <see cref="CaculateTime"/> writes.</summary>
    public static bool IsCaculateTime = true;

    /// <summary>Shows the time left until the moment is more than a second past.</summary>
    public static IEnumerator CountDown(DateTime nextTime, Label? countDown)
    {
        yield return CountDown(nextTime, countDown, null);
    }

    /// <summary>Shows the time left, and runs the action once the moment is more than a second past.</summary>
    public static IEnumerator CountDown(DateTime nextTime, Label? countDown, Action? action) =>
        Tick(nextTime, action, left => Show(countDown, left < TimeSpan.Zero ? "" : GetDateTimeFormat(left)));

    public static IEnumerator CountDown(DateTimeOffset? nextTime, Label? day, Label? countDown, Action? action)
    {
        if (nextTime is { } moment)
        {
            yield return Tick(moment.UtcDateTime, action, left =>
            {
                Show(day, GetDateFormat(left));
                Show(countDown, left < TimeSpan.Zero ? "" : GetTimesFormat(left));
            });
        }
    }

    public static IEnumerator CountDownEnergy(DateTime nextTime, Label? countDown, Action? action)
    {
        var ticks = CountDown(nextTime, countDown, action);
        while (countDown.Exists() && ticks.MoveNext())
        {
            OnCountDownChange?.Invoke(countDown.Text);
            yield return ticks.Current;
        }
    }

    public static IEnumerator CountDownCrate(
        DateTime nextTime, Label? countDownTxt, Image? countDownImg, Action? action, float totalTime, bool isUseMessage)
    {
        var message = isUseMessage ? UITextContent.ToOpen : "";
        var ticks = Tick(nextTime, action, left =>
        {
            if (left < TimeSpan.Zero)
            {
                Show(countDownTxt, isUseMessage ? UITextContent.TapToOpen : "");
                if (countDownImg.Exists())
                {
                    countDownImg.Fill = 0;
                }

                return;
            }

            Show(countDownTxt, $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2} {message}");
            if (countDownImg.Exists())
            {
                countDownImg.Fill = (float)left.TotalSeconds / totalTime;
            }
        });
        while (ticks.MoveNext())
        {
            yield return ticks.Current;
        }
    }

    /// <summary>Keeps showing what one rewarded video would take off the wait, until the caller stops it.</summary>
    public static IEnumerator CaculateTime(DateTime nextTime, Label? content)
    {
        // A new display means that the last video's status is no longer shown. Were the flag left cleared, as a video's request
        // leaves it, every later display would keep its placeholder until the game is started again, though the time is known.
        IsCaculateTime = true;

        // Without the feature configuration nothing says what a video takes off: the text keeps what it had, rather than the
        // routine failing at its first tick.
        if (GetFeatureConfig() is not { } features)
        {
            yield break;
        }

        while (true)
        {
            if (IsCaculateTime)
            {
                Show(content, GetTimeFormatNoSecond(Waits.VideoCut(features, nextTime - RequestResponeHandler.UtcNow)));
            }

            yield return WaitForOneSeConds;
        }
    }

    private static IEnumerator Tick(DateTime nextTime, Action? action, Action<TimeSpan> show)
    {
        while (true)
        {
            var left = nextTime - RequestResponeHandler.UtcNow;
            show(left);
            if (left.TotalSeconds < -1)
            {
                action?.Invoke();
                yield break;
            }

            yield return WaitForOneSeConds;
        }
    }

    private static void Show(Label? text, string? value)
    {
        if (text.Exists())
        {
            text.Text = value ?? "";
        }
    }
}
