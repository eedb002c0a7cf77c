/*
 * Drives the menu's soldier preview with models made in the test: rifles and a soldier are packed
 * into bundles, and C_CharacterRender has to load them, mount the rifle in the soldier's hands and
 * react to screens opening and closing. The constructor prepares the static configuration and the
 * services that load bundles, so it has to run before a preview exists. Open then stores the
 * bundles, answers the account request, starts the preview and runs three frames. The tests fire
 * events on the preview's SocketO and read the result from the soldier's position and from the
 * children of weaponRoot.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class CharacterPreviewTests : EngineTest
{
    private const int OwnScopeRifle = 18;

    public CharacterPreviewTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-soldier-").FullName;
        ConfigDataHelper.SetSharedData(GameData.Build());
        BundleTypes.Register(typeof(MenuCharacterEvent).Assembly);
        SceneObject.Create("Time").Add<TimeManager>();
        var services = SceneObject.Create("Services");
        services.Add<MVF_AssetBundleManager>();
        services.Add(ContentServices.Facade());
    }

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheSoldierHoldsHisRifleWithEachPartAtItsLevelAndStepsAsideForTheBackpack()
    {
        var rifle = new SceneObject("Weapon" + OwnScopeRifle);
        rifle.Add(new ObjectPool_Item());
        var muzzles = Levels(rifle, "Muzzle", 3);
        var rounds = Levels(rifle, "Rounds", 2);
        var bodies = Levels(rifle, "Body", 2);
        rifle.Add(new WeaponParts
        {
            LeftHandIK = rifle.AddChild("LeftHandIK"),
            Parts =
            [
                new() { Slot = AccessoryType.Muzzle, Parts = muzzles },
                new() { Slot = AccessoryType.Ammo, Parts = rounds },
                new() { Slot = AccessoryType.Body, Parts = bodies },
            ],
        });

        // The rifle with its own scope does not wait for the scope bundle, which this device lacks.
        var (preview, soldier) = Open(rifle, new() { AccessoryLevel = [2, 0, 1], UpgradeTime = [DateTime.UnixEpoch], ScopeLevel = 1 });

        var held = Assert.Single(soldier!.Get<MenuCharacterEvent>().weaponRoot.Children);
        Assert.True(soldier.Active && held.Active);
        // The levels [2, 0, 1] leave the muzzle at index 2 and the body at index 1 showing, and
        // neither of the two rounds parts.
        Assert.Equal([false, false, true], Shown(held, "Muzzle", 3));
        Assert.Equal([false, true], Shown(held, "Body", 2));
        Assert.Equal([false, false], Shown(held, "Rounds", 2));

        var backpack = new E_LBackpack { Canvas = new() };
        preview.SocketO.LayerCreate.Call(backpack);
        // An open backpack shifts the soldier 1.2 units along negative x, and closing it has to
        // bring him back to exactly zero, not merely move him by some step.
        Assert.Equal(new Vector3(-1.2f, 0, 0), soldier.LocalPosition);
        preview.SocketO.LayerDestroy.Call(backpack);
        Assert.Equal(Vector3.Zero, soldier.LocalPosition);
    }

    [Theory]
    [InlineData(WeaponState.None, false)]
    [InlineData(WeaponState.Equipped, true)]
    public void ASoldierIsShownOnlyWithAnEquippedRifleAndARifleWithoutPartsStaysPutAway(WeaponState state, bool shown)
    {
        // This rifle gets no WeaponParts, which is what keeps its model inactive even when it is
        // equipped and mounted.
        var rifle = new SceneObject("Weapon" + OwnScopeRifle);
        rifle.Add(new ObjectPool_Item());

        var (_, soldier) = Open(rifle, new() { WeaponState = state, ScopeLevel = 1 });

        var mount = soldier!.Get<MenuCharacterEvent>().weaponRoot;
        Assert.Equal((shown, shown ? 1 : 0), (soldier.Active, mount.Children.Count));
        // Assert.All also passes on an empty list, so the count compared above is what proves that
        // the unequipped rifle was not mounted.
        Assert.All(mount.Children, placed => Assert.False(placed.Active));
    }

    [Fact]
    public void ClosingAnotherPlayersProfileGivesTheSoldierHisOwnRifleBack()
    {
        var bundle = ConfigDataHelper.GetWeaponType(OwnScopeRifle);
        // The second rifle must share the first one's bundle, because Open packs both models into
        // the single bundle named by GetWeaponType(OwnScopeRifle).
        var other = ConfigDataHelper.GetPrimaries()!
            .First(id => id is not (OwnScopeRifle or WeaponIds.TutorialRifle) && ConfigDataHelper.GetWeaponType(id) == bundle);
        var (own, viewed) = (new SceneObject("Weapon" + OwnScopeRifle), new SceneObject("Weapon" + other));
        own.Add(new ObjectPool_Item());
        viewed.Add(new ObjectPool_Item());
        // An empty scope bundle is stored so that showing the other rifle cannot be held up by a
        // missing one.
        ContentFiles.Store(AssetBundleName.FMScope, BundleWriter.Pack([]));
        var (preview, soldier) = Open(own, new() { ScopeLevel = 1 }, viewed);
        var mount = soldier!.Get<MenuCharacterEvent>().weaponRoot;

        preview.SocketO.ShowCharacterInfo.Call(new() { WeaponID = other });
        // While the profile is open the viewed rifle is added after the soldier's own, which stays
        // mounted. Clones may carry a "(Clone)" suffix, so it is stripped before names are
        // compared.
        Assert.Equal(["Weapon" + OwnScopeRifle, "Weapon" + other], mount.Children.Select(model => model.Name.Replace("(Clone)", "")));
        Assert.Equal([false, false], mount.Children.Select(model => model.Active));

        // The bar is put halfway through a download first, so that the last assertion shows that
        // closing the profile hides it.
        preview.assetBundleLoading.SetValue(0.5f);
        preview.SocketO.LayerDestroy.Call(new E_LProfile { Canvas = new() });
        Step();

        Assert.Equal(("Weapon" + OwnScopeRifle, true), (Assert.Single(mount.Children).Name.Replace("(Clone)", ""), soldier.Active));
        Assert.False(preview.assetBundleLoading.Object.Active);
    }

    [Fact]
    public void WithoutASoldierARifleChangedLaterIsNotShownEither()
    {
        var rifle = new SceneObject("Weapon" + OwnScopeRifle);
        rifle.Add(new ObjectPool_Item());
        rifle.Add(new WeaponParts { Parts = [], LeftHandIK = rifle.AddChild("LeftHandIK") });
        // The character bundle is still stored, but empty, so the preview finds the file and no
        // soldier in it.
        var (preview, soldier) = Open(rifle, new() { ScopeLevel = 1 }, hasSoldier: false);
        Assert.Null(soldier);

        preview.SocketO.OnWeaponEquippedChanged.Call(OwnScopeRifle);
        Step();
        // Errors logged on the way are taken and disregarded; the outcome that counts is that no
        // rifle turns up in the scenes.
        TakeErrors();

        Assert.DoesNotContain(Scenes.Objects(), shown => shown.Name.Replace("(Clone)", "") == rifle.Name);
    }

    /// <summary>
    /// Changes the given weapon, fills the bundles and starts the preview by hand. Soldier is null
    /// when the bundle holds none, and more than one child in the group throws.
    /// </summary>
    private (C_CharacterRender Preview, SceneObject? Soldier) Open(
        SceneObject rifle, WeaponInfo weapon, SceneObject? another = null, bool hasSoldier = true)
    {
        weapon.WeaponID = OwnScopeRifle;
        // A state left at the enum's zero value becomes Equipped, so tests that do not care about
        // it get a rifle that is shown. The None case relies on None being nonzero, as it would
        // otherwise be replaced here.
        if (weapon.WeaponState == 0)
        {
            weapon.WeaponState = WeaponState.Equipped;
        }

        var model = new SceneObject(C_CharacterRender.Model);
        model.Add(new MenuCharacterEvent { weaponRoot = model.AddChild("Hands"), anim = model.Add<Animator>(), probabilities = [1] });
        ContentFiles.Store(AssetBundleName.FMCharacter, BundleWriter.Pack(hasSoldier ? [new(model.Name, model)] : []));
        ContentFiles.Store(
            ConfigDataHelper.GetWeaponType(OwnScopeRifle),
            BundleWriter.Pack([new(rifle.Name, rifle), .. another is null ? [] : new BundleEntry[] { new(another.Name, another) }]));

        var menu = SceneObject.Create("Menu");
        var bar = menu.AddChild("Bar");
        var group = menu.AddChild("Soldier");
        var preview = menu.Add(new C_CharacterRender
        {
            CharacterGroup = group,
            assetBundleLoading = bar.Add(new AssetBundleLoading { downloadBarImg = bar.Add<Image>() }),
        });
        // The account answer is registered before SocketLink and OnComponentCreate, so it is in
        // place however early the preview asks for it.
        preview.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponInfos = [weapon] } });
        preview.SocketLink();
        preview.OnComponentCreate();
        Step(3);
        return (preview, group.Children.SingleOrDefault());
    }

    /// <summary>
    /// Names the parts "Muzzle 0", "Muzzle 1" and so on. Shown looks them up in the clone by the
    /// same pattern, so the two must change together.
    /// </summary>
    private static SceneObject?[] Levels(SceneObject rifle, string part, int count) =>
        [.. Enumerable.Range(0, count).Select(level => rifle.AddChild($"{part} {level}"))];

    private static bool[] Shown(SceneObject rifle, string part, int count) =>
        [.. Enumerable.Range(0, count).Select(level => rifle.FindChild($"{part} {level}")!.Active)];
}
