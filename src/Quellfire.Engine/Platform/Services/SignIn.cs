using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quellfire.Engine;

/// <summary>Who the player is on an account network.</summary>
public sealed record SignInProfile(string Id, string Email);

/// <summary>Signs the player in to an account network, so that the game's account can be linked to it.</summary>
public interface ISignIn
{
    /// <summary>The player who is already signed in on the network, or null.</summary>
    SignInProfile? SignedIn(string network);

    /// <summary>Answers on the main thread; with null when the player could not be signed in.</summary>
    void SignIn(string network, Action<SignInProfile?> answer);
}

/// <summary>Gives each device one lasting identity on each network.</summary>
public sealed class LocalSignIn : ISignIn
{
    private const int IdBytes = 10;

    private readonly ConcurrentDictionary<string, SignInProfile> signedIn = new();

    public SignInProfile? SignedIn(string network) => signedIn.GetValueOrDefault(network);

    public void SignIn(string network, Action<SignInProfile?> answer)
    {
        var id = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{network}/{Device.Id}")), 0, IdBytes);
        MainThread.Post(() =>
        {
            var profile = Reachability.IsOnline ? signedIn[network] = new SignInProfile(id, $"{id}@players.invalid") : null;
            answer(profile);
        });
    }
}
