namespace Quellfire.Rooms;

/// <summary>
/// Which writes to a player's entries the room server lets stand. A player writes his own entries, within the values the game can
/// make; another player's only in the few ways that the game itself does. The rules are here and nowhere else.
/// </summary>
internal sealed class PlayerWrites(Func<PlayerLimits> limits)
{
    private const string Health = "h";
    private const string Shooter = "s";
    private const string Slot = "d";
    private const string House = "n";
    private const string Armor = "g";
    private const string Rescues = "c";
    private const string Up = "v";
    private const string Partner = "z";

    /// <summary>What the game reads when a player has no health entry yet.</summary>
    private const int FullHealth = 100;

    /// <summary>Room for the sums of a long battle, far short of an overflow.</summary>
    private const int LargestFigure = 100_000_000;

    private const int NoHouse = -1;
    private const int Respawned = -100;
    private const int LargestSlot = 13;
    private const int LargestTeam = 2;

    private static readonly Dictionary<string, Entry> Entries = new Entry[]
    {
        new(Health, (value, limits) => value is int health && health >= -LargestFigure && health <= limits.LargestHealth,
            "health: never above the most the configuration gives; a kill can take it far below zero"),
        new(Shooter, (value, _) => value is int shooter && shooter >= Respawned && shooter <= LargestFigure,
            "the last shooter: an actor, a bot's house, or one of the game's own causes, of which a respawn is the lowest"),
        new(Slot, (value, _) => value is byte slot && slot is >= 1 and <= LargestSlot, "the body part of the last hit"),
        new(House, (value, _) => value is int house && house >= NoHouse && house <= LargestFigure, "a spawn house, or none"),
        new("p", (value, _) => value is byte[], "the encoded loadout"),
        new(Armor, (value, _) => value is byte[], "the encoded armor"),
        new("t", (value, _) => value is byte[], "the encoded turrets"),
        new("i", (value, _) => IsCount(value), "the held weapon's place in the loadout"),
        new("a", (value, _) => IsCount(value), "the ping on joining, in milliseconds"),
        new("b", (value, _) => IsCount(value), "the device's memory in megabytes"),
        new("l", (value, _) => IsCount(value), "the account level"),
        new("e", (value, _) => value is int rank && Math.Abs(rank) <= LargestFigure, "the rank point"),
        new(Rescues, (value, limits) => value is int rescues && rescues >= 0 && rescues <= limits.LargestRescues,
            "rescues left: no more than the configuration's times down"),
        new(Up, (value, _) => value is bool, "up, or down and waiting for a rescue"),
        new(Partner, (value, _) => value is string, "the partner's user id, empty while looking for one"),
        new("k1", (value, _) => IsCount(value), "deaths"),
        new("k2", (value, _) => IsCount(value), "head shots"),
        new("k3", (value, _) => IsCount(value), "heart shots"),
        new("k4", (value, _) => IsCount(value), "eye shots"),
        new("k5", (value, _) => IsCount(value), "the cash bonus"),
        new("score", (value, _) => IsCount(value), "the battle score"),
        new("kill", (value, _) => IsCount(value), "kills"),
        new("team", (value, _) => value is byte team && team <= LargestTeam, "none, red or blue"),
    }.ToDictionary(entry => entry.Key);

    private static readonly CrossWrite[] CrossWrites =
    [
        new(
            "a hit",
            [Health],
            [Slot, Shooter, House],
            write => write.Changes[Health] is int health && health <= write.TargetHealth
                && (write.Value(Shooter) is null || (write.Value(Shooter) is int shooter && shooter == write.Sender.Actor))
                && (write.Value(House) is null || (write.Value(House) is NoHouse && health < 1)),
            "the shooter's client writes what his hit did: less health, the part hit, himself as the shooter, and on a kill the house given up"),
        new("armor wear", [Armor], [], _ => true, "a hit wears the victim's armor down, and the shooter's client writes back what is left of it"),
        new(
            "a pairing",
            [Partner, Rescues],
            [],
            write => write.Changes[Partner] is string partner
                && write.Room.Seats.Any(seat => seat != write.Target && seat.UserId == partner),
            "the master client pairs two players who look for a partner, writing to each the other's user id and his rescues"),
        new(
            "a rescue",
            [Up, Health],
            [],
            write => write.Changes[Up] is true && write.Target.Properties.GetValueOrDefault(Up) is false
                && write.Changes[Health] is int health && health >= 1 && health <= write.Limits.RescueHealth,
            "a partner brings a downed player back up, with the health that the configuration gives back"),
    ];

    /// <summary>Null when the write may stand; otherwise why not, in words fit for a log.</summary>
    public string? Refusal(Seat sender, Seat target, PropertyTable changes)
    {
        var isOwn = sender == target;
        var bounds = limits();
        foreach (var (key, value) in changes)
        {
            var entry = Entries.GetValueOrDefault(key);
            var holds = value is null ? isOwn : entry?.Holds(value, bounds) ?? isOwn;
            if (!holds)
            {
                return entry is null || value is null ? $"{Printable(key)} is not another player's to change" : $"{key} = {Shown(value)} beyond {entry.Reason}";
            }
        }

        var write = new Judged(sender, target, changes, bounds);
        return isOwn || CrossWrites.Any(kind => kind.Allows(write))
            ? null
            : $"no write of the game changes another player's {string.Join(", ", changes.Keys)} so";
    }

    /// <summary>A figure as it is; of anything else, only its kind, since a sender can make a text as long as he likes.</summary>
    private static string Shown(object value) => value is int or byte or bool ? $"{value}" : value.GetType().Name;

    /// <summary>A key that the sender made up, cut short and without line breaks, for the log.</summary>
    private static string Printable(string key) =>
        new([.. key.Take(16).Select(letter => char.IsControl(letter) ? '?' : letter)]);

    private static bool IsCount(object value) => value is int count && count >= 0 && count <= LargestFigure;

    /// <summary>One entry of a player's, with the values the game can give it.</summary>
    private sealed record Entry(string Key, Func<object, PlayerLimits, bool> Holds, string Reason);

    /// <summary>One way in which the game writes another player's entries.</summary>
    private sealed record CrossWrite(string Name, string[] Required, string[] Optional, Func<Judged, bool> Holds, string Reason)
    {
        public bool Allows(Judged write) =>
            Required.All(write.Changes.ContainsKey) && write.Changes.Keys.All(key => Required.Contains(key) || Optional.Contains(key))
            && Holds(write);
    }

    private sealed record Judged(Seat Sender, Seat Target, PropertyTable Changes, PlayerLimits Limits)
    {
        public HostedRoom Room => Target.Room;

        public int TargetHealth => Target.Properties.GetValueOrDefault(Health) as int? ?? FullHealth;

        public object? Value(string key) => Changes.GetValueOrDefault(key);
    }
}
