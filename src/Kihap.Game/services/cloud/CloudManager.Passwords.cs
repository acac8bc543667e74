using Kihap.Backend;

namespace Kihap.Game;

// Accounts made while a player's password was the same on every server.
public sealed partial class CloudManager
{
    /// <summary>The former password, while it may still be tried; null once it is never to be sent again.</summary>
    private string? FormerPasswordOf(string platformId) =>
        World.Device.Clock.GetUtcNow() < Online.Settings.FormerPasswordUntil ? PlatformAccount.FormerPasswordOf(platformId) : null;

    /// <summary>Gives an account that a server has said is taken, and that may still have its former password, its own.</summary>
    private void MoveOn(Account account, string formerPassword)
    {
        var backend = Online.Cloud;
        var former = account.Credentials with { Password = formerPassword };
        Requests.Current.Tell(
            cancel => backend.ChangePasswordAsync(former, account.Credentials.Password, cancel),
            () => LoginAs(account),
            GiveUp);
    }
}
