/*
 * Picks whom the view follows once the local player's battle is over, and announces the choice.
 * Enabling the panel wires the buttons and at once runs the same step as the next button: the
 * partner if he still fights, else the next fighter by actor number. That step compares its pick
 * with specId and publishes and renames only on a change. Leaving hides the panel first, then asks
 * for the game-over display.
 */
namespace Quellfire.Game;

/// <summary>Lets a player whose battle is over watch those who still fight, his partner before all others.</summary>
public sealed class UISpectate : BattlePanel, IDisposable
{
    public required Button exitButton;
    public required Button nextButton;
    public required Label nameText;
    public readonly TED_ReturnMessage<RoomPlayer?> SocketI_GetFriendPlayer = new();
    public readonly TED_VoidMessage<int> SocketO_KilledBy = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDBNO = new();
    public readonly TED_VoidMessage SocketO_ShowGameOver = new();

    /// <summary>
    /// Actor number last published, 0 until then; it outlives disabling, so enabling again resumes
    /// the search from it.
    /// </summary>
    private int specId;

    /// <summary>Moves on to the first fighting player with a greater actor number, counting the fighting players passed.</summary>
    public static void FindSpect(ref int viewId, out int playerLive, out bool haveSpect)
    {
        (playerLive, haveSpect) = (0, false);
        foreach (var player in RoomExtensions.GetOtherPlayers().Where(other => other.IsShow()))
        {
            // The early return below leaves a partial count; it is the total of fighters only when
            // haveSpect is false.
            playerLive++;
            if (player.ActorNumber > viewId)
            {
                (viewId, haveSpect) = (player.ActorNumber, true);
                return;
            }
        }
    }

    public void SetActiveTrue() => Object.Active = true;

    public bool FriendLive()
    {
        try
        {
            return SocketI_GetFriendPlayer.Call()?.IsShow() == true;
        }
        catch (Exception)
        {
            // A failed lookup counts as no fighting partner, so NextClicked turns to the other
            // fighters.
            return false;
        }
    }

    public int FriendId()
    {
        try
        {
            return SocketI_GetFriendPlayer.Call()?.ActorNumber ?? 0;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    public void Dispose() => Sockets.Release(this);

    /// <summary>The view stays on a partner who goes down.</summary>
    public void RemotePlayerDead(bool isDown)
    {
    }

    public void NextClicked()
    {
        var target = FriendLive() ? FriendId() : NextFighter();
        if (target != specId)
        {
            specId = target;
            SocketO_KilledBy.Publish(target);
            nameText.Text = RoomExtensions.GetRoom()?.GetPlayer(target)?.NickName ?? "";
        }
    }

    public void ExitClicked()
    {
        Object.Active = false;
        SocketO_ShowGameOver.Publish();
    }

    protected override void OnEnable()
    {
        exitButton.Clicked.AddListener(ExitClicked);
        nextButton.Clicked.AddListener(NextClicked);
        WhileEnabled.OnUndo(exitButton.RemoveAllListeners);
        WhileEnabled.OnUndo(nextButton.RemoveAllListeners);
        WhileEnabled.Answer(SocketO_RemotePlayerDBNO, from: RemotePlayerDead);
        NextClicked();
    }

    private int NextFighter()
    {
        var target = specId;
        FindSpect(ref target, out var playerLive, out var haveSpect);
        // Nobody has a greater number, so the search starts over: with fighters listed as 2 and 5
        // and specId 5, the pass from 0 lands on 2.
        if (!haveSpect && playerLive > 1)
        {
            target = 0;
            FindSpect(ref target, out _, out _);
        }

        return target;
    }
}
