namespace Quellfire.Game;

/// <summary>A unit's hit boxes, which grow by the scales for battles against the computer.</summary>
public sealed class EnemyCollider : RemotePlayerCollider
{
    public override HitBoxConfig? GetHitBoxConfig() => ConfigDataHelper.GetPVEHitBoxConfig();
}

/// <summary>Marks an object as part of an enemy.</summary>
public sealed class EnemyEntity : Component;

/// <summary>An enemy's statistics as an asset; battles take theirs from the configuration instead.</summary>
public sealed class EnemyStats_Old : Asset
{
    public int bravery = 50;
    public int health = 200;
    public float attackDuration = 5;
    public float attackRate = 1;
    public float damageMinPercent = 40;
    public float damageMaxPercent = 60;
    public bool findPlayerOnly;
    public float searchDuration = 4;
    public float searchInterval = 1;
    public float FOVHorizontal = 60;
    public float FOVHorizontalCounter = 10;
    public float attackInaccuracy = 1.5f;
}
