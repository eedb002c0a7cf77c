namespace Quellfire.Playtest;

// Short cuts to where a playtest really begins.
public abstract partial class Playtest
{
    protected static readonly string[] PlayerNames = ["Ada", "Boris", "Chloe", "Dario", "Elin", "Farid", "Greta", "Hugo"];

    /// <summary>The name of this player's prepared account.</summary>
    protected string PlayerName => PlayerNames[PlayerIndex];

    /// <summary>Changes this player's account on the server, making it if need be. The lambda travels as that of OnServer does.</summary>
    protected void PrepareAccount(Action<GameServer, Account> change) =>
        run.Line.Ask<string>(ServerCall.Of(change) with { AccountOf = Device.Id });

    /// <summary>Starts the game with a named account that has the tutorial behind it, and plays on until the main menu is open.</summary>
    protected void StartAtHub(Action<GameServer, Account>? prepare = null)
    {
        StartLoggedIn(prepare);
        Find<E_LMainMenu>();
    }

    /// <summary>The same, up to the moment at which the login ends; what to do while the start-up screen shows may be given.</summary>
    protected void StartLoggedIn(Action<GameServer, Account>? prepare = null, Action? whileStarting = null)
    {
        StartGame();
        var name = PlayerName;
        PrepareAccount((_, account) =>
            (account.Info.NickName, account.Info.Region, account.Info.TutStep, account.Info.Exp) = (name, "Germany", 3, 1));

        // With today's gift taken, no popup stands in front of the menu.
        PrepareAccount((_, account) => account.Gift.Claim = true);
        if (prepare is not null)
        {
            PrepareAccount(prepare);
        }

        whileStarting?.Invoke();
        UntilLoggedIn();
    }

    protected void UntilLoggedIn()
    {
        var login = Find<C_AutoLogin>(seconds: 60);
        Until(() => !login.Exists());
    }
}
