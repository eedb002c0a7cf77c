using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class PlateTests : EngineTest
{
    private const float ScopedField = 16;

    private readonly Camera eye;

    public PlateTests()
    {
        eye = SceneObject.Create("Eye").Add<Camera>();
        Config.PlayerData = new ExtendedPlayerData { ModeType = ModeType.DeathMatchPVE };
        (eye.Object.Tag, eye.FieldOfView) = (Camera.MainTag, ScopedField);
    }

    [Fact]
    public void ANameInTheScopeStandsAsTallAtAnyRange()
    {
        var heights = ((float[])[25, 100, 250]).Select(metres => NameHeight(Scoped(new(0, 0, metres)))).ToList();

        // A unit of the plate is a pixel through the scope: its name's line is as tall as it is written. Left at its size in the
        // world, the name would be a few pixels tall at the longest of these ranges.
        Assert.All(heights, height => Assert.Equal(26, height, 0.5));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 0)] // on the screen but beside the lens, where the scope shows nothing
    public void APlateShowsThroughTheScopeOnlyWhileItsBodyIsInTheLens(float aside, float shown)
    {
        var plate = Scoped(new(aside, 0, 60));
        Assert.Equal(shown, plate.infoGroup.Get<FadeGroup>().Alpha);
    }

    [Fact]
    public void PlatesGoWithTheScopeWhileTheBoltIsWorked()
    {
        var plate = Scoped(new(0, 0, 60));
        eye.FieldOfView = Config.FOVSetting + 10;
        Step(2);
        Assert.Equal(0, plate.infoGroup.Get<FadeGroup>().Alpha);
    }

    [Fact]
    public void WhileTheLocalPlayerIsDeadEveryPlateShowsWithoutTheScope()
    {
        var plate = Scoped(new(9, 0, 60));
        plate.SocketO_LocalPlayerDead.Call(true);
        eye.FieldOfView = Config.FOVSetting;
        Step(2);
        Assert.Equal(1, plate.infoGroup.Get<FadeGroup>().Alpha);

        plate.SocketO_LocalPlayerDead.Call(false);
        Step(2);
        Assert.Equal(0, plate.infoGroup.Get<FadeGroup>().Alpha);
    }

    [Theory]
    [InlineData(false, new[] { true, false, false })]
    [InlineData(true, new[] { true, false })]
    public void APartnerDownWithinReachAsksOnceForTheRescueButtonAndWithdrawsIt(bool dies, bool[] asked)
    {
        var template = new SceneObject("Body");
        Plates.Add(template, 0);
        var plate = template.Instantiate(new(0, 0, 1.5f), Quaternion.Identity).FindInChildren<UIRemotePlayerInfo>()!;
        List<bool> requests = [];
        plate.SocketO_ShowButtonRescue.AddListener((_, shown) => requests.Add(shown));
        Step(2);
        plate.HandleBotFriend(true);
        plate.SocketO_RemotePlayerDBNO.Call(true);
        Step(3);
        if (dies)
        {
            plate.SocketO_RemotePlayerDead.Call(true);
            plate.Object.Active = true;
        }
        else
        {
            plate.SocketO_RemotePlayerDBNO.Call(false);
        }

        Step(3);
        Assert.Equal(asked, requests);
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(400, false)]
    [InlineData(15, true)]
    [InlineData(400, true)]
    public void AnAlliedHelicoptersPlateKeepsItsSizeOnTheScreenNearAndFar(float metres, bool scoped)
    {
        // Made as a craft's plate is, larger in the world than a soldier's and high over the rotor; the craft is seen from below, so
        // that its plate stands straight ahead, where its distance from the camera is its depth in the view.
        var template = new SceneObject("Helicopter");
        Plates.Add(template, 4, metresPerUnit: 0.024f);
        var plate = template.Instantiate(new(0, -4, metres), Quaternion.Identity).FindInChildren<UIRemotePlayerInfo>()!;
        eye.FieldOfView = scoped ? ScopedField : Config.FOVSetting;
        Step(2);
        plate.HandleBotFriend(true);
        plate.SocketO_Aim.Call(scoped);
        Step(2);

        // A friend's plate keeps a constant size on the screen: a unit of it is as many pixels as its scale factor, the zoomed one
        // while the player aims, whatever the range.
        var perUnit = scoped ? plate.m_ZoomScaleFactor : plate.m_NormalScaleFactor;
        var bar = plate.playerHeathBackground;
        Assert.Equal(bar.Layout.Rect.Width * perUnit, ScreenWidth(bar.Object, bar.Layout.Rect), 0.5);
    }

    [Fact]
    public void ADisposedPlateAsksNobodyForTheRescueButton()
    {
        var template = new SceneObject("Body");
        Plates.Add(template, 0);
        var plate = template.Instantiate(new(0, 0, 1.5f), Quaternion.Identity).FindInChildren<UIRemotePlayerInfo>()!;
        List<bool> requests = [];
        plate.SocketO_ShowButtonRescue.AddListener((_, shown) => requests.Add(shown));
        Step(2);
        plate.Dispose();
        plate.HandleBotFriend(true);
        plate.SocketO_RemotePlayerDBNO.Call(true);
        Step(3);
        Assert.Empty(requests);
    }

    [Fact]
    public void ADestroyedPlateDropsItsHandlersAndRescueRequestsButNotWhatItIsTold()
    {
        var template = new SceneObject("Body");
        Plates.Add(template, 0);
        var plate = template.Instantiate(new(0, 0, 1.5f), Quaternion.Identity).FindInChildren<UIRemotePlayerInfo>()!;
        plate.SocketI_PlayerName.Register(() => "Lv.3 Ann", null);
        plate.SocketO_ShowButtonRescue.AddListener((_, _) => { });
        Step(2);
        plate.Object.Destroy();
        Step();
        var unanswered = Sockets.Unconnected(plate).ToList();
        Assert.Contains($"{nameof(UIRemotePlayerInfo)}.{nameof(plate.SocketO_Aim)}", unanswered);
        Assert.Contains($"{nameof(UIRemotePlayerInfo)}.{nameof(plate.SocketO_ShowFriend)}", unanswered);
        Assert.Equal((0, "Lv.3 Ann"), (Sockets.ListenersOf(plate.SocketO_ShowButtonRescue), plate.SocketI_PlayerName.Get()));
    }

    private UIRemotePlayerInfo Scoped(Vector3 at)
    {
        var template = new SceneObject("Body");
        Plates.Add(template, 2.2f);
        var body = template.Instantiate(at, Quaternion.Identity);
        var plate = body.FindInChildren<UIRemotePlayerInfo>()!;
        Step(2);
        plate.SocketO_Aim.Call(true);
        Step(2);
        return plate;
    }

    private float ScreenWidth(SceneObject shown, Rect bounds)
    {
        var (left, right) = (new Vector3(bounds.Min.X, bounds.Center.Y, 0), new Vector3(bounds.Max.X, bounds.Center.Y, 0));
        return Vector2.Distance(eye.WorldToScreen(shown.TransformPoint(left)).XY, eye.WorldToScreen(shown.TransformPoint(right)).XY);
    }

    private float NameHeight(UIRemotePlayerInfo plate)
    {
        var bounds = plate.playerName.Layout.Rect;
        var (bottom, top) = (new Vector3(bounds.Center.X, bounds.Min.Y, 0), new Vector3(bounds.Center.X, bounds.Max.Y, 0));
        var name = plate.playerName.Object;
        return Vector2.Distance(eye.WorldToScreen(name.TransformPoint(bottom)).XY, eye.WorldToScreen(name.TransformPoint(top)).XY);
    }
}
