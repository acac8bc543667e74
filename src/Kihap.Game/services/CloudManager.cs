/*
 * Goes straight on to Core.ReadyToGo when a login is asked for; LoginInit gets there through
 * PlatformLogin.
 */
namespace Kihap.Game;

// PENDING
public sealed class CloudManager : SingleTon<CloudManager>
{
    public bool isCheater;
    public string version = "";
    public string? playerid;
    public IReadOnlyDictionary<string, string>? titleResult;
    public void LoginInit() => PlatformLogin();
    public void PlatformLogin() => Core.ReadyToGo();
}
