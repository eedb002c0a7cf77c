/*
 * Derives one set of fighter statistics from another, either by raising a copy by a number of
 * levels or by laying a sparse overlay on top. The copying constructor runs CopyFrom, then Raise,
 * then sets the roles, and leaves its source unchanged. Extend changes the instance it is called
 * on and passes the numeric members through TakeNumbers. In an overlay zero means "keep", so
 * OverlayZero and OverlayDefaultIcon stand in for a wanted zero until a call with replace resolves
 * them. Resolve these markers before levelling, because Raise calculates with them as ordinary
 * numbers: an armorBody of -100 with a step of 50 gives 50 after three levels, where a resolved
 * zero gives 150.
 */
using System.Numerics;

namespace Quellfire.Records;

public sealed partial class EnemyStats
{
    /// <summary>What an overlay holds to mean zero, since zero itself means "keep".</summary>
    public const int OverlayZero = -100;

    /// <summary>The same for <see cref="IconType"/>, which cannot be negative.</summary>
    public const byte OverlayDefaultIcon = 255;

    /// <summary>
    /// A copy raised by <paramref name="mul"/> levels and given its roles. It has weak points of its own and shares every other record;
    /// without <paramref name="statBase"/> it keeps every default.
    /// </summary>
    public EnemyStats(
        EnemyStats? statBase,
        int mul,
        bool isBoss,
        bool isSubBoss,
        bool isBigBoss,
        bool isOccultBoss,
        bool isAssassinBoss,
        bool isSpecialBoss,
        bool isFriend)
    {
        // Without a base the role arguments are ignored too, so the result has no boss role and is
        // no friend even when true was passed.
        if (statBase is null)
        {
            return;
        }

        CopyFrom(statBase);
        // Raise works in place on this instance's own members, so it has to follow CopyFrom; in
        // the reverse order the copy would overwrite the raised values.
        Raise(mul);
        // The arguments replace the roles that CopyFrom brought over, so passing false removes a
        // role that the base has. Several may be true at once; GetBossType then reports the first
        // one in its own order, starting with IsBoss.
        IsBoss = isBoss;
        IsSubBoss = isSubBoss;
        IsBigBoss = isBigBoss;
        IsOccultBoss = isOccultBoss;
        IsAssassinBoss = isAssassinBoss;
        IsSpecialBoss = isSpecialBoss;
        IsFriend = isFriend;
    }

    /// <summary>
    /// Lays an overlay over these statistics: what it leaves unset is kept, as are the id and all flags.
    /// Only with <paramref name="replace"/> does <see cref="OverlayZero"/> turn into zero, so overlays can first be stacked.
    /// </summary>
    public void Extend(EnemyStats? stat, bool replace)
    {
        // A null overlay ends the call even with replace set, so markers left by earlier stacking
        // stay. An overlay with all members unset does resolve them.
        if (stat is null)
        {
            return;
        }

        TakeNumbers(stat, replace);
        // Text has no marker for clearing: null and empty both keep the present name.
        Model = string.IsNullOrEmpty(stat.Model) ? Model : stat.Model;
        BotName = string.IsNullOrEmpty(stat.BotName) ? BotName : stat.BotName;
        // From here on, records and lists are taken whole and by reference, not merged. An overlay
        // with one weak point replaces the entire list, an empty list replaces it with nothing,
        // and the parts are then the same objects the overlay holds.
        TurretAttribute = stat.TurretAttribute ?? TurretAttribute;
        Weaknesses = stat.Weaknesses ?? Weaknesses;
        KillAttribute = stat.KillAttribute ?? KillAttribute;
        RandomRewardType = stat.RandomRewardType ?? RandomRewardType;
        HitRewardType = stat.HitRewardType ?? HitRewardType;
        CarryAttributes = stat.CarryAttributes ?? CarryAttributes;
        RadiusDamageAreas = stat.RadiusDamageAreas ?? RadiusDamageAreas;
        AmmoAttribute = stat.AmmoAttribute ?? AmmoAttribute;
        // The two byte members are handled here and not in TakeNumbers, whose checked conversion
        // of -100 to a byte would throw. MoveType has no marker, so an overlay cannot set it back
        // to 0.
        MoveType = stat.MoveType == 0 ? MoveType : stat.MoveType;
        IconType = stat.IconType == 0 ? IconType : stat.IconType;
        // The test reads the merged value and not the overlay's, so a 255 taken in an earlier call
        // without replace is also turned into the default icon.
        if (replace && IconType == OverlayDefaultIcon)
        {
            IconType = 0;
        }
    }

    /// <summary>
    /// Copies member by member, so a field added to the class must be added here as well, or
    /// levelled copies silently get its default. Records and lists are copied as references.
    /// </summary>
    private void CopyFrom(EnemyStats statBase)
    {
        Id = statBase.Id;
        bravery = statBase.bravery;
        health = statBase.health;
        attackDuration = statBase.attackDuration;
        // The per-level steps are copied along with their values, so a raised copy can serve as
        // the base of a further raise.
        attackDurationChange = statBase.attackDurationChange;
        attackRate = statBase.attackRate;
        attackRateChange = statBase.attackRateChange;
        damageMinPercent = statBase.damageMinPercent;
        damageMinPercentChange = statBase.damageMinPercentChange;
        damageMaxPercent = statBase.damageMaxPercent;
        damageMaxPercentChange = statBase.damageMaxPercentChange;
        findPlayerOnly = statBase.findPlayerOnly;
        searchDuration = statBase.searchDuration;
        searchDurationChange = statBase.searchDurationChange;
        searchInterval = statBase.searchInterval;
        searchIntervalChange = statBase.searchIntervalChange;
        FOVHorizontal = statBase.FOVHorizontal;
        FOVHorizontalChange = statBase.FOVHorizontalChange;
        FOVHorizontalCounter = statBase.FOVHorizontalCounter;
        FOVHorizontalCounterChange = statBase.FOVHorizontalCounterChange;
        attackInaccuracy = statBase.attackInaccuracy;
        attackInaccuracyChange = statBase.attackInaccuracyChange;
        armorBody = statBase.armorBody;
        armorBodyChange = statBase.armorBodyChange;
        armorHead = statBase.armorHead;
        armorHeadChange = statBase.armorHeadChange;
        armorAutopodium = statBase.armorAutopodium;
        armorAutopodiumChange = statBase.armorAutopodiumChange;
        damageOnBot = statBase.damageOnBot;
        damageOnBotChange = statBase.damageOnBotChange;
        attackOnBotDuration = statBase.attackOnBotDuration;
        attackOnBotDurationChange = statBase.attackOnBotDurationChange;
        attackOnBotRate = statBase.attackOnBotRate;
        attackOnBotRateChange = statBase.attackOnBotRateChange;
        attackOnBotInaccuracy = statBase.attackOnBotInaccuracy;
        attackOnBotInaccuracyChange = statBase.attackOnBotInaccuracyChange;
        // Raise does not touch Level: a copy raised by five levels still shows the level of its
        // base.
        Level = statBase.Level;
        HPRestoreDelay = statBase.HPRestoreDelay;
        HPRestoreTotal = statBase.HPRestoreTotal;
        HPRestorePerTick = statBase.HPRestorePerTick;
        HPRestoreInterval = statBase.HPRestoreInterval;
        AttackHideTime = statBase.AttackHideTime;
        AttackShowTime = statBase.AttackShowTime;
        InstantKillRateBase = statBase.InstantKillRateBase;
        InstantKillRateStep = statBase.InstantKillRateStep;
        Type = statBase.Type;
        TimeSpawn = statBase.TimeSpawn;
        RandomRewardType = statBase.RandomRewardType;
        AmmoAttribute = statBase.AmmoAttribute;
        Star = statBase.Star;
        Model = statBase.Model;
        NotRespawn = statBase.NotRespawn;
        IsBoss = statBase.IsBoss;
        moveSpeed = statBase.moveSpeed;
        moveSpeedChange = statBase.moveSpeedChange;
        TurretAttribute = statBase.TurretAttribute;
        // The list is shared only until Raise puts a new one in its place.
        Weaknesses = statBase.Weaknesses;
        KillAttribute = statBase.KillAttribute;
        attackTimeOut = statBase.attackTimeOut;
        attackTimeOutChange = statBase.attackTimeOutChange;
        NotHide = statBase.NotHide;
        IsSubBoss = statBase.IsSubBoss;
        distanceFindPoint = statBase.distanceFindPoint;
        distanceFindPointChange = statBase.distanceFindPointChange;
        CashDropRate = statBase.CashDropRate;
        CashDrop = statBase.CashDrop;
        RewardType = statBase.RewardType;
        TimeReSpawn = statBase.TimeReSpawn;
        MoveType = statBase.MoveType;
        IsBigBoss = statBase.IsBigBoss;
        armorEye = statBase.armorEye;
        armorEyeChange = statBase.armorEyeChange;
        armorHeart = statBase.armorHeart;
        armorHeartChange = statBase.armorHeartChange;
        armorBird = statBase.armorBird;
        armorBirdChange = statBase.armorBirdChange;
        IsOccultBoss = statBase.IsOccultBoss;
        IsAssassinBoss = statBase.IsAssassinBoss;
        IsSpecialBoss = statBase.IsSpecialBoss;
        IconType = statBase.IconType;
        // The constructor has no argument for this role, so a copy keeps what its base says.
        IsUncannyBoss = statBase.IsUncannyBoss;
        HitRewardType = statBase.HitRewardType;
        CarryAttributes = statBase.CarryAttributes;
        RadiusDamageAreas = statBase.RadiusDamageAreas;
        IsFriend = statBase.IsFriend;
        Tip = statBase.Tip;
        ExpDropRate = statBase.ExpDropRate;
        ExpDrop = statBase.ExpDrop;
        Point = statBase.Point;
        BotName = statBase.BotName;
        lowHealthPercent = statBase.lowHealthPercent;
        timeToExplosion = statBase.timeToExplosion;
        operatingRadius = statBase.operatingRadius;
    }

    /// <summary>
    /// Adds the per-level step times the number of levels to each value passed to Step; negative
    /// levels lower it. Health has no step and stays as copied.
    /// </summary>
    private void Raise(int levels)
    {
        Step(ref attackDuration, attackDurationChange);
        // The rate is in seconds per shot, so a negative step makes the fighter fire faster: 0.5
        // with a step of -0.1 gives 0.2 after three levels and is held at 0 after six.
        Step(ref attackRate, attackRateChange);
        // The two damage bounds move by their own steps and are not compared here, so the
        // configured steps have to keep the minimum below the maximum.
        Step(ref damageMinPercent, damageMinPercentChange);
        Step(ref damageMaxPercent, damageMaxPercentChange);
        Step(ref searchDuration, searchDurationChange);
        Step(ref searchInterval, searchIntervalChange);
        Step(ref FOVHorizontal, FOVHorizontalChange);
        Step(ref FOVHorizontalCounter, FOVHorizontalCounterChange);
        Step(ref attackInaccuracy, attackInaccuracyChange);
        Step(ref armorBody, armorBodyChange);
        Step(ref armorHead, armorHeadChange);
        Step(ref armorAutopodium, armorAutopodiumChange);
        Step(ref damageOnBot, damageOnBotChange);
        Step(ref attackOnBotDuration, attackOnBotDurationChange);
        Step(ref attackOnBotRate, attackOnBotRateChange);
        Step(ref attackOnBotInaccuracy, attackOnBotInaccuracyChange);
        Step(ref moveSpeed, moveSpeedChange);
        Step(ref attackTimeOut, attackTimeOutChange);
        // Builds new parts even for zero levels, so damage counted on the copy's CurrentHealth
        // does not reach the base. CurrentHealth itself is not raised with MaxHealth. A missing
        // list stays null.
        Weaknesses = Weaknesses?.ConvertAll(part => new WeakPointAttribute(part, levels));

        // The floor at zero makes raises irreversible: a value of 1 with a step of -1 becomes 0
        // after three levels, and lowering it by three again gives 3. There is no upper limit.
        void Step<T>(ref T value, T perLevel)
            where T : INumber<T> => value = T.Max(T.Zero, value + (perLevel * T.CreateChecked(levels)));
    }

    /// <summary>
    /// A numeric field added to the class needs a line here, or overlays cannot change it.
    /// </summary>
    private void TakeNumbers(EnemyStats stat, bool replace)
    {
        Take(ref bravery, stat.bravery);
        Take(ref health, stat.health);
        Take(ref attackDuration, stat.attackDuration);
        // An overlaid step does not alter the value beside it; it counts only when these
        // statistics later become the base of a raised copy.
        Take(ref attackDurationChange, stat.attackDurationChange);
        Take(ref attackRate, stat.attackRate);
        Take(ref attackRateChange, stat.attackRateChange);
        Take(ref damageMinPercent, stat.damageMinPercent);
        Take(ref damageMinPercentChange, stat.damageMinPercentChange);
        Take(ref damageMaxPercent, stat.damageMaxPercent);
        Take(ref damageMaxPercentChange, stat.damageMaxPercentChange);
        Take(ref searchDuration, stat.searchDuration);
        Take(ref searchDurationChange, stat.searchDurationChange);
        Take(ref searchInterval, stat.searchInterval);
        Take(ref searchIntervalChange, stat.searchIntervalChange);
        Take(ref FOVHorizontal, stat.FOVHorizontal);
        Take(ref FOVHorizontalChange, stat.FOVHorizontalChange);
        Take(ref FOVHorizontalCounter, stat.FOVHorizontalCounter);
        Take(ref FOVHorizontalCounterChange, stat.FOVHorizontalCounterChange);
        Take(ref attackInaccuracy, stat.attackInaccuracy);
        Take(ref attackInaccuracyChange, stat.attackInaccuracyChange);
        Take(ref armorBody, stat.armorBody);
        Take(ref armorBodyChange, stat.armorBodyChange);
        Take(ref armorHead, stat.armorHead);
        Take(ref armorHeadChange, stat.armorHeadChange);
        Take(ref armorAutopodium, stat.armorAutopodium);
        Take(ref armorAutopodiumChange, stat.armorAutopodiumChange);
        Take(ref damageOnBot, stat.damageOnBot);
        Take(ref damageOnBotChange, stat.damageOnBotChange);
        Take(ref attackOnBotDuration, stat.attackOnBotDuration);
        Take(ref attackOnBotDurationChange, stat.attackOnBotDurationChange);
        Take(ref attackOnBotRate, stat.attackOnBotRate);
        Take(ref attackOnBotRateChange, stat.attackOnBotRateChange);
        Take(ref attackOnBotInaccuracy, stat.attackOnBotInaccuracy);
        Take(ref attackOnBotInaccuracyChange, stat.attackOnBotInaccuracyChange);
        Take(ref Level, stat.Level);
        Take(ref HPRestoreDelay, stat.HPRestoreDelay);
        Take(ref HPRestorePerTick, stat.HPRestorePerTick);
        Take(ref HPRestoreTotal, stat.HPRestoreTotal);
        Take(ref HPRestoreInterval, stat.HPRestoreInterval);
        Take(ref AttackHideTime, stat.AttackHideTime);
        Take(ref AttackShowTime, stat.AttackShowTime);
        Take(ref InstantKillRateBase, stat.InstantKillRateBase);
        Take(ref InstantKillRateStep, stat.InstantKillRateStep);
        // Type 0 is a soldier kind, so an overlay that wants it must hold OverlayZero; a plain 0
        // keeps the present type.
        Take(ref Type, stat.Type);
        Take(ref TimeSpawn, stat.TimeSpawn);
        Take(ref Star, stat.Star);
        Take(ref moveSpeed, stat.moveSpeed);
        Take(ref moveSpeedChange, stat.moveSpeedChange);
        Take(ref attackTimeOut, stat.attackTimeOut);
        Take(ref attackTimeOutChange, stat.attackTimeOutChange);
        Take(ref distanceFindPoint, stat.distanceFindPoint);
        Take(ref distanceFindPointChange, stat.distanceFindPointChange);
        Take(ref CashDrop, stat.CashDrop);
        Take(ref CashDropRate, stat.CashDropRate);
        Take(ref RewardType, stat.RewardType);
        Take(ref TimeReSpawn, stat.TimeReSpawn);
        Take(ref armorEye, stat.armorEye);
        Take(ref armorEyeChange, stat.armorEyeChange);
        Take(ref armorHeart, stat.armorHeart);
        Take(ref armorHeartChange, stat.armorHeartChange);
        Take(ref armorBird, stat.armorBird);
        Take(ref armorBirdChange, stat.armorBirdChange);
        Take(ref Tip, stat.Tip);
        Take(ref ExpDrop, stat.ExpDrop);
        Take(ref ExpDropRate, stat.ExpDropRate);
        Take(ref Point, stat.Point);
        Take(ref lowHealthPercent, stat.lowHealthPercent);
        Take(ref timeToExplosion, stat.timeToExplosion);
        Take(ref operatingRadius, stat.operatingRadius);

        void Take<T>(ref T value, T overlay)
            where T : INumber<T>
        {
            var taken = T.IsZero(overlay) ? value : overlay;
            // The merged value is tested, so markers from earlier overlays resolve as well. With a
            // health of 500, an overlay of 0 leaves 500 and one of 300 gives 300; one of -100
            // gives 0 with replace, but stays -100 without it, ready to be laid over another set.
            // A real value of exactly -100 therefore cannot survive a call with replace.
            value = replace && taken == T.CreateChecked(OverlayZero) ? T.Zero : taken;
        }
    }
}
