/*
 * Turns three kinds of held mail, news, rewards and purchases, into rows and keeps a badge for
 * each kind. An Init method sorts the held list and wires a copied row for each mail, so that the
 * row's events and requests go through the mail box's own sockets; the matching Destroy method
 * undoes the wiring and drops the held reply. The OnMail handlers swap the held reply under gate
 * and queue a badge redraw for the main thread. Init appends to its row list, so Destroy must come
 * before the same kind is built again.
 */
namespace Quellfire.Game;

// The mail box's rows: built once per tab, kept up to date by the data store's change events, released at closing.
public sealed partial class C_LMailBox
{
    private void InitMailNew()
    {
        List<MailNews> mails;
        lock (gate)
        {
            if (MailNews?.Mails is not { Count: > 0 } held)
            {
                return;
            }

            // The sorted list goes back into the held reply under the lock that the change
            // handlers also take; the local variable then lets the rows be built outside it. It is
            // a new list holding the same mail objects.
            mails = MailNews.Mails = SortDescending(held);
        }

        foreach (var mail in mails)
        {
            var entity = Copy(MailNewScrollViewRow.Object, MailNewScrollViewRowParent).Get<E_MailNewScrollViewRow>();
            var row = entity.C_MailNewScrollViewRow;
            // A row's overlay events are raised again as the mail box's, and its read request is
            // answered by calling the mail box's own socket.
            row.SocketO.ShowLoading.AddListener(SocketO.ShowLoading.Publish);
            row.SocketO.HideLoading.AddListener(SocketO.HideLoading.Publish);
            row.SocketO.SetMailNew.Set(mail);
            row.SocketI.ReadMailNews.Register(SocketI.ReadMailNews.Call);
            ListMailNews.Add(entity);
        }
    }

    private void InitMailReward()
    {
        List<MailReward> mails;
        lock (gate)
        {
            if (MailRewards?.Mails is not { Count: > 0 } held)
            {
                return;
            }

            mails = MailRewards.Mails = SortDescending(held);
        }

        foreach (var mail in mails)
        {
            var entity = Copy(MailRewardScrollViewRow.Object, MailRewardScrollViewRowParent).Get<E_MailRewardScrollViewRow>();
            var row = entity.C_MailRewardScrollViewRow;
            row.SocketO.ShowLoading.AddListener(SocketO.ShowLoading.Publish);
            row.SocketO.HideLoading.AddListener(SocketO.HideLoading.Publish);
            row.SocketO.ShowPopupReward.AddListener(SocketO.ShowPopupReward.Publish);
            row.SocketO.SetMailReward.Set(mail);
            row.SocketI.ClaimMailRewards.Register(SocketI.ClaimMailRewards.Call);
            // The row's message is singular and the mail box's plural; the one is answered by the
            // other.
            row.SocketI.ReadMailReward.Register(SocketI.ReadMailRewards.Call);
            ListMailRewards.Add(entity);
        }
    }

    private void InitMailPurchase()
    {
        List<MailRewardIAP> mails;
        lock (gate)
        {
            if (MailPurchases?.Mails is not { Count: > 0 } held)
            {
                return;
            }

            mails = MailPurchases.Mails = SortDescending(held);
        }

        foreach (var mail in mails)
        {
            var entity = Copy(MailPurchaseScrollViewRow.Object, MailPurchaseScrollViewRowParent).Get<E_MailPurchaseScrollViewRow>();
            var row = entity.C_MailPurchaseScrollViewRow;
            row.SocketO.ShowLoading.AddListener(SocketO.ShowLoading.Publish);
            row.SocketO.HideLoading.AddListener(SocketO.HideLoading.Publish);
            row.SocketO.ShowPopupReward.AddListener(SocketO.ShowPopupReward.Publish);
            row.SocketO.SetMailReward.Set(mail);
            row.SocketI.ClaimMailPurchases.Register(SocketI.ClaimMailPurchases.Call);
            row.SocketI.ReadMailPurchases.Register(SocketI.ReadMailPurchases.Call);
            ListMailPurchases.Add(entity);
        }
    }

    /// <summary>
    /// Placement is set again under the new parent so that the template's own offset, turn or scale
    /// does not carry over, and the copy is switched on even if the template is kept inactive.
    /// </summary>
    private static SceneObject Copy(SceneObject template, RectLayout parent)
    {
        var copy = template.Instantiate(parent.Object);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        copy.Active = true;
        return copy;
    }

    /// <summary>Unopened first, then the newest; mails alike keep the server's order.</summary>
    private static List<MailNews> SortDescending(List<MailNews> mails) =>
        [.. mails.OrderBy(mail => mail.WasOpened).ThenByDescending(mail => mail.TimeReceiveUTC)];

    /// <summary>
    /// False sorts before true, which puts unopened mails on top: opened 12:00, unopened 10:00 and
    /// unopened 11:00 come out as 11:00, 10:00, 12:00.
    /// </summary>
    private static List<MailReward> SortDescending(List<MailReward> mails) =>
        [.. mails.OrderBy(mail => mail.WasOpened).ThenByDescending(mail => mail.TimeReceiveUTC)];

    private static List<MailRewardIAP> SortDescending(List<MailRewardIAP> mails) =>
        [.. mails.OrderBy(mail => mail.WasOpened).ThenByDescending(mail => mail.TimeReceiveUTC)];

    private void ShowMailNewsNtf()
    {
        // A queued call may run after the mail box has closed, so both objects are checked before
        // use.
        if (!this.Exists() || !MailNewNtfImg.Exists())
        {
            return;
        }

        MailNewNtfImg.Active = false;
        lock (gate)
        {
            if (MailNews?.Mails is { Count: > 0 } mails)
            {
                // Lit while at least one mail is unopened: 2 opened of 3 differ, so on; 3 of 3 are
                // equal, so off.
                MailNewNtfImg.Active = mails.Count(mail => mail.WasOpened) != mails.Count;
            }
        }
    }

    private void ShowMailRewardNtf()
    {
        if (!this.Exists() || !MailRewardNtfImg.Exists())
        {
            return;
        }

        MailRewardNtfImg.Active = false;
        lock (gate)
        {
            if (MailRewards?.Mails is { Count: > 0 } mails)
            {
                MailRewardNtfImg.Active = mails.Count(mail => mail.WasOpened) != mails.Count;
            }
        }
    }

    private void ShowMailPurchaseNtf()
    {
        if (!this.Exists() || !MailPurchaseNtfImg.Exists())
        {
            return;
        }

        MailPurchaseNtfImg.Active = false;
        lock (gate)
        {
            if (MailPurchases?.Mails is { Count: > 0 } mails)
            {
                MailPurchaseNtfImg.Active = mails.Count(mail => mail.WasOpened) != mails.Count;
            }
        }
    }

    /// <summary>Runs on the request thread of a row's read or claim; the rows show the very mails that the store changed.</summary>
    private void OnMailNewsResponseDataChange(HttpResponse<GetMailNewsResponseData>? reply)
    {
        lock (gate)
        {
            // A null reply keeps the held mails and only redraws the badge; a reply whose Data is
            // null clears them, which turns the badge off.
            if (reply is not null)
            {
                MailNews = reply.Data;
            }

            ExecuteOnMainThread.Enqueue(ShowMailNewsNtf);
        }
    }

    private void OnMailRewardsResponseDataChange(HttpResponse<GetMailRewardResponseData>? reply)
    {
        lock (gate)
        {
            if (reply is not null)
            {
                MailRewards = reply.Data;
            }

            // The queued method reads the held reply when it runs, taking gate itself, so it shows
            // the mails held then, not those of this call.
            ExecuteOnMainThread.Enqueue(ShowMailRewardNtf);
        }
    }

    private void OnMailPurchaseResponseDataChange(HttpResponse<GetMailPurchaseResponseData>? reply)
    {
        lock (gate)
        {
            if (reply is not null)
            {
                MailPurchases = reply.Data;
            }

            ExecuteOnMainThread.Enqueue(ShowMailPurchaseNtf);
        }
    }

    private void DestroyMailNew()
    {
        foreach (var entity in ListMailNews)
        {
            // A row may already be gone by now, so only living ones are unwired.
            if (entity.Exists())
            {
                var row = entity.C_MailNewScrollViewRow;
                // The same method on the same object gives an equal delegate, so this names the
                // listener that InitMailNew added.
                row.SocketO.ShowLoading.RemoveListener(SocketO.ShowLoading.Publish);
                row.SocketO.HideLoading.RemoveListener(SocketO.HideLoading.Publish);
                row.SocketI.ReadMailNews.UnRegister();
            }
        }

        // The held reply is dropped only when rows were built; after that InitMailNew returns at
        // once until a new reply is held. The list is cleared after the loop, as changing it
        // inside would break the enumeration.
        if (ListMailNews.Count > 0)
        {
            lock (gate)
            {
                MailNews = null;
            }

            ListMailNews.Clear();
        }
    }

    private void DestroyMailReward()
    {
        foreach (var entity in ListMailRewards)
        {
            if (entity.Exists())
            {
                var row = entity.C_MailRewardScrollViewRow;
                row.SocketO.ShowLoading.RemoveListener(SocketO.ShowLoading.Publish);
                row.SocketO.HideLoading.RemoveListener(SocketO.HideLoading.Publish);
                row.SocketO.ShowPopupReward.RemoveListener(SocketO.ShowPopupReward.Publish);
                row.SocketI.ClaimMailRewards.UnRegister();
                row.SocketI.ReadMailReward.UnRegister();
            }
        }

        if (ListMailRewards.Count > 0)
        {
            lock (gate)
            {
                MailRewards = null;
            }

            ListMailRewards.Clear();
        }
    }

    private void DestroyMailPurchase()
    {
        foreach (var entity in ListMailPurchases)
        {
            if (entity.Exists())
            {
                var row = entity.C_MailPurchaseScrollViewRow;
                row.SocketO.ShowLoading.RemoveListener(SocketO.ShowLoading.Publish);
                row.SocketO.HideLoading.RemoveListener(SocketO.HideLoading.Publish);
                row.SocketO.ShowPopupReward.RemoveListener(SocketO.ShowPopupReward.Publish);
                row.SocketI.ClaimMailPurchases.UnRegister();
                row.SocketI.ReadMailPurchases.UnRegister();
            }
        }

        if (ListMailPurchases.Count > 0)
        {
            // A change event may write MailPurchases from a request thread at the same time, hence
            // the lock.
            lock (gate)
            {
                MailPurchases = null;
            }

            ListMailPurchases.Clear();
        }
    }
}
