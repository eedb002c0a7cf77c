using System.Collections;

namespace Quellfire.Game;

/// <summary>The banner that says which round starts, or how the last one ended.</summary>
public class UIMatch : BattlePanel, IDisposable
{
    private const float ShownSeconds = 2;

    public required Image matchStatusImage;
    public required Image roundImage;

    /// <summary>Won, lost and drawn.</summary>
    public required Sprite[] matchStatusSprite;

    /// <summary>The main image of a round's start, then one number for each round. Rounds are counted from 0.</summary>
    public required Sprite[] roundStatusSprite;

    public readonly TED_CallMessage<SceneObject> SocketO_LocalSpawn = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<int> SocketO_RoundResult = new();
    public readonly TED_ReturnMessage<RoomTeam, int> SocketI_GetTeamScore = new();

    /// <summary>The words beside the image, in the order of <see cref="matchStatusSprite"/>.</summary>
    /// <remarks>The band's word beside the emblem is always "Round": without these, a round's end reads as a round with no number.</remarks>
    public SceneObject[] statusCaptions = [];

    public virtual void Dispose() => Sockets.Release(this);

    public void OnLocalSpawn(SceneObject player) => SetRound(1);

    public void OnNewRound(int round) => SetRound(round);

    public void OnRoundResult(int status) => SetMatch(status);

    public void SetRound(int index)
    {
        if (roundStatusSprite.ElementAtOrDefault(index + 1) is { } number)
        {
            roundImage.Sprite = number;
            Announce(roundStatusSprite[0], status: null);
        }
    }

    public void SetMatch(int status)
    {
        if (matchStatusSprite.ElementAtOrDefault(status) is { } emblem)
        {
            Announce(emblem, status);
        }
    }

    protected override void OnEnable()
    {
        SocketO_LocalSpawn.Register(OnLocalSpawn);
        SocketO_NewRound.Register(OnNewRound);
        SocketO_RoundResult.Register(OnRoundResult);
    }

    protected override void OnStart() =>
        Object.Active = Player.IsSoloMode() || Player.IsCampaignMode() || Player.IsBeachHeadMode() || Player.IsHuntingMode();

    private void Announce(Sprite emblem, int? status)
    {
        matchStatusImage.Sprite = emblem;
        for (var i = 0; i < statusCaptions.Length; i++)
        {
            statusCaptions[i].Active = i == status;
        }

        if (Object.ActiveInHierarchy)
        {
            StartRoutine(Show(isRound: status is null));
        }
    }

    private IEnumerator Show(bool isRound)
    {
        matchStatusImage.SetActive(true);
        roundImage.SetActive(isRound);
        yield return Wait.Seconds(ShownSeconds);
        matchStatusImage.SetActive(false);
        roundImage.SetActive(false);
    }
}
