namespace Quellfire.Game;

/// <summary>Shows both members of a team, in place of the lone player's health display.</summary>
public sealed class UIFriendInfo : BattlePanel
{
    private const int FullHealth = HealthExtensions.DefaultMaxHealth;
    private const int DownSprite = 0;
    private const int DeadSprite = 1;

    private static readonly Vector2 BoostersAlone = new(0, 34);
    private static readonly Vector2 BoostersOverTeam = new(0, 66);

    public readonly TED_VoidMessage<Button, Image> SocketO_GoFriend = new();
    public readonly TED_CallMessage<int> SocketO_UpdateHealth = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDBNO = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDead = new();
    public readonly TED_CallMessage<int> SocketO_UpdateLocalHealth = new();
    public readonly TED_CallMessage<bool> SocketO_LocalDBNO = new();
    public readonly TED_CallMessage<bool> SocketO_LocalDead = new();
    public readonly TED_CallMessage<int> SocketO_UpdateWallPiercing = new();
    public readonly TED_CallMessage<int> SocketO_UpdateArmorPiercing = new();
    public readonly TED_ReturnMessage<RoomPlayer?> SocketI_GetFriendPlayer = new();

    public required Label friendNameText;
    public required Label friendIndexText;
    public required Image friendIndexImage;
    public required Image friendStatusImage;
    public required HPSliderController friendHPSliderController;
    public required ArmorSliderController friendHASliderController;
    public required ArmorSliderController friendBASliderController;

    public required Label localNameText;
    public required Label localIndexText;
    public required Label localHealthText;
    public required Image localIndexImage;
    public required Image localStatusImage;
    public required HPSliderController localHPSliderController;
    public required ArmorSliderController localHASliderController;
    public required ArmorSliderController localBASliderController;

    public required ItemValueController localPiercingWall;
    public required ItemValueController localPiercingArmor;
    public required Button friendTeleportButton;
    public required Image loadingImage;

    /// <summary>The lobby's host, then the other member.</summary>
    public required Color[] colors;

    /// <summary>Down, then dead.</summary>
    public required Sprite[] sprites;
    public required SceneObject localHP;
    public required RectLayout boosterRet;

    private int wallPiercing;
    private int armorPiercing;

    public void HandleFriendShow()
    {
        var shown = Player.TeamDeathMatchPVP() && InLobby();
        ShowTeam(shown);
        if (shown)
        {
            WriteMembers();
        }
    }

    /// <summary>The roster has found the partner.</summary>
    public void UpdateFriendName(string friendName)
    {
        HandleFriendShow();
        friendNameText.Text = friendName;

        // A first activation runs the panel's creation, which may switch it off again; the pairing has the last word.
        ShowTeam(true);
        ShowTeam(true);

        // Where the team check above keeps the panel hidden, it writes no members, and the panel shown now would have
        // empty team numbers and no name for its own player.
        WriteMembers();
        InitPiercing(Player.GetWeaponData(), newArmor: true, newWall: true);
        OnReliabilityChanged(InfoExtensions.GetLocalPlayer(), Player.ArmorDatas);
        var friend = SocketI_GetFriendPlayer.Call();
        OnReliabilityChanged(friend, friend.GetArmorData());
    }

    public void OnReliabilityChanged(RoomPlayer? player, List<ArmorData>? armorDatas)
    {
        if (IsFriend(player))
        {
            ReliabilityChanged(armorDatas, friendHASliderController, friendBASliderController);
        }
        else if (player is { IsLocal: true })
        {
            ReliabilityChanged(armorDatas, localHASliderController, localBASliderController);
        }
    }

    public void ReliabilityChanged(List<ArmorData>? armorDatas, ArmorSliderController headBar, ArmorSliderController bodyBar) =>
        GearReadouts.ReliabilityChanged(armorDatas, headBar, bodyBar);

    public void InitPiercing(WeaponData? weaponData, bool newArmor, bool newWall)
    {
        GearReadouts.ShowPiercing(localPiercingArmor, weaponData, weapon => weapon.PiercingArmorPower, armorPiercing, newArmor);
        GearReadouts.ShowPiercing(localPiercingWall, weaponData, weapon => weapon.PiercingWallPower, wallPiercing, newWall);
    }

    public void UpdateHealth(int health) => friendHPSliderController.SetSliderValue((float)health / FullHealth);

    public void UpdateLocalHealth(int health)
    {
        // A blow greater than the health left takes it below zero, and the player reads 0, not a negative health.
        localHealthText.Text = $"{Math.Max(health, 0)}/{FullHealth}";
        localHPSliderController.SetSliderValue((float)health / FullHealth);
    }

    public void RemotePLayerDead(bool dead)
    {
        friendTeleportButton.Interactable = false;
        Mark(friendStatusImage, DeadSprite, dead);
        if (dead)
        {
            friendTeleportButton.SetActive(false);
        }
    }

    public void RemotePlayerDBNO(bool down) => Mark(friendStatusImage, DownSprite, down);

    public void LocalDead(bool dead) => Mark(localStatusImage, DeadSprite, dead);

    public void LocalDBNO(bool down) => Mark(localStatusImage, DownSprite, down);

    public void OnUpdateArmorPiercing(int value)
    {
        armorPiercing = value;
        InitPiercing(Player.GetWeaponData(), newArmor: true, newWall: false);
    }

    public void OnUpdateWallPiercing(int value)
    {
        wallPiercing = value;
        InitPiercing(Player.GetWeaponData(), newArmor: false, newWall: true);
    }

    public void OnRoomPlayerDisconnected(RoomPlayer player)
    {
        if (IsFriend(player))
        {
            ShowTeam(false);
        }
    }

    /// <summary>Joining the battle changes nothing here: the roster pairs the partner once it is in the room.</summary>
    public void OnJoinRoom(bool newRoom)
    {
    }

    public void GoFriendClicked() => SocketO_GoFriend.Publish(friendTeleportButton, loadingImage);

    /// <summary>Lets go of the messages only; the links stay until the panel is destroyed.</summary>
    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        ReliabilityChanged(null, friendHASliderController, friendBASliderController);
        ReliabilityChanged(null, localHASliderController, localBASliderController);
        if (GameClient.Instance is { } session)
        {
            Links.Forward(session.OnJoinedBattle, to: OnJoinRoom);
            Links.Forward(session.OnRoomPlayerDisconnected, to: OnRoomPlayerDisconnected);
            Links.Forward(session.OnReliabilityChanged, to: OnReliabilityChanged);
        }

        HandleFriendShow();
    }

    protected override void OnStart()
    {
        SocketO_UpdateHealth.Register(UpdateHealth);
        SocketO_RemotePlayerDBNO.Register(RemotePlayerDBNO);
        SocketO_RemotePlayerDead.Register(RemotePLayerDead);
        SocketO_UpdateLocalHealth.Register(UpdateLocalHealth);
        SocketO_LocalDBNO.Register(LocalDBNO);
        SocketO_LocalDead.Register(LocalDead);
        SocketO_UpdateWallPiercing.Register(OnUpdateWallPiercing);
        SocketO_UpdateArmorPiercing.Register(OnUpdateArmorPiercing);
        Links.OnClick(friendTeleportButton, GoFriendClicked);
    }

    // Two players may share a nickname. Matched by nickname alone, the local player's own armor would be drawn on the
    // partner's bars and the local player's own departure would hide the team panel, so the local player is never the partner.
    private bool IsFriend(RoomPlayer? player) => player is { IsLocal: false } && player.NickName == friendNameText.Text;

    private void ShowTeam(bool shown)
    {
        Object.Active = shown;
        localHP.Active = !shown;
        boosterRet.AnchoredPosition = shown ? BoostersOverTeam : BoostersAlone;
    }

    private void WriteMembers()
    {
        var mine = SignalRManager.Instance?.IsHost(Player.AccountID) == true ? 0 : 1;
        var his = 1 - mine;
        (localIndexText.Text, localIndexImage.Color) = ($"{mine + 1}", colors[mine]);
        (friendIndexText.Text, friendIndexImage.Color) = ($"{his + 1}", colors[his]);
        localNameText.Text = Player.AccountName ?? "";
    }

    private void Mark(Image status, int sprite, bool shown)
    {
        status.Enabled = shown;
        status.Sprite = sprites[sprite];
    }
}
