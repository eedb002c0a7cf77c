namespace Quellfire.Game;

/// <summary>
/// The full scoreboard of a finished battle. It is built once, at its first trigger, so it stays switched off until the end.
/// </summary>
public sealed class UILeaderboardGameEnd : UILeaderboard
{
    /// <summary>The places that stay on the board even when nobody holds them.</summary>
    private const int FixedPlaces = 6;

    private const int Places = 20;

    /// <summary>The local player's row, then one for each place.</summary>
    public required UILeaderboardPlayer[] uiLeaderboardPlayers;

    private bool init;

    /// <summary>The local player's final place, from 1; it picks the reward factor of a solo death match.</summary>
    public static new int myRank;

    protected override void OnEnable() => GetLeaderBoard();

    public override void GetLeaderBoard()
    {
        if (init)
        {
            return;
        }

        init = true;

        // The reports of the last kills may still be waiting for their popups, and until they are counted the player's own score
        // in the room lacks them: the board would rank him below what he earned.
        UIBattleMedalManager.Instance?.CountPending();
        players.Clear();
        foreach (var player in RoomExtensions.GetPlayerList())
        {
            // A player whose figures cannot be read is left off; the others are not.
            try
            {
                if (player.GetInfo() is { } loadout)
                {
                    var row = RowOf(player, loadout.Region, player.GetScore());
                    (row.Kill, row.Death, row.CashBonus) = (player.GetKill(), player.GetDeath(), player.GetCash());
                    (row.HeadShot, row.HeartShot, row.EyeShot) = (player.GetHeadShot(), player.GetHeartShot(), player.GetEyeShot());
                    // A held weapon that the loadout does not list shows none: the player who fought stays on the board.
                    row.weaponId = loadout.WeaponDatas?.ElementAtOrDefault(player.GetWeaponIndex())?.WeaponId ?? 0;
                    players.Add(row);
                }
            }
            catch (Exception)
            {
            }
        }

        players.SortStable(D_PlayerLeaderboard.BattleOrder);
        UpdateRank(players);

        // Found by his number, not by the name the board gives him: a namesake would otherwise take his place, and his reward
        // factor with it.
        if (players.FindIndex(row => row.IsLocal) is var index and >= 0)
        {
            UpdateMyRank(index + 1, players[index]);
        }
    }

    public override void UpdateRank(List<D_PlayerLeaderboard>? rows)
    {
        for (var place = 1; rows is { Count: > 0 } && place <= Places; place++)
        {
            if (place <= rows.Count)
            {
                uiLeaderboardPlayers[place].SetActive(true);
                if (rows[place - 1].Name == InfoExtensions.GetNickName())
                {
                    UpdateMyRank(place, rows[place - 1]);
                    uiLeaderboardPlayers[0].UpdateInfoMyRank(place, rows[place - 1]);
                }

                uiLeaderboardPlayers[place].UpdateInfoMyRank(place, rows[place - 1]);
            }
            else if (place > FixedPlaces)
            {
                uiLeaderboardPlayers[place].SetActive(false);
            }
        }
    }

    public override void UpdateMyRank(int place, D_PlayerLeaderboard row)
    {
        uiLeaderboardPlayers[0].UpdateInfoMyRank(place, row);

        // The own row stands below the places for a player who has scrolled out of sight; left up for one in sight, it listed him
        // twice, one line above the other.
        uiLeaderboardPlayers[0].SetActive(place > FixedPlaces);
        myRank = place;
    }
}

/// <summary>One row of the scoreboard of a finished battle.</summary>
public sealed class UILeaderboardPlayer : Component
{
    public required SceneObject playerObjs;
    public required Label playerIndexs, playerNames, playerScores, playerKills, playerDeaths;
    public required Label playerHeadShots, playerHeartShots, playerEyeShots;
    public required Label weaponName, cashBonus, scaleFactor;
    public required Image playerRegions, weaponIcon;

    public void SetActive(bool active) => playerObjs.Active = active;

    public void UpdateInfoMyRank(int place, D_PlayerLeaderboard row)
    {
        (playerIndexs.Text, playerNames.Text, playerScores.Text) = ($"{place}", row.Name ?? "", $"{row.WantedValue}");
        (playerKills.Text, playerDeaths.Text, cashBonus.Text) = ($"{row.Kill}", $"{row.Death}", $"{row.CashBonus}");
        (playerHeadShots.Text, playerHeartShots.Text, playerEyeShots.Text) = ($"{row.HeadShot}", $"{row.HeartShot}", $"{row.EyeShot}");
        playerRegions.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(row.Region);
        weaponIcon.Sprite = AssetsManager.Instance!.GetImageSymbolWeaponById(row.weaponId);
        (playerRegions.Enabled, weaponIcon.Enabled) = (true, true);
        if (ConfigDataHelper.GetWeaponById(row.weaponId)?.Name is { } weapon)
        {
            weaponName.Text = weapon;
        }

        if (ConfigDataHelper.GetPVPConfig()!.BonusScaleFactor!.TryGetValue(place, out var factor))
        {
            (scaleFactor.Text, cashBonus.Text) = ($"(x{factor})", ConfigDataHelper.GetCurrencyFormat((int)(factor * row.CashBonus)));
        }
    }
}
