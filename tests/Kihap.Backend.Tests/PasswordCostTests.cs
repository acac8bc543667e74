using System.Diagnostics;

namespace Kihap.Backend.Tests;

/// <summary>A refusal must not tell, by what it costs, whether an account exists, also once the operator has changed the count of rounds.</summary>
public sealed class PasswordCostTests : BackendFixture
{
    [Theory]
    [InlineData(20_000, 10)]
    [InlineData(10, 20_000)]
    public async Task EveryRefusalCostsWhatTheDearestAccountCostsWhateverTheSettingWasWhenItWasMade(int before, int after)
    {
        await RegisterWith(before, "mari");
        await RegisterWith(after, "jun");
        using var restarted = BackendWith(after);
        Credentials[] guesses =
        [
            AccountOf("mari").Credentials with { Password = "a wrong guess" },
            AccountOf("jun").Credentials with { Password = "a wrong guess" },
            AccountOf("nobody").Credentials,
        ];

        var rounds = guesses.Select(async guess =>
        {
            var counted = PasswordHash.CountRounds();
            await AssertRefused(CloudError.Unauthorized, restarted.LoginAsync(guess));
            await AssertRefused(CloudError.Unauthorized, restarted.ChangePasswordAsync(guess, "a new secret"));
            return counted.Value;
        });

        var dearest = 2L * Math.Max(before, after);
        Assert.Equal([dearest, dearest, dearest], await Task.WhenAll(rounds));
    }

    [Fact]
    public async Task AfterTheSettingIsLoweredAnUnknownEMailTakesAboutAsLongAsAWrongPassword()
    {
        await RegisterWith(50_000, "mari");
        using var restarted = BackendWith(10);
        var wrong = AccountOf("mari").Credentials with { Password = "a wrong guess" };
        var unknown = AccountOf("nobody").Credentials;
        await AssertRefused(CloudError.Unauthorized, restarted.LoginAsync(unknown));

        // Taken in turns, so that a busy moment of the machine weighs on both; the medians leave out the worst of it.
        var (wrongTimes, unknownTimes) = (new List<double>(), new List<double>());
        for (var attempt = 0; attempt < 7; attempt++)
        {
            wrongTimes.Add(await Time(() => restarted.LoginAsync(wrong)));
            unknownTimes.Add(await Time(() => restarted.LoginAsync(unknown)));
        }

        Assert.InRange(Median(unknownTimes) / Median(wrongTimes), 1 / 3.0, 3.0);
    }

    // The backend hashes on the caller's thread, before it hands back the task.
    private static async Task<double> Time(Func<Task> refused)
    {
        var watch = Stopwatch.StartNew();
        await AssertRefused(CloudError.Unauthorized, refused());
        return watch.Elapsed.TotalSeconds;
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    private SqliteBackend BackendWith(int rounds) => new(new BackendOptions { Database = Options.Database, HashIterations = rounds }, Clock);

    private async Task RegisterWith(int rounds, string name)
    {
        using var backend = BackendWith(rounds);
        await backend.RegisterAsync(AccountOf(name));
    }
}
