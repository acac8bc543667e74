/*
 * Checks how the game's clock takes its time from a time endpoint, and what it does when the
 * endpoint fails. The constructor puts the fake endpoint in place before any test signs in, and
 * each test sets the answer first.
 */
using Kihap.Backend;

namespace Kihap.Game.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly Endpoint endpoint = new();

    public ClockTests() => game.Online.Time = endpoint;

    private DateTime Now => game.Core.svTime.Now;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Three spellings of the same moment: 13:05:06 at +09:00 is 04:05:06 UTC.
    /// </summary>
    [Theory]
    [InlineData("2031-02-03T04:05:06Z")]
    [InlineData("\"2031-02-03T13:05:06+09:00\"")]
    [InlineData("Mon, 03 Feb 2031 04:05:06 GMT")]
    public void AnAnswerSetsTheLocalTimeWhichThenCountsRealSeconds(string answer)
    {
        endpoint.Answer = answer;
        game.SignIn();
        // Stops scaled game time, so only a clock that counts real seconds gets from :06 to :16.
        game.World.TimeScale = 0;

        game.Run(10);

        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 16, DateTimeKind.Utc).ToLocalTime(), Now);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    public void WithNoUsableAnswerTheClockStartsFromTheDeviceAndResumesWhereFocusLeftIt(string? answer)
    {
        endpoint.Answer = answer;
        game.SignIn();
        Assert.Equal(GameDriver.FirstDay, game.Save.dic_CoolTime[Cooldown.DailyCheck], TimeSpan.FromSeconds(1));

        game.World.SetFocused(false);
        var left = Now;
        game.Run(5);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.World.SetFocused(true);
        game.Run(2);
        // The hour and five seconds without focus are not counted, only the two after it.
        Assert.Equal(left.AddSeconds(2), Now);

        endpoint.Answer = "2031-02-03 04:05:06";
        game.Sleep(TimeSpan.Zero);
        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 6), Now, TimeSpan.FromSeconds(1));
    }

    private sealed class Endpoint : ITimeEndpoint
    {
        public string? Answer { get; set; }

        public Task<string> GetDateAsync(CancellationToken cancel) =>
            Task.FromResult(Answer ?? throw new CloudException(CloudError.NoAnswer, ""));
    }
}
