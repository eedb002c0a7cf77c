using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// A screen's way to the backend: the call runs on a worker under the loading overlay, and its outcome comes back
/// on the main thread unless the screen has closed meanwhile. A screen leaves out the events it has no use for.
/// </summary>
public readonly struct ScreenRequest(
    Component screen,
    TED_VoidMessage? showLoading = null,
    TED_VoidMessage? hideLoading = null,
    TED_VoidMessage<PopupConfirmEnum>? showPopupConfirm = null)
{
    /// <summary>How long a player waits under the overlay before being told that the server is slow to answer.</summary>
    public const float PatienceSeconds = 10;

    /// <summary>Tells the player that a request of theirs went unanswered, wherever it was made; the hub shows it.</summary>
    public static readonly TED_VoidMessage<string> Unanswered = new();

    /// <summary>The same without the overlay, for reads that fill a screen in the background.</summary>
    public ScreenRequest Quietly => new(screen, showPopupConfirm: showPopupConfirm);

    /// <summary>The popup that answers a locked item or a lack of money; null for any other code.</summary>
    public static PopupConfirmEnum? PopupFor(ReturnCode? code) => code switch
    {
        ReturnCode.LockedItem => PopupConfirmEnum.ItemLocked,
        ReturnCode.NotEnoughCash => PopupConfirmEnum.MoreCash,
        ReturnCode.NotEnoughGold => PopupConfirmEnum.MoreGold,
        _ => null,
    };

    /// <param name="onOk">Gets the body of a success, which some operations leave empty.</param>
    /// <param name="onFailure">
    /// Gets a refusal's code, after its popup if it has one, or null when there was no reply, after the player has been told so.
    /// </param>
    /// <param name="onError">When given, runs alone for a call that throws, which otherwise counts as no reply.</param>
    public void Send<T>(
        Func<HttpResponse<T>?> call, Action<T?>? onOk = null, Action<ReturnCode?>? onFailure = null, Action? onError = null)
    {
        var confirm = showPopupConfirm;
        Start(call, reply =>
        {
            if (reply.IsOk())
            {
                onOk?.Invoke(reply.Data);
                return;
            }

            if (reply is not null && PopupFor(reply.ReturnCode) is { } popup)
            {
                confirm?.Publish(popup);
            }

            onFailure?.Invoke(reply?.ReturnCode);
        }, onError, tellsOfNothing: true);
    }

    /// <summary>
    /// Hands over whatever the call returned, unjudged. A call that throws is logged and counts as returning nothing,
    /// unless <paramref name="onError"/> is given, which then runs in place of <paramref name="onDone"/>.
    /// Under the overlay, a call that keeps the player waiting too long lifts it and says so; its outcome still follows when it comes.
    /// A call under the overlay that comes back with nothing is one the player waited for in vain, and he is told so too.
    /// </summary>
    public void Run<T>(Func<T?> call, Action<T?> onDone, Action? onError = null) =>
        Start(call, onDone, onError, tellsOfNothing: showLoading is not null);

    private void Start<T>(Func<T?> call, Action<T?> onDone, Action? onError, bool tellsOfNothing)
    {
        var (owner, hide) = (screen, hideLoading);
        showLoading?.Publish();
        var patience = showLoading is null ? null : owner.StartRoutine(TellWhenSlow(hide));
        Future.Run(call, result => Finish(() => onDone(result), isNothing: result is null), error =>
        {
            Log.Error(error, owner);
            Finish(onError ?? (() => onDone(default)), isNothing: onError is null);
        });

        void Finish(Action outcome, bool isNothing)
        {
            var isTold = patience?.IsDone == true;
            patience?.Stop();
            if (owner.Exists())
            {
                hide?.Publish();
                if (isNothing && tellsOfNothing && !isTold)
                {
                    Unanswered.Publish(PopupContent.NotConnect);
                }

                outcome();
            }
        }
    }

    private static IEnumerator TellWhenSlow(TED_VoidMessage? hide)
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        hide?.Publish();
        Unanswered.Publish(PopupContent.NotConnect);
    }
}
