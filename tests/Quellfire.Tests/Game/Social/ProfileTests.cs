/*
 * Checks the profile card from a bundle packed in memory: whose data it draws, when it reads the
 * player's own data again, and when it hides under other screens. A test registers replies on
 * SocketI, steps once to start the card, and then chooses whose card to show through
 * ShowOtherProfile. Another player's card needs further frames before its reply is drawn, while
 * the own card is checked without them. Counters in the replies show how often the own data was
 * read.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The profile on its real template, its requests answered here.</summary>
public sealed class ProfileTests : EngineTest
{
    public ProfileTests()
    {
        var pack = new Pack();
        new ProfileScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        AddContentServices();
    }

    [Theory]
    [InlineData(ReturnCode.OK)]
    [InlineData(ReturnCode.InternalServerError)]
    public void AnotherPlayersCardIsDrawnFromWhateverDataTheReplyCarriesAndFromNothingOfThePlayersOwn(ReturnCode code)
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var profile = Resources.Load<SceneObject>($"Layers/{nameof(E_LProfile)}")!.Instantiate().Get<C_LProfile>();
        // Counts reads of both the own account and the own profile, so 0 proves that neither was
        // asked for.
        var ownReads = 0;
        profile.SocketI.GetAccount.Register(() =>
        {
            ownReads++;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Ada" } } };
        });
        profile.SocketI.GetProfile.Register(() =>
        {
            ownReads++;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { WeaponProfiles = [new() { Kill = 9, HeadShot = 9 }] } };
        });
        // The data is the same for both return codes, so an error code alone must not keep the
        // card from being drawn.
        profile.SocketI.GetOtherProfile.Register(_ => new()
        {
            ReturnCode = code,
            Data = new() { DisplayName = "Boris", WeaponProfiles = [new() { Kill = 3, HeadShot = 1 }] },
        });
        Step();

        profile.SocketO.ShowOtherProfile.Call("b");
        Step(2);

        // Renaming belongs to the own card, so its button is hidden here.
        Assert.False(profile.EditProfileButton.Object.Active);
        // 3 kills and 1 headshot give "3/1"; the player's own figures would have given "9/9".
        Assert.Equal(("Boris", "3/1", 0), (profile.DisplayNameTxt.Text, profile.KillHeadShotTxt.Text, ownReads));
    }

    /// <summary>The career figures are sums over the weapons; a layout's panel of one weapon's figures always reads 0.</summary>
    [Fact]
    public void TheOwnCardSumsTheCareerLeavesAWeaponPanelAtZeroAndOffersARename()
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var screen = Resources.Load<SceneObject>($"Layers/{nameof(E_LProfile)}")!.Instantiate();
        var profile = screen.Get<C_LProfile>();
        // The test adds this label itself, before the first Step, so that the card starts with it
        // in place.
        profile.WKillTxt = screen.AddChild("Weapon kills").Add<Label>();
        profile.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Ada" } } });
        profile.SocketI.GetProfile.Register(() => new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { WeaponProfiles = [new() { Kill = 4, HeadShot = 1, Battle = 2 }, new() { Kill = 5, HeadShot = 2, Battle = 3 }] },
        });
        Step();

        var renames = 0;
        profile.SocketO.ShowUpdateNameAndRegion.AddListener(() => renames++);
        profile.SocketO.ShowOtherProfile.Call("");
        Step();
        profile.EditProfileButton.Clicked.Invoke();

        // Battles are 2 + 3 = 5, kills 4 + 5 = 9 and headshots 1 + 2 = 3. The weapon label reads 0
        // in spite of those kills, and the one click on the edit button asks for one rename.
        Assert.Equal(("5", "9/3", "0", 1), (profile.BattleTxt.Text, profile.KillHeadShotTxt.Text, profile.WKillTxt.Text, renames));
    }

    [Fact]
    public void TheOwnCardKeepsWhatItHoldsAndIsReadAgainOnlyAfterAnotherPlayersCard()
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var profile = Resources.Load<SceneObject>($"Layers/{nameof(E_LProfile)}")!.Instantiate().Get<C_LProfile>();
        var ownReads = 0;
        profile.SocketI.GetAccount.Register(() =>
        {
            ownReads++;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Ada" } } };
        });
        // Not counted, so ownReads here is the number of account reads alone.
        profile.SocketI.GetProfile.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() });
        profile.SocketI.GetOtherProfile.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { DisplayName = "Boris" } });
        Step();

        profile.SocketO.ShowOtherProfile.Call("");
        profile.SocketO.ShowOtherProfile.Call("");
        // Two calls in a row give one read, as the second finds the own data still held. No Step
        // is needed in between.
        Assert.Equal(("Ada", 1), (profile.DisplayNameTxt.Text, ownReads));

        profile.SocketO.ShowOtherProfile.Call("b");
        Step(2);
        Assert.Equal("Boris", profile.DisplayNameTxt.Text);
        profile.SocketO.ShowOtherProfile.Call("");
        // Showing Boris has replaced the held data, so going back reads the account a second time.
        Assert.Equal(("Ada", 2), (profile.DisplayNameTxt.Text, ownReads));
    }

    [Fact]
    public void TheCardStaysHiddenUntilEveryAccessoryAndShopScreenAboveItHasClosed()
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var profile = Resources.Load<SceneObject>($"Layers/{nameof(E_LProfile)}")!.Instantiate().Get<C_LProfile>();
        Step();
        // Makes a layer of the wanted type on an object of its own. The type needs a public
        // constructor without parameters for CreateInstance to work.
        E_MVF_UI_Layer Layer<T>() where T : E_MVF_UI_Layer => new SceneObject(typeof(T).Name).Add(Activator.CreateInstance<T>());
        var (accessory, shop, other) = (Layer<E_LArsenalAccessory>(), Layer<E_LShopCash>(), Layer<E_LMailBox>());

        // The card keeps a count of the screens above it: the accessory screen makes it 1 and the
        // shop 2. Closing the mail box is of no account, closing the shop leaves 1 and the card
        // hidden, and closing the accessory screen brings it to 0.
        profile.SocketO.LayerCreate.Call(accessory);
        profile.SocketO.LayerCreate.Call(shop);
        profile.SocketO.LayerDestroy.Call(other);
        profile.SocketO.LayerDestroy.Call(shop);
        Assert.False(profile.ContentObj.Active);
        profile.SocketO.LayerDestroy.Call(accessory);
        Assert.True(profile.ContentObj.Active);

        // One that was open before the profile and closes above it leaves the count at nothing, so the next one to close shows the card.
        profile.SocketO.LayerDestroy.Call(shop);
        // Brings the count from 0 to 1, so the card hides again and the close that follows is
        // enough to show it.
        profile.SocketO.LayerCreate.Call(shop);
        Assert.False(profile.ContentObj.Active);
        profile.SocketO.LayerDestroy.Call(shop);
        Assert.True(profile.ContentObj.Active);
    }
}
