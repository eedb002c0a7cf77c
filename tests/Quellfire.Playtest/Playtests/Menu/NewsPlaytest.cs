namespace Quellfire.Playtest;

/// <summary>
/// The news, as a player meets it once the server has news to tell: the menu greets him with pictures of rifles he does not own, a
/// picture opens the arsenal at its rifle, the news comes back at the next greeting, and "not again today" keeps it away for the day.
/// </summary>
public sealed class NewsPlaytest : StartUpRig
{
    public override string Summary => "The served news shows its pictures, opens the arsenal at a rifle, and stays away when told to";

    /// <summary>The operator switches the news on in the served configuration; the game fetches it as any change of it.</summary>
    public override ServerOptions PrepareServer(ServerOptions options)
    {
        base.PrepareServer(options);
        var served = File.ReadAllBytes(Path.Combine(Packs.Mirror, Config.NameFileSharedData));
        var config = ConfigDataProtobufSerializer.Deserialize<GameConfig>(served);
        config.FeatureConfig!.E_LPopupNewFeed = true;
        Rebuild(Config.NameFileSharedData, ConfigDataProtobufSerializer.Serialize(config)!, alsoInGame: false);
        return options;
    }

    protected override void Play()
    {
        StartLoggedIn((_, account) => account.Info.Level = 12);
        var news = UntilNews();
        Step("the news");
        Check(ConfigDataHelper.GetFeatureConfig()?.E_LPopupNewFeed == true, "the served configuration has the news on");
        CheckEqual(ConfigDataHelper.GetNewFeedConfig()!.Count, news.tgl_Next.Count(dot => dot.Object.ActiveInHierarchy));
        Shot("the news");
        CheckScreen("news");

        Step("a picture opens the arsenal at its rifle");
        var page = news.buttons.FindIndex(button => CanClick(button));
        var rifle = ConfigDataHelper.GetNewFeedConfig()![page].ItemId;
        Click(news.buttons[page]);
        Find<C_LArsenal>();
        Seconds(1.5f);
        Shot("the arsenal at the rifle");
        Check(Sees(ConfigDataHelper.GetWeaponById(rifle)!.Name!.GetTerm()), "the arsenal shows the rifle of the picture");
        Click(GuideTarget.Back);
        Until(() => TopScreen is not E_LArsenal);

        Step("closed without a word");
        news = UntilNews();
        Click(news.btn_Ok);
        Until(() => !news.Exists());
        ChooseLanguage(Language.Find("de")!);
        Restart(then: SameDayInGerman);
    }

    private void SameDayInGerman()
    {
        StartLoggedIn();
        Step("the next start the same day brings the news again");
        var news = UntilNews();
        Shot("the news in German");
        CheckScreen("news");

        Step("not again today");
        Click(news.tgl_Again);
        Click(news.btn_Ok);
        Until(() => !news.Exists());
        Restart(then: SameDayAgain);
    }

    private void SameDayAgain()
    {
        StartLoggedIn();
        Step("the news stays away for the day");
        Until(() => Scenes.Find<C_LMainMenu>()?.isGetDailyGiftDone == true, seconds: 60);
        for (var second = 0; second < 8; second++)
        {
            TurnDownOffer();
            Seconds(1);
            Check(Scenes.Find<C_LPopupNewFeed>() is not { } news || !news.Object.Get<Canvas>().Enabled, "the news stays away for today");
        }

        Check(Scenes.Find<C_LPopupOffer>() is null && TopScreen is E_LMainMenu, "the greeting is over, and the menu is on top");
    }

    /// <summary>Turns down the offer that greets the player, if one does; the news is asked for when the offers are done.</summary>
    private void TurnDownOffer()
    {
        if (Scenes.Find<C_LPopupOffer>() is { } offer
            && new[] { offer.noBtn, offer.notByBtn, offer.noByAdBtn }.FirstOrDefault(no => CanClick(no)) is { } no)
        {
            Click(no);
        }
    }

    /// <summary>The offers come first; the news shows once its first picture has arrived.</summary>
    private C_LPopupNewFeed UntilNews()
    {
        C_LPopupNewFeed? news = null;
        Until(
            () =>
            {
                TurnDownOffer();
                news = Scenes.Find<C_LPopupNewFeed>();
                return news is not null && news.Object.Get<Canvas>().Enabled;
            },
            seconds: 60,
            what: "the news");
        Seconds(1);
        return news!;
    }
}
