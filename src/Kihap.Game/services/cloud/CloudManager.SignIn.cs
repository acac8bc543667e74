using Kihap.Backend;

namespace Kihap.Game;

// The sign-in chain, in the order of its steps. Wherever it cannot go on, the player is offered offline play.
public sealed partial class CloudManager
{
    private const int TitleBoardSize = 3;

    private static readonly string[] AllowedCountries = ["KR", "JP", "US", "NZ", "SG", "GB", "CA", "DE", "FR"];

    public void LoginInit()
    {
        SignOut();
        PlatformLogin();
    }

    public void PlatformLogin() => Requests.Current.Ask(Online.Platform.AuthenticateAsync, OnPlatformLogin, GiveUp);

    public void PlatformLoginFail()
    {
        // Offline play has passed no ban check and may be a fresh save: it must not reach the account's cloud copy.
        SignOut();
        StartManager.Instance.OpenOffLine();
    }

    public void GetPlayerProfile(string id)
    {
        playerid = id;
        Ask((cloud, cancel) => cloud.GetProfileAsync(id, cancel), OnProfile, IfRefused(Core.MakeNick));
    }

    public void SetNickPop(Profile profile)
    {
        if (string.IsNullOrEmpty(profile.DisplayName))
        {
            Core.MakeNick();
            return;
        }

        GetTitleInternalData();
    }

    public void InputNickname(string name) =>
        Tell((cloud, cancel) => cloud.SetDisplayNameAsync(name, cancel), DisplayNameUpdateSuccess, DisplayNameUpdateFailure);

    public void SetUserData() =>
        Tell((cloud, cancel) => cloud.SetUserDataAsync(CloudKeys.Block, CloudKeys.NotBanned, cancel), null, OnError);

    public void GetTitleInternalData() => Ask((cloud, cancel) => cloud.GetTitleDataAsync(cancel), OnTitleDataRecieved, GiveUp);

    public void CheckCheatingData() => Ask((cloud, cancel) => cloud.GetUserDataAsync(cancel), OnCheatingData, GiveUp);

    /// <summary>Asks for the title's board and hands over to the data manager without waiting for it.</summary>
    public void ShowRanking()
    {
        var board = StartManager.Instance.ui_MainRanking;
        GetTop(TitleBoardSize, top =>
        {
            if (board.IsEnabled)
            {
                board.OpenRanking(
                    [.. top.Select(entry => entry.DisplayName ?? "")],
                    [.. top.Select(entry => Statistics.StageOf(entry.Value))]);
            }
        });

        // A sign-in that went through ends the offline play of an earlier start.
        Core.isOffline = false;
        Core.ReadyToGo();
    }

    private void OnPlatformLogin(string platformId)
    {
        var account = PlatformAccount.Of(platformId, Online.Settings);
        userId = account.UserName;
        LoginAs(account, FormerPasswordOf(platformId));
    }

    /// <param name="formerPassword">Tried, once, when the account's own password is refused and the account is taken.</param>
    private void LoginAs(Account account, string? formerPassword = null)
    {
        var backend = Online.Cloud;
        Requests.Current.Ask(
            cancel => CloudSession.LoginAsync(backend, account.Credentials, cancel),
            OnLogin,
            IfRefused(() => Register(account, formerPassword)));
    }

    // A server that has never seen the account registers it and is never told the former password.
    private void Register(Account account, string? formerPassword = null)
    {
        var backend = Online.Cloud;
        Requests.Current.Tell(cancel => backend.RegisterAsync(account, cancel), () => LoginAs(account), error =>
        {
            if (error.Error == CloudError.Taken && formerPassword is not null)
            {
                MoveOn(account, formerPassword);
                return;
            }

            GiveUp(error);
        });
    }

    private void OnLogin(CloudSession signedIn)
    {
        session = signedIn;
        GetPlayerProfile(signedIn.PlayerId);
    }

    private void OnProfile(Profile profile)
    {
        if (profile.Locations is [var first, ..] && !AllowedCountries.Contains(first.CountryCode))
        {
            StartManager.Instance.mainConPop.OpenQuit(DataManager.UnsupportedNotice);
            return;
        }

        SetNickPop(profile);
    }

    private void DisplayNameUpdateSuccess()
    {
        GetTitleInternalData();
        SetUserData();
    }

    private void DisplayNameUpdateFailure(CloudException error)
    {
        // Another name helps only when the name was the trouble; otherwise the pop-up would be a dead end.
        if (error.Error == CloudError.Taken || error.Fault is not null)
        {
            StartManager.Instance.nickInputcon.NickFail(error.Fault);
            return;
        }

        GiveUp(error);
    }

    private void OnTitleDataRecieved(IReadOnlyDictionary<string, string> titleData)
    {
        if (!titleData.TryGetValue(CloudKeys.Version, out var required))
        {
            World.Log.Warning("NO message!");
            PlatformLoginFail();
            return;
        }

        (titleResult, version) = (titleData, required);
        CheckCheatingData();
    }

    private void OnCheatingData(IReadOnlyDictionary<string, string> userData)
    {
        isCheater = userData.GetValueOrDefault(CloudKeys.Block) == CloudKeys.Banned;
        ShowRanking();
    }

    /// <summary>A refusal leads to <paramref name="next"/>; silence ends the chain.</summary>
    private Action<CloudException> IfRefused(Action next) => error =>
    {
        if (error.Error == CloudError.NoAnswer)
        {
            GiveUp(error);
            return;
        }

        next();
    };

    private void GiveUp(CloudException error)
    {
        OnError(error);
        PlatformLoginFail();
    }
}
