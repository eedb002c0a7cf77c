using System.Collections;
using System.Globalization;

namespace Quellfire.Game;

/// <summary>Asks several mirrors for a file's size at once, to find the one that answers fastest.</summary>
public sealed class MirrorRace
{
    public const string Platform = "android";
    public const double Failed = -1;

    /// <summary>Seconds for which a race's winner also serves the files that follow.</summary>
    private const float WinnerLifetime = 15;
    private const float FileTimeLimit = 30;
    private const float FirstAnswerTimeLimit = 10;
    private const double UnknownSize = 100;
    private const double NoAddressTime = 10000;

    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The game time of the latest race; none before the first.</summary>
    public float? timeStartDownload { get; private set; }

    /// <summary>The number of the chosen mirror.</summary>
    public int bestRegion { get; private set; }

    /// <summary>Whether a mirror has answered the latest race.</summary>
    public bool passPing { get; private set; }

    public bool IsDue => timeStartDownload is not { } start || GameTime.Now - start > WinnerLifetime;

    /// <summary>The file's address on a mirror; empty when the entry lists no such mirror.</summary>
    public static string AddressOf(MetaFile meta, int mirror, string platform = Platform) =>
        meta.UrlBackups?.ElementAtOrDefault(mirror) is { Length: > 0 } root ? $"{root}/{platform}/{meta.Name}" : "";

    /// <summary>Answers once, with the size or <see cref="Failed"/>, the milliseconds it took, and the id.</summary>
    public static IEnumerator GetFileSize(string? url, int id, Action<double, double, int> response)
    {
        if (string.IsNullOrEmpty(url))
        {
            response(Failed, NoAddressTime, id);
            yield break;
        }

        var start = GameTime.Real;
        var probe = Web.Start(new WebCall(url) { Method = HttpMethod.Head, Timeout = ProbeTimeout });
        yield return Wait.Until(() => probe.IsDone);
        var size =
            probe.Reply is not { } reply ? Failed : double.TryParse(reply.Header("Content-Length"), CultureInfo.InvariantCulture, out var length) ? length : UnknownSize;
        response(size, (GameTime.Real - start) * 1000d, id);
    }

    /// <summary>Waits for every mirror of the entry; when none answers, the first is chosen.</summary>
    public IEnumerator ForFile(Component runner, MetaFile meta, string platform = Platform, Action<double>? onSize = null)
    {
        bestRegion = 0;
        string[] addresses = [.. (meta.UrlBackups ?? []).Select((_, mirror) => AddressOf(meta, mirror, platform))];
        yield return Run(runner, addresses, FileTimeLimit, endsWithFirstAnswer: false, (size, _, _) => onSize?.Invoke(size), null);
        passPing = true;
    }

    /// <summary>Waits for every mirror at these addresses; when none answers, the first is chosen.</summary>
    public IEnumerator ForAddresses(Component runner, string[] addresses)
    {
        bestRegion = 0;
        return Run(runner, addresses, FileTimeLimit, endsWithFirstAnswer: false, null, null);
    }

    /// <summary>Ends with the first answer; when none comes, the earlier choice stays.</summary>
    public IEnumerator ForFirstAnswer(Component runner, string[] addresses, Action<double, double, int>? onAnswer = null) =>
        Run(runner, addresses, FirstAnswerTimeLimit, endsWithFirstAnswer: true, null, onAnswer);

    private IEnumerator Run(
        Component runner,
        string[] addresses,
        float timeLimit,
        bool endsWithFirstAnswer,
        Action<double, double, int>? onBest,
        Action<double, double, int>? onAnswer)
    {
        var startTime = GameTime.Now;
        var (run, bestTime) = (0, double.MaxValue);
        (timeStartDownload, passPing) = (startTime, false);
        for (var mirror = 0; mirror < addresses.Length; mirror++)
        {
            runner.StartRoutine(GetFileSize(addresses[mirror], mirror, Answer));
        }

        yield return Wait.Until(() => run == addresses.Length || (endsWithFirstAnswer && passPing) || GameTime.Now - startTime > timeLimit);

        void Answer(double size, double time, int mirror)
        {
            run++;
            onAnswer?.Invoke(size, time, mirror);
            if (size != Failed && time < bestTime)
            {
                (bestTime, bestRegion, passPing) = (time, mirror, true);
                onBest?.Invoke(size, time, mirror);
            }
        }
    }
}
