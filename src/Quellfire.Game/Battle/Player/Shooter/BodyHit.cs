namespace Quellfire.Game;

/// <summary>A bullet or a blast that has reached a body's collider.</summary>
public sealed record BodyHit(int dam, Collider? m_TargetCollider, Vector3 bulletEnd)
{
    /// <summary>The damage that wears the victim's armor.</summary>
    public int damReliability { get; init; }

    /// <summary>The hit came through a wall.</summary>
    public bool isPiercingDamage { get; init; }

    public DamageSlot slot { get; init; }

    public Weapon? weapon { get; init; }

    /// <summary>The hit may hurt the local player and friendly bots.</summary>
    public bool killLocal { get; init; }

    public bool shooterIsPlayer { get; init; }

    /// <summary>Who is to blame when the player is not: a bot's house id.</summary>
    public int shooterID { get; init; }

    /// <summary>The inventory's piercing powers count.</summary>
    public bool isSniper { get; init; }

    public bool isSilense { get; init; }

    /// <summary>A skill has raised the damage.</summary>
    public bool isMoreDamage { get; init; }
}

/// <summary>What came of a <see cref="BodyHit"/>.</summary>
public sealed class HitOutcome
{
    /// <summary>The player was struck by their own weapon.</summary>
    public bool isKillMySelf { get; internal set; }

    public bool killed { get; internal set; }

    public bool isFriend { get; internal set; }

    public bool armor { get; internal set; }

    public bool killTop1 => killed && Rank == 0;

    public bool killTop2 => killed && Rank == 1;

    public bool killTop3 => killed && Rank == 2;

    public byte victimLevel { get; internal set; } = 1;

    /// <summary>The victim's place on the leaderboard, from 0; -1 for none.</summary>
    internal int Rank { get; set; } = -1;

    internal bool IsRevenge { get; set; }

    internal int HealthBefore { get; set; }

    internal int Damage { get; set; }

    /// <summary>A kill trail shows the hit itself, so no blood is drawn for it.</summary>
    internal bool isDrawBloodEffect { get; set; }
}
