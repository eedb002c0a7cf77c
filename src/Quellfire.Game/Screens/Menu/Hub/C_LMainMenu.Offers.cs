/*
 * Feeds the menu's offer card and decides whether a popup greets the player. GetEvent fetches the
 * offers; its success handler fills GoldEvents and WeaponEvents, publishes what Greeting chooses
 * and redraws the card and the arsenal's mark. The card's entries are the chest from NextChest
 * followed by the gold offers, and ShowEvent steps through them by eventIndex, then books its own
 * next turn. A swipe takes the same path in either direction.
 */
using System.Collections;

namespace Quellfire.Game;

// The card that turns through the next chest and the gold offers, and the popup that greets the player with an offer.
public sealed partial class C_LMainMenu
{
    private const float SecondsAnEntry = 15;
    private const int EmptyChestSlot = -1;
    /// <summary>
    /// 0.05 hours are three minutes.
    /// </summary>
    private const float PlaceholderHours = 0.05f;
    private const int FirstLevelWithOffers = 2;

    /// <summary>
    /// Not asked means false. The key is built from the offer's first item effect, so the offer
    /// must have at least one.
    /// </summary>
    public static bool IsDontShowAgain(EventData offer) => Config.GetBool(DontShowAgainKey(offer), false);

    /// <summary>The stored setting by which the player has asked not to be greeted with this offer.</summary>
    public static string DontShowAgainKey(EventData offer) =>
        $"{(int)offer.EventType}{offer.Id}{string.Concat(offer.Parameters ?? [])}"
        + $"{(int)offer.ItemEffects![0].RewardType}{offer.ItemEffects[0].ItemId}{offer.ItemEffects[0].QuantityMin}";

    /// <summary>
    /// Expiry is tested before the stored setting, so a setting is read only for offers still
    /// running. A missing list has none to show.
    /// </summary>
    public static bool CheckShowOffer(List<EventData>? events) =>
        events?.Exists(offer => offer is not null && !IsExpired(offer) && !IsDontShowAgain(offer)) == true;

    /// <summary>
    /// Has no end of its own and runs until its routine is stopped.
    /// </summary>
    public IEnumerator LoopHandle()
    {
        while (true)
        {
            yield return Wait.Seconds(WaitForSeconds);
            offerScrollView?.SnapRight(false);
        }
    }

    /// <summary>Whether an offer is over; one that starts more than ten seconds from now counts as over too.</summary>
    public static bool IsExpired(DateTime start, float lifeTimeHour) => ConfigDataHelper.IsExpired(start, lifeTimeHour);

    private static bool IsExpired(EventData offer) => IsExpired(offer.TimeStart, offer.LifeTimeHour);

    private void LinkOffers()
    {
        Links.Forward(offerContext.ShowCashShop, to: SocketO.ShowCashShop);
        Links.Forward(offerContext.ShowArsenal, to: SocketO.ShowArsenal);
        Links.Forward(offerContext.ShowSlotMachine, to: SocketO.ShowSlotMachine);
        Links.Forward(offerContext.ShowInviteReward, to: CrateClicked);
        Links.Forward(offerContext.ShowDailyEventNtf, to: ShowDailyEventNtf);
        Links.Forward(offerContext.SwipeLeft, to: SwipeLeft);
        offerScrollViewCell.SetContext(offerContext);
    }

    private void GetEvent() => Fetch(SocketI.GetPlayerOffer.Call, OnGetPlayerOfferSuccess, OnGetPlayerOfferError);

    private void OnGetPlayerOfferError(Exception error) => isGetPlayerOfferDone = Settled(error);

    private void OnGetPlayerOfferSuccess(HttpResponse<GetEventsResponseData>? reply)
    {
        // Set whatever the reply says, so that a refused or empty one also counts as finished.
        isGetPlayerOfferDone = true;
        if (reply?.ReturnCode == ReturnCode.OutOfSession)
        {
            SocketO.ShowPopupAction.Call(PopupContent.OutOfSession, QuitGame, QuitGame);
        }
        else if (reply.IsOk())
        {
            (GoldEvents, WeaponEvents) = (SocketI.GetGoldEvents.Call(), SocketI.GetWeaponEvents.Call());
            // The daily gift's reply sets isShowOffer to whether a gift was claimed. The greeting
            // also gives way to a loading battle, the tutorial and a reward popup.
            if (isShowOffer && !IsOpen(typeof(E_LLoadingMap), typeof(E_LTutorial), typeof(E_LPopupReward)))
            {
                Greeting()?.Publish();
            }

            this.OnMainThread(() =>
            {
                ShowDailyEventNtf();
                ShowArsenalNtf();
            });
        }
    }

    private TED_VoidMessage? Greeting()
    {
        // This case settles the matter alone: if the profile is unknown or still shows adverts,
        // there is no greeting, and the rules below are not tried.
        if (Config.PlayerData is { AdEndGameShowed: true, HavePurchase: false })
        {
            return ProfileInfo is { ShowAd: false } ? SocketO.ShowPopupOffer : null;
        }

        // Needs a known account with some experience and level 2 or higher, so level 2 with no
        // experience gets no greeting.
        if (AccountInfo?.AccountInfo is not { Exp: not 0, Level: >= FirstLevelWithOffers })
        {
            return null;
        }

        if (CheckShowOffer(GoldEvents) || CheckShowOffer(WeaponEvents))
        {
            return SocketO.ShowPopupOffer;
        }

        return C_LPopupNewFeed.IsDue ? SocketO.ShowPopupNewFeed : null;
    }

    private void OnGoldEventDataChange(List<EventData>? events)
    {
        GoldEvents = events;
        this.OnMainThread(ShowDailyEventNtf);
    }

    private void OnWeaponEventDataChange(List<EventData>? events)
    {
        WeaponEvents = events;
        this.OnMainThread(ShowArsenalNtf);
    }

    private void ShowDailyEventNtf()
    {
        // Calls from the main thread's queue or a timer can arrive after the menu has gone.
        if (this.Exists())
        {
            GoldEvents?.RemoveAll(IsExpired);
            ShowEvent();
        }
    }

    private void ShowEvent()
    {
        if (this.Exists())
        {
            ShowEvent(left: false);
        }
    }

    private void SwipeLeft(bool left)
    {
        CancelCalls();
        ShowEvent(left);
    }

    private void ShowEvent(bool left)
    {
        // The chest always takes index 0, so the list is never empty and entries[0] can serve as
        // the fallback below.
        List<EventData> entries = [NextChest(), .. GoldEvents ??= []];
        // Wraps at both ends. With three entries, left goes from 0 to 2 and from 2 to 1; right
        // goes from 1 to 2 and from 2 to 0.
        eventIndex = left ? (eventIndex < 1 ? entries.Count : eventIndex) - 1 : eventIndex < entries.Count - 1 ? eventIndex + 1 : 0;
        // The index may date from a longer list: going left from 5 with three entries gives 4,
        // which has no entry, so the chest is shown.
        offerScrollViewCell.UpdateContent(new(eventIndex, entries.ElementAtOrDefault(eventIndex) ?? entries[0]));

        // One turn is pending at most: each refresh started a turn of its own beside those pending, and the card turned ever faster
        // until its entries could no longer be read.
        CancelCalls();
        // A chest on its own needs no turning, so no call is booked.
        if (entries.Count > 1)
        {
            CallLater(ShowEvent, SecondsAnEntry);
        }
    }

    /// <summary>The chest that is ready, or else will be soonest, in the shape of an offer.</summary>
    private EventData NextChest()
    {
        // Asked for only while nothing is held; opening a chest replaces it with the newer reply.
        ChestInfo ??= SocketI.GetChest.Call()?.Data;
        (EventData Entry, double Seconds)? next = null;
        foreach (var chest in ChestInfo?.Chests ?? [])
        {
            if (chest.Id == EmptyChestSlot)
            {
                continue;
            }

            if (ConfigDataHelper.GetChestItemById(chest.Id) is not { } kind)
            {
                Log.Error($"The main menu knows no chest {chest.Id}.");
                return Placeholder();
            }

            // A chest's life time is in seconds, whatever its name says.
            var seconds = (chest.DateTime - RequestResponeHandler.UtcNow).TotalSeconds + kind.LifeTimeHour;
            // A chest begun an hour ago with a life of 7200 seconds has 3600 left. Fewer seconds
            // win, and a ready chest, below 0, replaces whatever was found before: of 600, 60, -5
            // and -1 the last is taken.
            if (next is null || next.Value.Seconds >= seconds || seconds < 0)
            {
                // Offers measure their life in hours, so 7200 seconds become 2.
                var hours = kind.LifeTimeHour / TimeSpan.SecondsPerHour;
                // The entry's Id carries the kind of chest, not the chest's own id, just as the
                // placeholder's does.
                next = (new() { Id = (int)kind.ChestType, TimeStart = chest.DateTime, LifeTimeHour = hours }, seconds);
            }
        }

        if (next is null)
        {
            Log.Error("The main menu has no chest to show.");
        }

        return next?.Entry ?? Placeholder();

        // Stands in as a wooden chest that starts now, so the card has something to draw when no
        // chest can be used.
        static EventData Placeholder() => new() { Id = (int)ChestType.Wood, TimeStart = RequestResponeHandler.UtcNow, LifeTimeHour = PlaceholderHours };
    }
}
