using Kihap.Backend;

namespace Kihap.Game;

// Accounts made while a player's password was the same on every server.
public sealed partial class CloudManager
{
    /// <summary>Gives an account that still has its former password its own; one that has neither is registered.</summary>
    private void MoveOn(Account account, string formerPassword)
    {
        var backend = Online.Cloud;
        var former = account.Credentials with { Password = formerPassword };
        Requests.Current.Tell(
            cancel => backend.ChangePasswordAsync(former, account.Credentials.Password, cancel),
            () => LoginAs(account),
            IfRefused(() => Register(account)));
    }
}
