using System.Globalization;

namespace Quellfire.Game;

/// <summary>Says whose body a remote player's is.</summary>
public sealed class RemotePlayerInfo : PlayerInfo
{
    /// <summary>For debugging: claims a house for the owner and logs it, after all that the room held of the owner.</summary>
    public void GetSpawnPoint() => Log.Info($"{Describe(Owner!)} Spawnpoint:{InfoExtensions.GetSpawnPoint(Owner!)}");

    private static string Describe(RoomPlayer player)
    {
        var properties = player.Properties.OrderBy(property => property.Key, StringComparer.Ordinal)
            .Select(property => $"{property.Key}={Show(property.Value)}");
        return $"{player} ({player.UserId}){(player.IsInactive ? " inactive" : "")} {{{string.Join(", ", properties)}}}";
    }

    private static string? Show(object? value) => value is System.Collections.IEnumerable items and not string
        ? $"[{string.Join(",", items.Cast<object?>())}]"
        : Convert.ToString(value, CultureInfo.InvariantCulture);
}
