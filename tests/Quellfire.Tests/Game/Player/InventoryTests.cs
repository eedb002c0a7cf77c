/*
 * Checks what a player carries: which weapons get drawn, how pickups change damage, piercing,
 * handling and armor, and how loans run out. Most tests fill the loadout or the worn armor before
 * Spawn, since the inventory starts from them, then raise the inventory's events as a pickup or
 * button would. Results are read back from the inventory, from the player's shared state in Me and
 * from the stored Data, which can disagree. Timed effects are stepped with Run to moments on
 * either side of their end.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class InventoryTests : PlayerTest
{
    /// <summary>
    /// A weapon id that can stand in a loadout but yields no weapon when it is loaded.
    /// </summary>
    private const int NotDownloaded = 2;
    private const int Cap = 1;
    private const int Helmet = 3;
    private const int HeavyHelmet = 4;
    private const int UnknownArmor = 99;
    private const int Vest = 5;

    private PlayerInventory Inventory => Body.PlayerInventory;

    /// <summary>
    /// The weapon in the hands, the slot the player's state reports and the index stored in Data.
    /// The last can part from the other two when a change is asked for but no weapon can be drawn.
    /// </summary>
    private (int Id, int Slot, int OwnSlot) Held =>
        (Inventory.currentWeapon!.weapon!.Id, Me.GetWeaponIndex(), Data.CurrentWeaponIndex);

    [Fact]
    public void WeaponsThatAreLeftOutDoNotShiftTheOthers()
    {
        // Of four records just the last two give weapons, yet these keep slots 2 and 3 instead of
        // closing up to 0 and 1.
        Data.WeaponDatas = [Record(WeaponIds.BeachHeadLauncher), Record(NotDownloaded), Record(Rifle), Record(Launcher)];
        Me.SetWeaponIndex(3);
        Spawn();
        Assert.Equal((Launcher, 3, 3), Held);
        // From slot 3 the next weapon is found by going round past the two empty slots 0 and 1 to
        // slot 2.
        Inventory.SocketO_ChangeWeaponClicked.Call();
        Assert.Equal((Rifle, 2, 2), Held);
        Inventory.SocketO_ChangeWeapon.Call(NotDownloaded);

        // The stored index names the asked weapon's slot, though that weapon could not be drawn.
        Assert.Equal((Rifle, 2, 1), Held);
        // The failed change must not block a later one: this brings all three values back into
        // step.
        Inventory.SocketO_ChangeWeapon.Call(Launcher);
        Assert.Equal((Launcher, 3, 3), Held);
        Assert.Single(Inventory.gunSpring.Children, weapon => weapon.Active);
    }

    [Fact]
    public void AStoredSlotWhoseWeaponDidNotLoadStillLeavesThePlayerArmed()
    {
        // Slot 0 is stored but cannot be filled, so the rifle in slot 1 is drawn and both indices
        // move to it.
        Data.WeaponDatas = [Record(NotDownloaded), Record(Rifle)];
        Me.SetWeaponIndex(0);
        Spawn();
        Assert.Equal((Rifle, 1, 1), Held);
        Assert.True(Inventory.currentWeapon!.Object.Active);
    }

    [Fact]
    public void ATemplateWithoutAWeaponLeavesItsCopySwitchedOffAndUnlisted()
    {
        // The rifle's template is an object with no weapon on it, so a copy is made that cannot be
        // used; the launcher's is sound.
        Resources.Use(Bundle.Open(BundleWriter.Pack([new($"Weapons/FP/Weapon{Rifle}", new SceneObject("Hollow")), BareWeapon(Launcher)])));
        Data.WeaponDatas = [Record(Rifle), Record(Launcher)];
        Spawn();
        Assert.Equal([false, true], Inventory.gunSpring.Children.Select(copy => copy.Active));
        Assert.Equal((1, Launcher), (Inventory.SocketO_GetWeapon.Call(), Inventory.currentWeapon!.weapon!.Id));
    }

    [Fact]
    public void WithOneWeaponTheNextWeaponButtonOnlyMovesTheStoredIndexOn()
    {
        Data.WeaponDatas = [Record(NotDownloaded), Record(Rifle)];
        Me.SetWeaponIndex(1);
        Spawn();
        // The stored index goes from 1 round to 0 over the two records, while the rifle stays in
        // hand and the reported slot stays 1.
        Inventory.SocketO_ChangeWeaponClicked.Call();
        Assert.Equal((Rifle, 1, 0), Held);
    }

    [Fact]
    public void APartWithoutASlotShowsItsPlainModelBesideTheFittedOnes()
    {
        // The first accessory level is 2 and the others are 0. It selects the third model of the
        // second part, while the first part, which has no slot, stays on its first model.
        Data.WeaponDatas = [new() { WeaponId = Rifle, AccessoryLevel = [2, .. new int[10]] }];
        Spawn();
        var parts = Inventory.currentWeapon!.Object.Find<WeaponParts>()!.Parts;
        Assert.Equal(
            [[true, false, false], [false, false, true]],
            parts.Select(part => part.Parts.Select(model => model!.Active).ToArray()).ToArray());
    }

    [Fact]
    public void ASwitchReportsTheNewWeaponsRoundsBeforeItAnnouncesTheWeapon()
    {
        Data.WeaponDatas = [Record(Rifle), Record(Launcher)];
        Spawn();
        var heard = new List<string>();
        // Attached after Spawn, so that the events of drawing the first weapon are not in the
        // list.
        Inventory.SocketO_UpdateAmmo.AddListener(_ => heard.Add("ammo"));
        Inventory.SocketO_WeaponChanged.AddListener(_ => heard.Add("weapon"));
        Inventory.SocketO_PlayerSpeedChanged.AddListener(_ => heard.Add("speed"));

        Inventory.SocketO_ChangeWeapon.Call(Launcher);

        Assert.Equal(["ammo", "weapon", "speed"], heard);
    }

    [Theory]
    [InlineData(Launcher, Launcher)]
    [InlineData(NotDownloaded, Rifle)]
    public void APickupReplacesTheHeldWeaponOnlyIfItCanBeLoaded(int dropped, int held)
    {
        Spawn(ModeType.Tutorial);
        var lying = SceneObject.Create("Dropped");
        // Between the rows only the record in weaponData differs, and it decides whether the
        // pickup can be loaded.
        PickupManager.Instance!.weaponPickup[5] =
            lying.Add(new RemoteWeapon
            {
                muzzle = lying,
                FireSound = new AudioClip(new short[80], 8000),
                WeaponParts = lying.Add(new WeaponParts { LeftHandIK = lying.AddChild("LeftHandIK") }),
                weaponData = Record(dropped),
            });
        Inventory.PickupWeapon(5);
        Step();
        // With two weapons, two changes lead back to slot 0, so this also shows that the weapon
        // there can be put away and drawn again.
        Inventory.SocketO_ChangeWeaponClicked.Call();
        Inventory.SocketO_ChangeWeaponClicked.Call();
        Assert.Equal((held, 0, 0), Held);
        Assert.True(Inventory.currentWeapon!.IsRunning);
        Assert.Equal(2, Inventory.gunSpring.Children.Count);
    }

    [Fact]
    public void StrongerDamageChargesDisplaceWeakerOnesAndEachBulletSpendsOne()
    {
        Spawn();
        Inventory.SocketO_Pickup5Damage.Call(3);
        // Reading the bonus spends a charge, so two of the three weaker charges are left when the
        // stronger ones arrive.
        Assert.Equal(5, Inventory.SocketO_GetMoreDamage.Call());
        Inventory.SocketO_Pickup10Damage.Call(2);
        Inventory.SocketO_Pickup5Damage.Call(3);
        // Two charges of 10 and then nothing: neither the two displaced charges of 5 nor the three
        // picked up meanwhile come back.
        Assert.Equal([10, 10, 0], Enumerable.Range(0, 3).Select(_ => Inventory.SocketO_GetMoreDamage.Call()).ToArray());
    }

    [Fact]
    public void ChargeCountsSayWhetherTheyComeFromAPickup()
    {
        Spawn();
        List<(int Bonus, int Count, bool Picked)> shown = [];
        Inventory.SocketO_UpdateDamage5.AddListener((count, picked) => shown.Add((5, count, picked)));
        Inventory.SocketO_UpdateDamage10.AddListener((count, picked) => shown.Add((10, count, picked)));

        Inventory.SocketO_Pickup5Damage.Call(2);
        Inventory.SocketO_GetMoreDamage.Call();
        Inventory.SocketO_Pickup10Damage.Call(3);
        Inventory.SocketO_Pickup10Damage.Call(3);
        Inventory.SocketO_Pickup5Damage.Call(3);
        Inventory.SocketO_GetMoreDamage.Call();

        // The flag is true only for a pickup's own count. Spending a charge and being displaced,
        // here from 1 to 0, report false, and the displaced count is reported before the new one.
        // The last pickup of 5 reports nothing, as charges of 10 are held.
        Assert.Equal([(5, 2, true), (5, 1, false), (5, 0, false), (10, 3, true), (10, 6, true), (10, 5, false)], shown);
    }

    [Fact]
    public void TimedPiercingReplacesTheOneBeforeAndFallsBackToTheLastingPower()
    {
        Spawn();
        var shown = Heard(Inventory.SocketO_UpdateWallPiercing);
        Inventory.SocketO_PickupWallPiercing.Call(50);
        // Weaker than the lasting 50, so the listeners are not told of a 40.
        Inventory.SocketO_PickupWallPiercingWithTime.Call(40, 10);
        Inventory.SocketO_PickupWallPiercingWithTime.Call(80, 1);
        Inventory.SocketO_PickupWallPiercingWithTime.Call(60, 3);
        // Past the single second of the 80, whose end must not take the 60 that replaced it away.
        // Two seconds more pass the end of the 60 as well.
        Run(2);
        Assert.Equal(60, Inventory.GetWallPiercing());
        Run(2);
        Assert.Equal(50, Inventory.GetWallPiercing());
        Assert.Equal([50, 80, 60, 50], shown);
    }

    [Theory]
    [InlineData("spread")]
    [InlineData("reload")]
    [InlineData("firing rate")]
    public void ATimedFactorHoldsUntilItsTimeAndThenTheLastingOneCountsAgain(string factor)
    {
        Spawn();
        // The cast gives the second element a delegate type, to which the method groups of the
        // other arms convert.
        var (boost, read) = factor switch
        {
            "spread" => (Inventory.SocketO_PickupInaccuracyWithTime, (Func<float>)Inventory.GetInaccuracy),
            "reload" => (Inventory.SocketO_PickupReloadTimeWithTime, Inventory.GetReloadTime),
            _ => (Inventory.SocketO_PickupFiringRateWithTime, Inventory.GetFiringRate),
        };
        Assert.Equal(1, read());
        // A time of 0 makes the factor a lasting one. At 2.5 seconds the 0.5 would have ended but
        // 0.3 still holds; at 3.5 that has ended too and 0.8 counts again.
        boost.Call(0.8f, 0);
        boost.Call(0.5f, 2);
        boost.Call(0.3f, 3);
        Run(2.5f);
        Assert.Equal(0.3f, read());
        Run(1);
        Assert.Equal(0.8f, read());
    }

    [Fact]
    public void AnArmorPickupThatPutsNothingOnLeavesTheLentPiecesReturnRunning()
    {
        Me.SetArmor([new() { ArmorId = Cap, ArmorLevel = 1, Reliability = 33 }]);
        Spawn();
        Inventory.SocketO_PickupHeadArmorWithTime.Call(Helmet, 2);
        Run(1);
        // This id puts nothing on, so it must not cancel the return due at 2 seconds; at 2.5 the
        // cap is back.
        Inventory.SocketO_PickupHeadArmor.Call(UnknownArmor);
        Assert.Equal(Helmet, Assert.Single(Me.GetArmorData()!).ArmorId);
        Run(1.5f);
        Assert.Equal(Cap, Assert.Single(Me.GetArmorData()!).ArmorId);
    }

    [Theory]
    [InlineData(true, 2, new[] { Cap })]
    [InlineData(false, 2, new int[0])]
    [InlineData(true, 0, new[] { HeavyHelmet })]
    public void LentArmorGivesWayToThePlayersOwn(bool wearsCap, int secondsOfSecond, int[] afterwards)
    {
        Me.SetArmor(wearsCap ? [new() { ArmorId = Cap, ArmorLevel = 1, Reliability = 33 }] : null);
        Spawn();
        Inventory.SocketO_PickupHeadArmorWithTime.Call(Helmet, 2);
        Run(1);
        // The second loan starts at 1 second and ends at 3. The check at 2.5 shows that the first
        // loan's end at 2 no longer acts, and the one at 3.5 that the cap comes back, not the lent
        // helmet. With 0 seconds the piece is kept for good.
        Inventory.SocketO_PickupHeadArmorWithTime.Call(HeavyHelmet, secondsOfSecond);
        Run(1.5f);
        Assert.Equal(HeavyHelmet, Assert.Single(Me.GetArmorData()!).ArmorId);
        Run(1);
        // A player without armor may have no list at all, which counts as an empty one here.
        Assert.Equal(afterwards, Me.GetArmorData()?.Select(armor => armor.ArmorId) ?? []);
    }

    [Fact]
    public void ALentPieceThatFindsNoneOfItsKindAtItsEndChangesNothing()
    {
        Me.SetArmor([new() { ArmorId = Cap, ArmorLevel = 1, Reliability = 33 }]);
        Spawn();
        Inventory.SocketO_PickupHeadArmorWithTime.Call(Helmet, 1);
        // Replaces the whole list during the loan, so at its end there is no head piece to
        // exchange for the cap, and the cap is not added.
        Me.SetArmor([new() { ArmorId = Vest, Reliability = 50 }]);
        Run(1.5f);
        Assert.Equal([(Vest, 0, 50)], Worn());
    }

    // Someone else writes a list without a head piece between the loans, so that the second loan finds nothing to save.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSavedPieceIsKeptAfterItGoesBack(bool untimedPickupDuringTheLoan)
    {
        Me.SetArmor([new() { ArmorId = Cap, ArmorLevel = 1, Reliability = 33 }]);
        Spawn();
        Inventory.SocketO_PickupHeadArmorWithTime.Call(Helmet, 1);
        if (untimedPickupDuringTheLoan)
        {
            Inventory.SocketO_PickupHeadArmor.Call(HeavyHelmet);
        }

        Run(1.5f);
        Me.SetArmor([new() { ArmorId = Vest, Reliability = 50 }]);
        // Nothing is worn on the head now, so the cap that appears after this loan can only be the
        // one saved by the first.
        Inventory.SocketO_PickupHeadArmorWithTime.Call(Helmet, 1);
        Run(1.5f);
        Assert.Equal([(Vest, 0, 50), (Cap, 1, 33)], Worn());
        Assert.Equal((Cap, 1, 33), (Inventory.HeadArmorData!.ArmorId, Inventory.HeadArmorData.ArmorLevel, Inventory.HeadArmorData.Reliability));
    }

    // The package's "RH" mends the body armor and its "RB" the head, the other way round from the map's pickups.
    [Theory]
    [InlineData("RHArmorMapBouns", 33, 70)]
    [InlineData("RBArmorMapBouns", 53, 50)]
    public void ASupportPackagesReliabilityItemsServeTheOtherArmor(string name, int capReliability, int vestReliability)
    {
        // The item adds its 20 to one piece and leaves the other alone: the cap goes from 33 to
        // 53, or the vest from 50 to 70.
        Me.SetArmor([new() { ArmorId = Cap, ArmorLevel = 1, Reliability = 33 }, new() { ArmorId = Vest, Reliability = 50 }]);
        Spawn();
        Inventory.SocketO_AddSupportItem.Call(new() { DropItems = [new() { Name = name, Amount = 20 }] });
        Assert.Equal([(Cap, 1, capReliability), (Vest, 0, vestReliability)], Worn());
    }

    [Fact]
    public void LentBodyArmorGivesBackTheWornPieceExactly()
    {
        Me.SetArmor([new() { ArmorId = Cap, ArmorLevel = 1, Reliability = 33 }, new() { ArmorId = Vest, ArmorLevel = 1, Reliability = 12 }]);
        Spawn();
        var resets = 0;
        new Links().Forward(Inventory.SocketO_ResetArmor, to: () => resets++);
        // The lent vest has the same id as the worn one, so only level and reliability tell them
        // apart: level 0 during the loan, then 1 and 12 again.
        Inventory.SocketO_PickupBodyArmorWithTime.Call(Vest, 2);
        Assert.Equal((Vest, 0), (Worn()[1].Id, Worn()[1].Level));
        Run(2.5f);
        Assert.Equal([(Cap, 1, 33), (Vest, 1, 12)], Worn());
        // Lending and giving back together raise the reset once.
        Assert.Equal(1, resets);
    }

    [Theory]
    [InlineData(new[] { Rifle, NotDownloaded, Launcher }, new[] { 2, 0 })]
    [InlineData(new[] { Rifle, Launcher, NotDownloaded }, new[] { 2, 2 })]
    public void AnAmmunitionPickupStopsAtTheFirstWeaponThatDidNotLoad(int[] loadout, int[] added)
    {
        // Both weapons count as secondaries, so it is the gap that decides: placed between them it
        // keeps the launcher from its 2 rounds, placed last it costs nothing.
        Configuration.WeaponTypeConfig!.Secondaries = [Rifle, Launcher];
        Data.WeaponDatas = [.. loadout.Select(Record)];
        Spawn();
        var before = Reserves();
        Inventory.SocketO_PickupGrenades.Call(2);
        Assert.Equal(added, Reserves().Zip(before, (after, was) => after - was));
    }

    [Fact]
    public void MedalsEarnASkillWhoseEffectReachesTheInventory()
    {
        WeaponSkillRequire tier = new()
        {
            Amount = 3,
            Requires = new() { [MedalType.Headshot] = 2, [MedalType.Wallbuster] = 1 },
            SkillEffects = [new() { ArmorPiercing = 70, Time = 5 }],
        };
        ConfigDataHelper.GetWeaponById(Rifle)!.SkillTypes = [SkillType.Head];
        Configuration.PVEWeaponSkillConfig = new() { SkillConfigs = new() { [SkillType.Head] = [tier] } };
        Spawn();
        List<int> charges = [];
        Body.PlayerSkill.SocketO_SkillAdd.AddListener((_, amount, _) => charges.Add(amount));
        MedalType[] medals = [MedalType.Headshot, MedalType.Eyeshot, MedalType.Wallbuster, MedalType.Headshot, MedalType.Headshot];
        // The eye shot is refused because the tier does not ask for it. The fourth medal completes
        // the tier; the fifth is accepted too but earns no second skill.
        Assert.Equal([true, false, true, true, true], Array.ConvertAll(medals, Body.PlayerShooter.SocketO_MedalTypeReturn.Call));
        Assert.Equal([3], charges);
        // The effect names no firing rate, and the factor stays at a neutral 1.
        Assert.Equal((70, 1f), (Inventory.GetArmorPiercing(), Inventory.GetFiringRate()));
    }

    [Theory]
    [InlineData(ModeType.TeamDeathMatchPVP, 3, 4)]
    [InlineData(ModeType.DeathMatchPVE, 5, 4)]
    public void KitsStartCutToTheModesCapsOnlyAgainstOtherPlayersAndACapOf0IsNone(ModeType mode, int healthKits, int bandages)
    {
        // The caps are written to the team death match alone. There 5 health kits are cut to 3,
        // while a bandage cap of 0 leaves all 4; the other mode starts with the full 5 and 4.
        var limits = ConfigDataHelper.GetModeConfigWithType(ModeType.TeamDeathMatchPVP)!;
        (limits.MaxHealthKit, limits.MaxBandage) = (3, 0);
        (Data.HealthKitCount, Data.BandageKitCount) = (5, 4);
        Spawn(mode);
        Assert.Equal((healthKits, bandages), (Inventory.HealthKitAmount, Inventory.BandageKitAmount));
    }

    private static List<(int Id, int Level, int Reliability)> Worn() =>
        Me.GetArmorData()?.ConvertAll(armor => (armor.ArmorId, armor.ArmorLevel, armor.Reliability)) ?? [];

    /// <summary>
    /// Holds one entry for each copy under gunSpring, drawn or not, in slot order. A weapon that
    /// did not load has no entry, so three records can give two numbers.
    /// </summary>
    private int[] Reserves() => [.. Inventory.gunSpring.Children.Select(weapon => weapon.Get<LocalWeapon>().ammo)];
}
