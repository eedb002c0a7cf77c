/*
 * Draws one place of the lobby from a player's record, or as empty when given null. The buttons
 * act only through two messages, which C_LLobby forwards to its friend list and to the profile
 * popup.
 */
namespace Quellfire.Game;

/// <summary>One of the lobby's two places.</summary>
public sealed class PlayerInLobby : Component
{
    public Image? avatarImg, regionImg;
    public Label? nameTxt, levelTxt, rankTxt;
    public Button? profileBtn, friendListBtn;
    public SceneObject? noPlayerObj, havePlayerObj;
    public readonly TED_VoidMessage<PlayerInfoLeaderboard, Vector3> ShowPopupListButton = new();
    public readonly TED_VoidMessage ShowFriendList = new();

    /// <summary>
    /// The record last drawn, kept so that a press on the profile button publishes the player now
    /// on the card.
    /// </summary>
    private PlayerInfoLeaderboard? playerInfo;

    public void SetInfo(PlayerInfoLeaderboard? player)
    {
        playerInfo = player;
        // False for an empty place too, so its friend list button stays usable for inviting
        // somebody; only the player's own place has both buttons off.
        var isMe = player is not null && player.AccountId == Config.PlayerData.AccountID;
        noPlayerObj?.Active = player is null;
        havePlayerObj?.Active = player is not null;
        profileBtn?.Interactable = !isMe;
        friendListBtn?.Interactable = !isMe;
        // The labels and pictures keep the former player's values, which do not show because the
        // filled card was hidden above.
        if (player is null)
        {
            return;
        }

        if (isMe)
        {
            AssetsManager.Instance!.GetSpriteAvatarByFacebookId(avatarImg, player.AvatarURL, forceGet: false);
        }
        else
        {
            AssetsManager.Instance!.GetSpriteOtherAvatarByFacebookId(avatarImg, player.AvatarURL);
        }

        regionImg?.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(player.CountryName);
        nameTxt?.Text = player.DisplayName ?? "";
        levelTxt?.Text = $"{player.Level}";
        rankTxt?.Text = $"{player.RankPoint}";
    }

    protected override void OnStart()
    {
        profileBtn?.Clicked.AddListener(profileBtn_Click);
        friendListBtn?.Clicked.AddListener(friendListBtn_Click);
    }

    private void friendListBtn_Click() => ShowFriendList.Publish();

    /// <summary>The button stands on the filled card, which an empty place hides.</summary>
    private void profileBtn_Click() => ShowPopupListButton.Publish(playerInfo!, LeaderBoardScrollViewCell.PressPoint);
}
