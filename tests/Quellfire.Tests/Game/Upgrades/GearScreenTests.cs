/*
 * Drives the armor screen through its card and records both directions: requests go into sent,
 * popups and overlay closings into shown. The constructor opens the screen for the first
 * configured armor and steps once before looking it up and registering its handlers. Every request
 * handler goes through Answer, which reads reply at the moment of the request, so a test sets
 * reply and the clock before it calls Press. It then steps the engine to let the answer arrive,
 * and compares the lists.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the armor screen sends for each press of its card, and what it shows of the reply.</summary>
public sealed class GearScreenTests : MenuScreenTest
{
    private readonly List<string> sent = [];
    private readonly List<string> shown = [];
    private readonly C_LArsenalShield screen;
    /// <summary>
    /// Null means that the server gives no answer at all, which is a different case from an answer
    /// with a refusing code.
    /// </summary>
    private ReturnCode? reply = ReturnCode.OK;

    public GearScreenTests()
    {
        Root.UIManager.ShowArsenalShield(ConfigDataHelper.GetAllArmor()![0]);
        Step();
        screen = Scenes.FindAll<C_LArsenalShield>(includeInactive: true).Single();
        screen.SocketI.BuyArmor.Register((id, byCash) => Answer<BuyArmorResponseData>($"buy {byCash}"));
        screen.SocketI.EquipArmor.Register(id => Answer<EquipArmorResponseData>("equip"));
        screen.SocketI.UpgradeArmor.Register(request => Answer<UpgradeArmorResponseData>($"upgrade {request.CashBy}"));
        screen.SocketI.UpgradeAllArmor.Register(request => Answer<UpgradeAllArmorResponseData>("upgrade all"));
        screen.SocketI.UnlockUpgradeArmor.Register(request =>
            Answer<UnlockUpgradeArmorResponseData>($"skip {request.CashBy} {request.AdmobBy}"));
        screen.SocketO.ShowPopupConfirm.AddListener(popup => shown.Add($"confirm {popup}"));
        // The success text is logged under a fixed name, so the expected rows do not depend on its
        // wording; another text would appear as it is and fail the comparison.
        screen.SocketO.ShowPopupOk.AddListener(text => shown.Add(text == PopupContent.PurchaseItemSuccess ? "ok PurchaseItemSuccess" : $"ok {text}"));
        screen.SocketO.ShowPopupUpgrade.AddListener((id, type, kind) => shown.Add($"upgrade popup {kind}"));
        screen.SocketO.HideLoading.AddListener(() => shown.Add("overlay closed"));
    }

    private ArsenalArmorInfo Card => screen.arsenalArmorInfo;

    /// <summary>Each press is made at the given second of a clock well past the start, so that the first press is never too soon.</summary>
    [Theory]
    [InlineData("gold upgrade", new[] { 0, 0.3f }, 1)]
    [InlineData("gold upgrade", new[] { 0, 0.3f, 0.6f, 0.9f }, 1)]
    [InlineData("gold upgrade", new[] { 0, 0.5f }, 2)]
    [InlineData("upgrade all", new[] { 0, 0.3f, 0.6f }, 1)]
    [InlineData("skip", new[] { 0, 0.4f, 1 }, 2)]
    [InlineData("buy", new[] { 0, 0.1f, 0.2f }, 3)]
    [InlineData("equip", new[] { 0, 0.1f }, 2)]
    public void UpgradesAndSkipsPressedAgainWithinHalfASecondAreNotSent(string action, float[] seconds, int requests)
    {
        // The gap is measured from the previous press, even one that was not sent: 0, 0.3, 0.6 and
        // 0.9 never leave half a second, so only the first goes out, while 0, 0.4 and 1 send the
        // first and third. A gap of exactly 0.5 is enough. Buying and equipping have no such
        // limit.
        foreach (var second in seconds)
        {
            RequestResponeHandler.CurrentTime = 100 + second;
            Press(action);
        }

        Step(2);
        Assert.Equal(requests, sent.Count);
    }

    [Theory]
    [InlineData("buy", ReturnCode.OK, "buy False|overlay closed|ok PurchaseItemSuccess")]
    [InlineData("buy", ReturnCode.LockedItem, "buy False|overlay closed|confirm ItemLocked")]
    [InlineData("buy", ReturnCode.NotEnoughCash, "buy False|overlay closed|confirm MoreCash")]
    [InlineData("buy", ReturnCode.NotEnoughGold, "buy False|overlay closed|confirm MoreGold")]
    [InlineData("buy", (ReturnCode)631, "buy False|overlay closed")]
    [InlineData("equip", ReturnCode.LockedItem, "equip|overlay closed")]
    [InlineData("gold upgrade", ReturnCode.OK, "upgrade False|overlay closed")]
    [InlineData("gold upgrade", ReturnCode.NotEnoughGold, "upgrade False|overlay closed|confirm MoreGold")]
    [InlineData("upgrade all", ReturnCode.OK, "upgrade all|overlay closed")]
    [InlineData("skip", ReturnCode.LockedItem, "skip False False|overlay closed|confirm ItemLocked")]
    [InlineData("cash upgrade", ReturnCode.OK, "upgrade popup Armor")]
    public void EachReplyShowsItsPopupOrNothing(string action, ReturnCode code, string expected)
    {
        reply = code;
        RequestResponeHandler.CurrentTime = 100;
        Press(action);
        Step(2);
        // Requests are joined before popups whatever their real order, so this checks the order
        // within each list but not between them. A code with no popup of its own, such as 631,
        // still closes the overlay.
        Assert.Equal(expected, string.Join('|', sent.Concat(shown)));
    }

    /// <summary>An unanswered equip closes the overlay itself; the others leave it to close at the end of its time.</summary>
    [Theory]
    [InlineData("equip", "equip|overlay closed")]
    [InlineData("buy", "buy False")]
    [InlineData("gold upgrade", "upgrade False")]
    public void OnlyAnUnansweredEquipClosesTheOverlay(string action, string expected)
    {
        reply = null;
        RequestResponeHandler.CurrentTime = 100;
        Press(action);
        Step(2);
        Assert.Equal(expected, string.Join('|', sent.Concat(shown)));
    }

    [Fact]
    public void AnUpgradeThatSucceedsPlaysTheEffect()
    {
        // Switched off first, so that finding it active proves that this upgrade started it.
        screen.effectUpgrade.Active = false;
        RequestResponeHandler.CurrentTime = 100;
        Press("gold upgrade");
        Step(2);
        Assert.True(screen.effectUpgrade.Active);
    }

    /// <summary>The screen went while its model downloaded: the card still hears the end of the download, and the copy it makes goes with the stage.</summary>
    [Fact]
    public void AModelWhoseDownloadEndsAfterTheScreenClosedIsLeftNowhere()
    {
        SceneObject.Create("Bundles").Add<MVF_AssetBundleManager>();
        // The bundle's model carries the armor's prefix and id as its name, and a pool item that
        // lets the last search recognise a copy of it.
        var name = AssetBundleName.Armor + ConfigDataHelper.GetAllArmor()![0].Id;
        var model = new SceneObject(name);
        model.Add(new ObjectPool_Item());
        Root.UIManager.HideArsenalShield();
        Step();
        ContentFiles.Store(AssetBundleName.FMArmor, BundleWriter.Pack([new(name, model)]));

        // The screen was hidden and a step run before this, so the card gets the finished progress
        // when its screen has already gone.
        Card.AccessoryDonwloadProgress(1);
        Step();
        // Inactive objects are searched too, or a hidden leftover copy would go unnoticed.
        Assert.Empty(Scenes.FindAll<ObjectPool_Item>(includeInactive: true));
    }

    /// <summary>
    /// Logs the request before looking at reply, so an unanswered request still counts as sent.
    /// </summary>
    private HttpResponse<T>? Answer<T>(string request)
    {
        sent.Add(request);
        return reply is { } code ? new(code, null, default) : null;
    }

    private void Press(string action)
    {
        // A name without a case presses nothing, so a misspelt row shows up as a missing request
        // or popup.
        switch (action)
        {
            case "gold upgrade": Card.OnUpgradeGold(); break;
            case "cash upgrade": Card.OnUpgradeCash(); break;
            case "upgrade all": Card.OnUpgradeALL(); break;
            case "skip": Card.OnUnlockUpgradeGold(); break;
            case "buy": Card.OnPurchaseGold(); break;
            case "equip": Card.OnEquipArmor(); break;
        }
    }
}
