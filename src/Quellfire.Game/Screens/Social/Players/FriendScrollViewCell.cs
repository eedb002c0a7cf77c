/*
 * Draws a friend's presence, avatar and answer or invite buttons on top of the base row, and
 * passes presses to the screen through the shared context. UpdateData works out the presence and
 * stores it; OnUpdateData then draws the invite button from that presence, the lobby and the
 * accounts invited from this row. OnUpdateData also runs alone after a lobby change or a press on
 * invite, so it relies on stored fields and takes no row. The chat row adds an unread mark and a
 * selection mark.
 */
namespace Quellfire.Game;

/// <summary>A friend's row: whether he is there, and buttons to answer his request or to invite him.</summary>
public class FriendScrollViewCell : LeaderBoardScrollViewCell
{
    public required Image StatusImg;

    /// <summary>By <see cref="Presence"/>.</summary>
    public required Color[] StatusColor;

    public required Image AvatarImg;
    public Label? StatusText;

    /// <summary>The panel of the answer buttons.</summary>
    public SceneObject? RightButton;

    public Button? CancelButton, AceptButton;

    /// <summary>The panel of the invite button.</summary>
    public SceneObject? RightButton2;

    public Button? InviteButton;
    public Label? InviteText;
    public Image? InviteImage;

    /// <summary>Invite, invited, in the lobby.</summary>
    public Sprite[] InviteSprites = [];

    /// <summary>
    /// Kept from the last UpdateData for the redraws that come without a row.
    /// </summary>
    private Presence StatusIndex;
    /// <summary>
    /// Holds account ids rather than one flag, because the cell can be given another friend's row.
    /// Nothing removes an id while the cell lives.
    /// </summary>
    private readonly List<string> listInvites = [];
    private readonly Links links = new();

    public override void UpdateData(LeaderBoardCellDto row)
    {
        base.UpdateData(row);
        // The room service outranks the row: a friend it has as offline shows Offline even if
        // IsOnline is true. IsOnline decides only when Of returns null, and it cannot yield
        // Playing.
        StatusIndex = FriendPresence.Of(row.AccountId) ?? (row.IsOnline ? Presence.Online : Presence.Offline);
        // StatusColor needs an entry for each of the values 0 to 2, or this throws.
        StatusImg.Color = StatusColor[(int)StatusIndex];
        StatusText?.Color = StatusImg.Color;
        StatusText?.Text = StatusIndex switch
        {
            Presence.Online => UITextContent.Online,
            Presence.Playing => UITextContent.Playing,
            _ => UITextContent.Offline,
        };
        AssetsManager.Instance!.GetSpriteOtherAvatarByFacebookId(AvatarImg, row.AvatarUrl);
        // None and Pending show neither panel. A template without RightButton leaves RightButton2
        // untouched as well.
        if (RightButton is not null)
        {
            RightButton.Active = row.State == FriendType.Request;
            RightButton2?.Active = row.State is FriendType.Acept or FriendType.Facebook;
        }

        // Needed although the base calls it too: the base does so before StatusIndex is renewed,
        // and skips it when the row equals the last one, while the presence may have changed
        // meanwhile.
        OnUpdateData();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CancelButton?.Clicked.AddListener(CancelButtonClicked);
        AceptButton?.Clicked.AddListener(AceptButtonClicked);
        InviteButton?.Clicked.AddListener(InviteButtonClicked);
        links.Forward(SignalRManager.Instance?.LobbyInfoChange, to: OnLobbyInfoChange);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelButton?.Clicked.RemoveListener(CancelButtonClicked);
        AceptButton?.Clicked.RemoveListener(AceptButtonClicked);
        InviteButton?.Clicked.RemoveListener(InviteButtonClicked);
        // Ends the forwarding begun in OnCreate, so that lobby changes no longer reach a destroyed
        // row.
        links.Undo();
    }

    /// <summary>The members of the player's lobby have changed.</summary>
    private void OnLobbyInfoChange() => OnUpdateData();

    protected override void OnUpdateData()
    {
        if (InviteButton is null || InviteImage is null || InviteText is null)
        {
            return;
        }

        // The lobby is tested first. An invited friend who joins goes from look 1 to 2, and back
        // to 1 if he leaves, so his button stays disabled throughout. InviteSprites needs three
        // entries, as look is its index.
        var (look, caption) = SignalRManager.Instance?.IsInLobby(accountId) == true ? (2, LayerName.Lobby)
            : listInvites.Contains(accountId) ? (1, ButtonContent.Invited)
            : (0, ButtonContent.Invite);
        (InviteImage.Sprite, InviteText.Text) = (InviteSprites[look], caption);
        // A friend who is Playing cannot be invited, even with look 0.
        InviteButton.Interactable = look == 0 && StatusIndex == Presence.Online;
    }

    private void AceptButtonClicked() => context?.OnAddFriend?.Invoke(new(accountId, FriendType.Acept));

    private void CancelButtonClicked() => context?.OnUnFriend?.Invoke(new(accountId));

    private void InviteButtonClicked()
    {
        // The friend is marked as invited below whatever becomes of this call, even when no
        // handler is set.
        context?.OnInviteFriend?.Invoke(new(accountId, FriendType.Acept));
        if (!listInvites.Contains(accountId))
        {
            listInvites.Add(accountId);
        }

        OnUpdateData();
    }
}

/// <summary>The row of somebody to talk to, marked when he has written and when his conversation is open.</summary>
public sealed class FriendChatScrollViewCell : FriendScrollViewCell
{
    public required Image NtfImg, SelectImg;

    public override void UpdateData(LeaderBoardCellDto row)
    {
        base.UpdateData(row);
        NtfImg.Object.Active = row.Ntf;
        // Compared on every update, even for an unchanged row, since the selection lives in the
        // shared context and not in the row.
        SelectImg.Object.Active = context?.SelectedIndex == DataIndex;
    }

    /// <summary>The row pressed opens its conversation, and is the one lit from then on.</summary>
    protected override void OnPressedCell()
    {
        base.OnPressedCell();
        // Set after the base has called OnViewProfile, so that handler still sees the previous
        // selection. The mark itself changes at the next UpdateData.
        context?.SelectedIndex = DataIndex;
    }
}
