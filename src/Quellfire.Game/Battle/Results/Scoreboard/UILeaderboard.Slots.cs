namespace Quellfire.Game;

public partial class UILeaderboard
{
    private const int OwnSlot = 0;
    private const int Places = 5;

    private static readonly Color OwnColor = new(0f, 1f, 0f, 1f);

    // Slot 0 is the local player's row, and slots 1 to 5 are the best places.
    public Label[] playerIndexs = [];
    public Label[] playerNames = [];
    public Label[] playerScores = [];
    public Image[] playerRegions = [];

    /// <summary>
    /// A player among the best places is picked out there; shown in his own row as well, he would be listed twice.
    /// </summary>
    private void ShowOwnSlotBelowPlaces(int place) => SetActiveItem(OwnSlot, place is < 1 or > Places);

    /// <summary>
    /// The local player by his name on the beach-head board, whose rows carry no number, and by his number on the others. Their
    /// names carry his level and kills, so they never equal his bare nickname: by name alone he would never be picked out among
    /// the best places, where his own row is not shown.
    /// </summary>
    private static bool IsMine(D_PlayerLeaderboard row) => row.Name == InfoExtensions.GetNickName() || row.IsLocal;

    private void FillPlaces(List<D_PlayerLeaderboard> rows, Action<int, D_PlayerLeaderboard> fill)
    {
        for (var slot = 1; slot <= Places; slot++)
        {
            if (slot > Math.Min(rows.Count, Places))
            {
                SetActiveItem(slot, false);
                continue;
            }

            var row = rows[slot - 1];
            SetActiveItem(slot, true);
            if (IsMine(row))
            {
                PaintSlot(slot, OwnColor);
                PaintSlot(OwnSlot, OwnColor);
                UpdateMyRank(slot, row);
            }
            else
            {
                PaintSlot(slot, Color.White);
            }

            fill(slot, row);
        }
    }

    private void FillBeachHead(int slot, int place, D_PlayerLeaderboard row, Sprite? flag) =>
        Fill(
            slot, place, row.Elo == 0 ? row.Name : $"{row.Name}- Round {row.Elo}", MVF_Helper.UpdateLevelTimer(row.WantedValue),
            flag);

    private void PaintSlot(int slot, Color color) => playerIndexs[slot].Color = playerNames[slot].Color = playerScores[slot].Color = color;

    private static Sprite? FlagOf(string? region) => AssetsManager.Instance!.GetSpriteFlagByName(region);

    private void Fill(int slot, int place, string? name, string score, Sprite? flag)
    {
        (playerIndexs[slot].Text, playerNames[slot].Text, playerScores[slot].Text) = ($"#{place}", name ?? "", score);
        playerRegions[slot].Sprite = flag;
    }
}
