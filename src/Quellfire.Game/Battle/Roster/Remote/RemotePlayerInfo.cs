namespace Quellfire.Game;

/// <summary>Says whose body a remote player's is.</summary>
public sealed class RemotePlayerInfo : PlayerInfo
{
    /// <summary>For debugging: claims a house for the owner and logs it.</summary>
    public void GetSpawnPoint() => Log.Info($"{Owner} Spawnpoint:{InfoExtensions.GetSpawnPoint(Owner!)}");
}
