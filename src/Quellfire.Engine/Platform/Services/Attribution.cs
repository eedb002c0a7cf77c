using System.Globalization;

namespace Quellfire.Engine;

/// <summary>Where an attribution service books what it is told.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>Relates an installation to what it earns.</summary>
public interface IAttribution
{
    /// <param name="isLogSuppressed">Whether the service keeps its own log output to itself.</param>
    void Start(string appToken, AttributionEnvironment environment, bool isLogSuppressed);

    void SetPushToken(string token);

    void TrackAdRevenue(string source, AdImpression impression, string currency);
}

/// <summary>Notes attribution reports, without their tokens, in a journal.</summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly Journal journal = new("attribution");

    public void Start(string appToken, AttributionEnvironment environment, bool isLogSuppressed) => journal.Write("started");

    public void SetPushToken(string token) => journal.Write("push token received");

    public void TrackAdRevenue(string source, AdImpression impression, string currency) =>
        journal.Write(string.Create(CultureInfo.InvariantCulture, $"{source}: {impression.Revenue} {currency} from {impression.Network}, {impression.UnitId}, {impression.Placement}"));
}
