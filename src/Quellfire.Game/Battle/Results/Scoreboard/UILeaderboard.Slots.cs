namespace Quellfire.Game;

public partial class UILeaderboard
{
    private const int OwnSlot = 0;
    private const int Places = 5;

    /// <summary>Pale enough to be read at a small size.</summary>
    private static readonly Color OwnColor = Color.Hex(0x9CF5B0);

    // Slot 0 is the local player's row, and slots 1 to 5 are the best places.
    public Label[] playerIndexs = [];
    public Label[] playerNames = [];
    public Label[] playerScores = [];
    public Image[] playerRegions = [];

    public virtual void UpdateRank(List<D_PlayerLeaderboard>? rows)
    {
        if (rows is not { Count: > 0 })
        {
            return;
        }

        // A board that cannot be filled keeps what it showed.
        try
        {
            rows.ForEach(row => TopWarning(row.PlayerID, row.Name ?? "", forced: false, topKind: true));
            if (!Player.IsDeathMatchPVE)
            {
                FillPlaces(rows, (slot, row) => Fill(slot, slot, row.Name, $"{row.WantedValue}", row.Region, row.IsLocal));
            }
        }
        catch (Exception)
        {
        }
    }

    public virtual void UpdateRankBeachhead(List<D_PlayerLeaderboard> rows)
    {
        try
        {
            FillPlaces(rows, (slot, row) => FillBeachHead(slot, slot, row, row.Name == InfoExtensions.GetNickName()));
        }
        catch (Exception)
        {
        }
    }

    public virtual void UpdateMyRank(int place, D_PlayerLeaderboard row)
    {
        Fill(OwnSlot, place, row.Name, $"{row.WantedValue}", row.Region, isMine: true);
        ShowOwnSlotBelowPlaces(place);
        myRank = place;
        SocketO_TopChanged.Publish(myRank);
    }

    public virtual void UpdateMyRankBeachhead(D_PlayerLeaderboard row)
    {
        var place = players.FindIndex(other => other.Name == row.Name) + 1;
        FillBeachHead(OwnSlot, place, row, isMine: true);
        ShowOwnSlotBelowPlaces(place);
    }

    public virtual void SetActiveItem(int index, bool active)
    {
        if (index < playerIndexs.Length)
        {
            playerIndexs[index].Enabled = playerNames[index].Enabled = playerScores[index].Enabled = playerRegions[index].Enabled = active;
        }
    }

    /// <summary>A player among the best places is picked out there, and is not listed a second time in his own row.</summary>
    private void ShowOwnSlotBelowPlaces(int place) => SetActiveItem(OwnSlot, place is < 1 or > Places);

    private void FillPlaces(List<D_PlayerLeaderboard> rows, Action<int, D_PlayerLeaderboard> fill)
    {
        for (var slot = 1; slot <= Places; slot++)
        {
            if (slot <= rows.Count)
            {
                fill(slot, rows[slot - 1]);
            }
            else
            {
                SetActiveItem(slot, false);
                playerNames.ElementAtOrDefault(slot)?.Text = "";
            }
        }
    }

    private void FillBeachHead(int slot, int place, D_PlayerLeaderboard row, bool isMine) =>
        Fill(slot, place, row.Elo == 0 ? row.Name : $"{row.Name}- Round {row.Elo}",
            MVF_Helper.UpdateLevelTimer(row.WantedValue), row.Region, isMine);

    private void Fill(int slot, int place, string? name, string score, string? region, bool isMine)
    {
        if (slot >= playerIndexs.Length)
        {
            return;
        }

        SetActiveItem(slot, true);
        (playerIndexs[slot].Text, playerNames[slot].Text, playerScores[slot].Text) = ($"#{place}", name ?? "", score);
        playerIndexs[slot].Color = playerNames[slot].Color = playerScores[slot].Color = isMine ? OwnColor : Color.White;
        playerRegions[slot].Sprite = AssetsManager.Instance?.GetSpriteFlagByName(region);
    }
}
