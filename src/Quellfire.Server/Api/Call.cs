namespace Quellfire.Server;

/// <summary>What outlives a request: the store, the packs, the clock and the dice.</summary>
internal sealed class Backend(ServerOptions options, Database database, ServerEvents events)
{
    public ServerOptions Options => options;

    public Database Database => database;

    public ServerEvents Events => events;

    public Packs Packs { get; } = new(options.PacksFolder);

    public AccountQuota AccountQuota { get; } = new(options);

    /// <summary>Who sat in which room when, once the room service has started.</summary>
    public Attendance? Attendance { get; set; }

    /// <summary>Not safe across threads, so only the database's one writer rolls it.</summary>
    public Random Dice { get; } = options.Seed is int seed ? new Random(seed) : new Random();

    /// <summary>In whole seconds like the Date header, so that no stamp of ours lies in the game's future.</summary>
    public DateTime Now => DateTime.UnixEpoch.AddSeconds(options.Time.GetUtcNow().ToUnixTimeSeconds());
}

/// <summary>One request inside its transaction, acting on one account at one instant.</summary>
internal sealed class Call(Backend backend, Connection sql, Caller? caller, bool writes)
{
    private Account? account;

    public Connection Sql => sql;

    public Backend Backend => backend;

    public GameConfig Config => backend.Packs.Current.Config;

    public DateTime Now { get; } = backend.Now;

    public Random Dice => writes ? backend.Dice : Random.Shared;

    public Caller Caller => Refusal.IfMissing(caller, ReturnCode.TokenExpired);

    /// <summary>The code of a successful reply.</summary>
    public ReturnCode Code { get; set; } = ReturnCode.OK;

    /// <summary>The account began a new day, which even a request that only reads has to store.</summary>
    public bool DayTurned { get; private set; }

    /// <summary>The reply is not stored for a repeat of the request, which must therefore be harmless to run twice.</summary>
    public bool ReplyIsSecret { get; set; }

    public Action? AfterCommit { get; set; }

    /// <summary>The caller's account, brought up to the present.</summary>
    public Account Account
    {
        get
        {
            if (account is null)
            {
                account = Refusal.IfMissing(AccountTable.Load(sql, Caller.AccountId), ReturnCode.AccountIsInvalid);
                DayTurned = Calendar.CatchUp(this);
            }

            return account;
        }
    }

    public AccountInfo Info => Account.Info;

    public void Save()
    {
        if (account is not null)
        {
            AccountTable.Save(sql, account);
        }
    }
}
