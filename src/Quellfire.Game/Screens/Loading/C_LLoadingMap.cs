/*
 * Loads a battle's scene behind a bar, and fills the wait with tickets or tips. OnComponentAwake
 * picks the picture, then OnComponentCreate starts LoadBattle and, beside it, ShowTips unless
 * ShowTickets found something to show. LoadBattle holds the scene back until the bar has run its
 * course, or returns to the main menu when the map has no scene to load. The player data carries
 * the map's name in and the picture's index out, which UILoading reads to go on with the same
 * picture.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>The battle loader's screen.</summary>
public sealed class E_LLoadingMap : E_MVF_UI_Layer
{
    public C_LLoadingMap C_LLoadingMap = null!;

    public override void SocketLink() => C_LLoadingMap = Object.Get<C_LLoadingMap>();
}

/// <summary>What the battle loader publishes.</summary>
public sealed class SocketO_LoadingMap : SocketO_Layer
{
    /// <summary>
    /// Published when the chosen map's bundle, or a scene in it, cannot be had.
    /// </summary>
    public readonly TED_VoidMessage ShowMainMenu = new();
}

/// <summary>Loads the chosen map, and meanwhile shows the tickets that count in this battle, or else tips.</summary>
public sealed class C_LLoadingMap : MVF_UIComponent
{
    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy() => SocketO.Dispose();

    /// <summary>
    /// ShowTickets fills ticketTransforms from index 0 up to this number, so that array needs as
    /// many entries.
    /// </summary>
    public const int TicketSlots = 5;

    private const int LoadingPictures = 2;

    public readonly SocketO_LoadingMap SocketO = new();

    public required SceneObject tipObj;
    public required SceneObject ticketObj;
    public required SceneObject[] ticketObjs;
    public required SceneObject[] ticketTransforms;
    public required Image centerImage;
    public Image? loading;
    public required Image iconImg;
    public required Label titleTxt;
    public required Label contentTxt;

    /// <summary>The bar's step and the seconds between steps: these alone set the pace, however fast the map loads.</summary>
    public required float fakeIncreament;
    public required float fakeTiming;

    /// <summary>Seconds for each tip.</summary>
    public required float showTime;

    private SceneLoad? async;

    private static ExtendedPlayerData Player => Config.PlayerData;

    /// <summary>How far the load has come: 1 at its start, 4 once the map is known, 5 while its scene loads, 6 at the end.</summary>
    public int step;

    public override void OnComponentAwake()
    {
        Player.IconIndex = Rng.Range(0, LoadingPictures);
        // With fewer pictures than the index asks for, the image keeps the sprite it already has.
        centerImage.Sprite = AssetsManager.Instance!.LoadingSources.ElementAtOrDefault(Player.IconIndex) ?? centerImage.Sprite;
    }

    public override void SocketLink() => ZTracking.Record("C_LLoadingMap_SocketLink");

    public override void OnComponentCreate()
    {
        StartRoutine(LoadBattle());
        // Outside PVE the tickets are not even looked at. In PVE, ShowTickets may switch its panel
        // on and still answer false; ShowTips then switches it off again.
        if (!Player.IsPVEMode() || !ShowTickets())
        {
            StartRoutine(ShowTips());
        }
    }

    public override void SocketUnlink() => ZTracking.Record("C_LLoadingMap_SocketUnlink");

    private IEnumerator LoadBattle()
    {
        step = 1;
        if (string.IsNullOrEmpty(Player.MapName))
        {
            Player.SetMapName(FirstBattle.DefaultMap);
        }

        step = 4;
        var bundles = MVF_AssetBundleManager.Instance!;
        bundles.LoadAssetBundle(Player.MapName);
        // The bundle must exist and name at least one scene, of which the first is loaded.
        // Otherwise the player goes back to the menu and step stays at 4.
        if (bundles.GetAssetBundle(Player.MapName) is not { SceneNames: [var scene, ..] })
        {
            SocketO.ShowMainMenu.Publish();
            SocketO.HideThis.Publish();
            ZTracking.Record("C_LLoadingMap_LoadBattle", false);
            yield break;
        }

        async = Scenes.Load(scene);
        // Switched off before the bar starts, so that a scene that loads quickly does not cut in
        // while the bar is still filling.
        async.AllowActivation = false;
        step = 5;
        loading?.Fill = 0;
        // With a step of 0.25 every 0.2 seconds the bar takes four rounds, or 0.8 seconds. Without
        // a bar the loop is skipped and the scene may activate at once. The step must be above
        // zero, or the bar would never fill.
        while (loading is { Fill: < 1 } && !async.IsDone)
        {
            loading.Fill += fakeIncreament;
            yield return Wait.Seconds(fakeTiming);
        }

        async.AllowActivation = true;
        ZTracking.Record("C_LLoadingMap_LoadBattle");
        step = 6;
        yield return Wait.Frame;
    }

    private bool ShowTickets()
    {
        if (C_DataManager.GetTicketData()?.TicketInfos is not { Count: > 0 } held)
        {
            return false;
        }

        ticketObj.Active = true;
        var shown = 0;
        foreach (var entry in held)
        {
            // A ticket counts when it is equipped, at least one is left, the configuration knows
            // it with an attribute, and the current mode lists it. The slot moves on only for a
            // ticket that passes, so the row has no gaps: if the first and third of three pass,
            // they take slots 0 and 1.
            if (entry is { State: TicketState.Equipped, Amount: > 0 }
                && ConfigDataHelper.GetTicketById(entry.Id) is { TicketAttribute: not null } ticket
                && shown < TicketSlots
                && ((Player.IsDeathMatchPVE() && ConfigDataHelper.GetTicketSniper()?.Contains(entry.Id) == true)
                    || (Player.IsBeachHeadMode() && ConfigDataHelper.GetTicketBeachhead()?.Contains(entry.Id) == true)))
            {
                AssetsManager.Instance!.GetGameObjectTicketBy(ticket, ticketTransforms[shown++]);
            }
        }

        return shown > 0;
    }

    private IEnumerator ShowTips()
    {
        (ticketObj.Active, tipObj.Active) = (false, true);
        if (ConfigDataHelper.GetListTips() is not { Count: > 0 } tips)
        {
            yield break;
        }

        // Tips are drawn at random each round, so the same one may come twice running. The loop
        // ends with the component.
        while (IsRunning)
        {
            var tip = tips[Rng.Range(0, tips.Count)];
            iconImg.Sprite = AssetsManager.Instance!.GetSpriteTipById(tip.Id);
            iconImg.SetActive(iconImg.Sprite is not null);
            (titleTxt.Text, contentTxt.Text) = (tip.Title.GetTerm(), tip.Content.GetTerm());
            yield return Wait.Seconds(showTime);
        }
    }
}
