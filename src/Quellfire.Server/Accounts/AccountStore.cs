namespace Quellfire.Server;

/// <summary>Direct access to stored accounts, for preparing a test and reading its outcome.</summary>
public sealed class AccountStore
{
    private readonly Backend backend;

    internal AccountStore(Backend backend) => this.backend = backend;

    /// <summary>The server's own copy of the configuration.</summary>
    public GameConfig Config => backend.Packs.Current.Config;

    /// <summary>Changes the device's current account, which is made first when the device has none.</summary>
    public Account Prepare(string deviceId, Action<Account>? change = null) =>
        backend.Database.Write(sql => Change(sql, SignIn.Resolve(backend, sql, Device.Of(deviceId), null)!, change));

    /// <summary>Gives the device one more account, so that the game asks which to play.</summary>
    public Account Add(string deviceId, Action<Account>? change = null) =>
        backend.Database.Write(sql => Change(sql, NewAccounts.Create(backend, sql, Device.Of(deviceId)), change));

    /// <summary>The device's current account as it is stored, or null when the device has none.</summary>
    public Account? OfDevice(string deviceId) =>
        backend.Database.Read(sql => AccountTable.Load(sql, SignIn.AccountsOf(sql, Device.Of(deviceId)).FirstOrDefault()));

    /// <summary>Gives an account a weapon, equipped in place of the one in its slot.</summary>
    public WeaponInfo GiveWeapon(Account account, int weaponId)
    {
        var owned = account.Weapon(weaponId) ?? WeaponShop.Give(account, Config.Weapons!.First(weapon => weapon.Id == weaponId));
        WeaponShop.Equip(Config, account, owned);
        return owned;
    }

    private Account Change(Connection sql, Caller caller, Action<Account>? change)
    {
        var call = new Call(backend, sql, caller, writes: true);
        var account = call.Account;
        change?.Invoke(account);
        call.Save();
        return account;
    }
}
