using Kihap.Backend;

namespace Kihap.Game;

/// <summary>
/// Carries requests to the outside services. Each runs off the main thread, times out, and is answered exactly once,
/// on the main thread, whatever scene is loaded by then.
/// </summary>
public sealed class Requests : Component
{
    public static Requests Current => World.Current.Services.Get<Requests>();

    public void Ask<T>(Func<CancellationToken, Task<T>> request, Action<T> onAnswer, Action<CloudException> onError)
    {
        var patience = new CancellationTokenSource();
        var timer = StartRoutine(GiveUpLater(patience));
        World.Mailbox.When(Task.Run(() => request(patience.Token)).WaitAsync(patience.Token), task =>
        {
            timer.Stop();
            if (task.IsCompletedSuccessfully)
            {
                onAnswer(task.Result);
            }
            else
            {
                var cause = task.Exception?.InnerException;
                onError(cause as CloudException ?? new(CloudError.NoAnswer, cause?.Message ?? "No answer came in time.", cause));
            }
        });
    }

    /// <summary>For a request whose only answer is that it was done.</summary>
    public void Tell(Func<CancellationToken, Task> request, Action? onDone, Action<CloudException> onError) => Ask(
        async cancel =>
        {
            await request(cancel);
            return true;
        },
        _ => onDone?.Invoke(),
        onError);

    private static IEnumerator<Wait> GiveUpLater(CancellationTokenSource patience)
    {
        yield return Wait.RealSeconds(OnlineServices.Current.Settings.TimeoutSeconds);
        patience.Cancel();
    }
}
