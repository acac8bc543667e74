namespace Kihap.Game;

/// <summary>The time endpoint's answer in its raw pieces. The game itself reads <see cref="ServerTime"/>.</summary>
public sealed class TimeStorageManager : SingleTon<TimeStorageManager>
{
    public void GetServerTime(Action<IReadOnlyList<string>> action) => Requests.Current.Ask(
        OnlineServices.Current.Time.GetDateAsync,
        text => action(Lib.SplitString(text)),
        error => World.Log.Debug("{Error}", error.Message));
}
